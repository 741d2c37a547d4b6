namespace Tarnwick.Game;

/// <summary>The pictures of the store and of its chests.</summary>
public static class StoreArt
{
    /// <summary>A tile with a band for its title. There is one in gold, green, blue and violet.</summary>
    public static Sprite Card(Tone tone) => Picture($"card-{tone.ToString().ToLowerInvariant()}");

    public static Sprite Chest(int type) => Picture($"chest{type}");

    public static Sprite OpenChest(int type) => Picture($"chest{type}-open");

    public static Sprite GoldPack(int size) => Picture($"gold{size}");

    static Sprite Picture(string name) => Sprite.Load("store/" + name);
}
