namespace Tarnwick.Game;

// The inventory. A piece is either in its slot with `equipped` set or in the unequipped list without it.
public sealed partial class PlayerData
{
    public void EquipGear(Gear gear)
    {
        unequippedGears.Remove(gear);
        Wear(gear);
        gear.equipped = true;
        OnItemEquipped?.Invoke(gear);
    }

    public void UnequipGear(Gear gear)
    {
        equippedGears[(int)gear.slot] = null;
        unequippedGears.Add(gear);
        gear.equipped = false;
        OnItemUnequipped?.Invoke(gear);
    }

    public void AddGear(Gear gear)
    {
        if (gear.equipped)
            Wear(gear);
        else
            unequippedGears.Add(gear);
        OnGearAdded?.Invoke(gear);
    }

    /// <summary>The piece keeps its `equipped` flag, so adding it again puts it back where it was.</summary>
    public void RemoveGear(Gear gear)
    {
        if (gear.equipped)
            equippedGears[(int)gear.slot] = null;
        else
            unequippedGears.Remove(gear);
        OnGearRemoved?.Invoke(gear);
    }

    /// <summary>Fills an empty slot with the best piece there is for it, if that piece adds anything.</summary>
    public void AutoEquipGear(int slotIndex)
    {
        if (
            equippedGears[slotIndex] == null
            && BestGear((ItemSlot)slotIndex) is { } best
            && (best.rarity > ItemRarity.Common || best.GetMainStatValue() > 0)
        )
            best.Equip();
    }

    /// <summary>Takes the cost without checking it: see <see cref="Gear.CanLevelUp"/>.</summary>
    public void LevelUpGear(Gear gear, bool invoke)
    {
        SpendMaterial(gear.slot, gear.GetBlueprintCountToLevelUp());
        SpendGold(ContextCategory.LevelUpGear, gear.GetGoldAmountToLevelUp());
        gear.level++;
        if (invoke)
            InvokeOnGearUpgraded(gear);
    }

    public void InvokeOnGearUpgraded(Gear gear) => OnGearUpgraded?.Invoke(gear);

    /// <summary>Refunds what the piece's levels cost; the piece stays, at level 1.</summary>
    public void SalvageGear(Gear gear)
    {
        if (gear.level == 1)
            return;

        var goldYield = gear.GetSalvageGoldYield();
        var blueprintYield = gear.GetSalvageBlueprintYield();
        GainMaterial(gear.slot, blueprintYield);
        GainGold(ContextCategory.Salvage, goldYield);
        gear.level = 1;
        OnGearSalvaged?.Invoke(gear, goldYield, blueprintYield);
    }

    public bool CanSalvageGear() => unequippedGears.Exists(gear => gear.level > 1);

    public bool CanUpgradeAnyEquippedItem() => WornGear().Any(gear => gear.CanLevelUp());

    public bool CanUpgradeAnyItem() => GetUpgradeableGear() != null;

    public Gear? GetUpgradeableGear() => AllGear().FirstOrDefault(gear => gear.CanLevelUp());

    public bool CanEquipToEmptySlot(Gear gear) => equippedGears[(int)gear.slot] == null;

    public bool CanEquipAnyGearToEmptySlot() => unequippedGears.Exists(CanEquipToEmptySlot);

    public bool IsBetterThanEquipped(Gear gear) => equippedGears[(int)gear.slot]?.rarity < gear.rarity;

    /// <summary>A tie with the worn piece is not the best option; a tie for an empty slot is.</summary>
    public bool IsBestGearOption(Gear gear)
    {
        var best = BestGear(gear.slot);
        if (best == null || best == gear || gear.rarity > best.rarity)
            return true;

        return CanEquipToEmptySlot(gear)
            && gear.rarity == best.rarity
            && gear.GetMainStatValue() >= best.GetMainStatValue();
    }

    void Wear(Gear gear)
    {
        if (equippedGears[(int)gear.slot] is { } worn && worn != gear)
            UnequipGear(worn);
        equippedGears[(int)gear.slot] = gear;
    }

    // Asked once for every tile of the inventory, so it spares the stat formula where the rarity decides.
    Gear? BestGear(ItemSlot slot)
    {
        var best = equippedGears[(int)slot];
        foreach (var gear in unequippedGears)
            if (gear.slot == slot && (best is null || Outranks(gear, best)))
                best = gear;
        return best;
    }

    static bool Outranks(Gear gear, Gear other) =>
        gear.rarity == other.rarity
            ? gear.level != other.level && gear.GetMainStatValue() > other.GetMainStatValue()
            : gear.rarity > other.rarity;

    IEnumerable<Gear> WornGear() => equippedGears.OfType<Gear>();

    IEnumerable<Gear> AllGear() => WornGear().Concat(unequippedGears);
}
