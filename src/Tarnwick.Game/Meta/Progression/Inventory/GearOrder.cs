namespace Tarnwick.Game;

/// <summary>The orders that gear is listed in, and how a tile finds its place in a grid.</summary>
public static class GearOrder
{
    /// <summary>The captions of the inventory's orders, by <see cref="SettingsSaveData.sorting"/>.</summary>
    public static readonly string[] LabelKeys =
    [
        "ui_inventory_sorting_byRarity",
        "ui_inventory_sorting_byLevel",
        "ui_inventory_sorting_bySlot",
    ];

    public static Comparison<Gear> Of(int sorting) =>
        sorting switch
        {
            1 => ByLevel,
            2 => BySlot,
            _ => ByRarity,
        };

    public static int EquippedFirst(Gear a, Gear b) =>
        a.equipped == b.equipped ? ByRarity(a, b) : b.equipped.CompareTo(a.equipped);

    /// <summary>Moves a piece ahead of the first one that does not come before it, and its tile with it.</summary>
    public static void Place(List<Gear> list, Gear gear, UIItem tile, Comparison<Gear> order)
    {
        list.Remove(gear);
        var index = 0;
        while (index < list.Count && order(gear, list[index]) > 0)
            index++;
        list.Insert(index, gear);
        tile.Owner.SiblingIndex = index;
    }

    static int ByRarity(Gear a, Gear b) =>
        (b.rarity - a.rarity, b.level - a.level, a.slot - b.slot, a.archetypeIndex - b.archetypeIndex).CompareTo(
            default
        );

    static int ByLevel(Gear a, Gear b) => a.level == b.level ? ByRarity(a, b) : b.level - a.level;

    static int BySlot(Gear a, Gear b) => a.slot == b.slot ? ByRarity(a, b) : a.slot - b.slot;
}
