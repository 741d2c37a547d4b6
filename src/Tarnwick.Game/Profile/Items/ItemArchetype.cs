using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>One of the four designs of a gear slot.</summary>
public sealed class ItemArchetype
{
    /// <summary>Also the file name of its picture.</summary>
    public string id = "";

    /// <summary>The first is the main stat.</summary>
    public ItemStat[] stats = [];
    public float[] statAmounts = [];
    public int dropWeight = 100;

    [JsonIgnore]
    public Sprite? sprite;

    /// <summary>In the order of the slot's file, which saves and perks depend on.</summary>
    public static List<ItemArchetype> LoadAll(ItemSlot slot) =>
        Content.ReadJson<List<ItemArchetype>>($"data/ItemArchetypes/{slot}.json");

    public Sprite? GetSprite(ItemSlot slot) => sprite ??= CustomResourceManager.LoadSprite($"ItemSprites/{slot}/{id}");
}
