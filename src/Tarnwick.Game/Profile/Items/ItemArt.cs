namespace Tarnwick.Game;

/// <summary>The pictures of currencies, keys and tokens, for screens that show one without having an item.</summary>
public static class ItemArt
{
    public static Sprite Gold => Picture("gold");
    public static Sprite Gem => Picture("diamond");
    public static Sprite Energy => Picture("energy");
    public static Sprite Xp => Picture("xp");
    public static Sprite ReviveToken => Picture("reviveToken");
    public static Sprite RerollToken => Picture("rerollToken");
    public static Sprite GuardToken => Picture("nightGuardToken");

    public static Sprite Key(int subType) => Picture($"key{subType}");

    public static Sprite Picture(string name) => Sprite.Load("ItemSprites/Other/" + name);
}
