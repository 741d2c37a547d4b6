using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Anything that can be a reward: it knows how to show itself and how to credit itself to the profile.</summary>
public class Item
{
    /// <summary>The name and description of something that has none.</summary>
    protected const string Unknown = "Temp";

    protected static readonly Color GoldTint = Rgb(255, 194, 38);
    protected static readonly Color GemTint = Rgb(69, 222, 255);

    public ItemSlot slot;
    public ItemType type;

    /// <summary>The inventory's tile of this item.</summary>
    [JsonIgnore]
    public UIItem? uiItem;

    /// <summary>The fuse screen's tile of this item.</summary>
    [JsonIgnore]
    public UIItem? fuseUiItem;

    /// <summary>Stands in a preview for something not yet revealed; never gained.</summary>
    [JsonIgnore]
    public bool questionMark;

    /// <summary>A real reward that previews show only as part of a question mark.</summary>
    [JsonIgnore]
    public bool hidden;

    public virtual Sprite? GetSprite() => null;

    public virtual Sprite? GetBackgroundSprite() => null;

    public virtual Color GetColor() => Color.White;

    public virtual int GetAmount() => 1;

    public virtual void SetAmount(int value) { }

    public virtual string? GetName(bool english = false) => "Temp Name";

    public virtual string? GetTypeName(bool english = false) => "Temp Name";

    public virtual string GetDescription() => "Temp Description";

    public virtual float GetScale() => 1;

    /// <summary>Flies the item's icons from an object to its counter.</summary>
    public virtual void Flow(SceneObject transform) { }

    public virtual void Gain(ContextCategory category) { }

    public static Color GetRarityColor(ItemRarity rarity) =>
        rarity switch
        {
            ItemRarity.Common => Rgb(216, 242, 255),
            ItemRarity.Uncommon => Rgb(126, 235, 115),
            ItemRarity.Rare => Rgb(36, 233, 255),
            ItemRarity.Epic => Rgb(249, 65, 253),
            ItemRarity.Legendary => Rgb(255, 206, 27),
            ItemRarity.Artifact => Rgb(251, 25, 78),
            _ => Color.White,
        };

    /// <summary>An item of that type with an amount of 0.</summary>
    public static Item CreateItemFromType(ItemType type, bool isQuestionMark)
    {
        var item = type switch
        {
            ItemType.Gear => new Gear(),
            ItemType.Material => new ItemMaterial(),
            ItemType.Gold or ItemType.Gem or ItemType.Energy or ItemType.Xp => new Currency(),
            ItemType.Key => new ItemKey(),
            ItemType.Token => new Token(),
            _ => new Item(),
        };
        item.type = type;
        item.questionMark = isQuestionMark;
        item.SetAmount(0);
        return item;
    }

    /// <summary>Shows a chest opening, credits what was in it and saves the profile.</summary>
    public static void OpenChest(
        List<Item> contents,
        SceneObject? flowTransform,
        int chestVisualId,
        ContextCategory category
    )
    {
        StorePanel.instance.chestPopup.Init(contents, chestVisualId, 1);
        PlayerData.Current.CollectRewards(category, contents);
        PlayerData.Current.Save();
    }

    /// <summary>A preview of the list: gear and blueprints of the listed types are disguised, other listed types left out.</summary>
    public static List<Item> ConvertToHidden(List<Item> items, List<ItemType> itemTypes, bool hasBpArray)
    {
        if (items.Exists(item => item.questionMark))
            return items;

        return
        [
            .. items.Select(item => itemTypes.Contains(item.type) ? Disguise(item, hasBpArray) : item).OfType<Item>(),
        ];
    }

    internal static ItemSlot RandomSlot() => (ItemSlot)Rng.Range(0, PlayerData.SlotCount);

    protected static string Text(string key, bool english = false) =>
        english ? LanguageManager.GetEnglishString(key) : LanguageManager.GetString(key);

    protected static Sprite? Picture(string path) => CustomResourceManager.LoadSprite(path);

    protected static Color Rgb(byte red, byte green, byte blue) => new(red / 255f, green / 255f, blue / 255f, 1);

    protected void Fly(int total, SceneObject start)
    {
        if (VeskaFlowHandler.instance.Exists())
            VeskaFlowHandler.instance.SpawnVeskaFlow(total, start, this);
    }

    static Item? Disguise(Item item, bool keepBlueprints)
    {
        switch (item.type)
        {
            case ItemType.Material:
                return keepBlueprints
                    ? item
                    : new ItemMaterial
                    {
                        slot = item.slot,
                        amount = item.GetAmount(),
                        hidden = true,
                    };
            case ItemType.Gear:
                var copy = Gear.GetGearFromData(((Gear)item).GetData());
                copy.hideType = HideType.HIDESLOT;
                return copy;
            default:
                return null;
        }
    }
}
