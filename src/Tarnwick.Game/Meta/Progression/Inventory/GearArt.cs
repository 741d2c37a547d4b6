namespace Tarnwick.Game;

/// <summary>The pictures and sounds of the gear screens.</summary>
public static class GearArt
{
    public static Sprite Anvil => Picture("anvil");
    public static Sprite Alcove => Picture("alcove");
    public static Sprite FuseCircle => Picture("fuse-circle");
    public static Sprite AllSlots => Picture("all-slots");
    public static Sprite Sort => Picture("sort");

    public static Sound EquipSound => Sound.Load("gear/equip");
    public static Sound LevelUpSound => Sound.Load("gear/level-up");
    public static Sound SalvageSound => Sound.Load("gear/salvage");
    public static Sound ChargeSound => Sound.Load("gear/charge");
    public static Sound FuseSound => Sound.Load("gear/fuse");

    /// <summary>The gem of a rarity that grants something, so from Uncommon up.</summary>
    public static Sprite RarityGem(ItemRarity rarity) => Picture($"rarity{(int)rarity}");

    public static Sprite SlotShape(ItemSlot slot) => Sprite.Load($"ItemHideSprites/Hide{slot}");

    static Sprite Picture(string name) => Sprite.Load("gear/" + name);
}
