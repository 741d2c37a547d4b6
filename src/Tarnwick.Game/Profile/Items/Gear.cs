/*
 * Holds one piece's slot, archetype, rarity and level, and works out stats, costs and yields from
 * them through EconomyFormulas instead of storing them. Pieces come from random draws, from
 * GearData or as salvaged and fused copies of another piece. An upgrade must pass the level,
 * blueprint and gold checks before it goes to PlayerData, and DailyQuestsData counts it. Level
 * must be at least 1, as the salvage yields sum over the levels below it.
 */
namespace Tarnwick.Game;

/// <summary>A piece of equipment. It checks and forwards; <see cref="PlayerData"/> makes the changes.</summary>
[Newtonsoft.Json.JsonConverter(typeof(GearWriter))]
public sealed partial class Gear : Item
{
    public const int ArchetypesPerSlot = 4;

    public int archetypeIndex;
    public bool equipped;
    public int level = 1;
    public int amount = 1;
    public ItemRarity rarity;
    public HideType hideType;

    public Gear() => type = ItemType.Gear;

    /// <summary>What pieces must have in common to be fused.</summary>
    internal (ItemRarity, ItemSlot, int) FuseKind => (rarity, slot, archetypeIndex);

    static PlayerData Player => PlayerData.Current;
    static DailyQuestsData Quests => SaveLoadManager.instance.dailyQuestsData;

    public static Gear GetRandomGear()
    {
        var gear = new Gear();
        gear.Randomize();
        return gear;
    }

    /// <summary>A random piece, its rarity drawn with the given weights.</summary>
    public static Gear GetGearFromWeightArray(int[] weights)
    {
        var gear = GetRandomGear();
        // The drawn index is cast straight to a rarity, so the cap keeps a weight array longer
        // than the rarity list from giving an undefined one.
        gear.rarity = (ItemRarity)Math.Min(EconomyFormulas.GetIndexFromWeightArray(weights), (int)ItemRarity.Artifact);
        return gear;
    }

    /// <summary>Clamps whatever is out of range; a negative archetype or slot is drawn at random.</summary>
    public static Gear GetGearFromData(GearData gearData)
    {
        // Comes first because the level's upper bound depends on the clamped rarity. The amount
        // further down is taken as given.
        var rarity = (ItemRarity)Math.Clamp(gearData.rarity, 0, (int)ItemRarity.Artifact);
        return new()
        {
            rarity = rarity,
            level = Math.Clamp(gearData.level, 1, EconomyFormulas.GetMaxLevel(rarity)),
            archetypeIndex = GivenOrRandom(gearData.archetype, ArchetypesPerSlot),
            slot = (ItemSlot)GivenOrRandom(gearData.slot, PlayerData.SlotCount),
            amount = gearData.amount,
            hideType = gearData.hideType,
        };

        // With 4 archetypes, 7 becomes 3 and -1 draws from 0 to 3.
        static int GivenOrRandom(int index, int count) => index < 0 ? Rng.Range(0, count) : Math.Min(index, count - 1);
    }

    public void Randomize()
    {
        archetypeIndex = Rng.Range(0, ArchetypesPerSlot);
        slot = RandomSlot();
    }

    /// <summary>
    /// Leaves out equipped and questionMark, so a piece rebuilt through GetGearFromData, as Item's
    /// disguised previews are, starts with both false.
    /// </summary>
    public GearData GetData() =>
        new()
        {
            slot = (int)slot,
            archetype = archetypeIndex,
            level = level,
            rarity = (int)rarity,
            amount = amount,
            hideType = hideType,
        };

    /// <summary>
    /// Level is not copied and so returns to 1, while equipped is kept; GetFusedGear does the
    /// reverse.
    /// </summary>
    public Gear GetSalvagedGear() =>
        new()
        {
            slot = slot,
            archetypeIndex = archetypeIndex,
            rarity = rarity,
            equipped = equipped,
        };

    /// <summary>Null for an artifact, which has no rarity above it.</summary>
    public Gear? GetFusedGear() =>
        rarity == ItemRarity.Artifact
            ? null
            : new()
            {
                slot = slot,
                archetypeIndex = archetypeIndex,
                level = level,
                rarity = rarity + 1,
            };

    public ItemArchetype GetArchetype() => SaveLoadManager.instance.GetArchetype(slot, archetypeIndex);

    /// <summary>Otherwise the main stat is health.</summary>
    public bool HasAttackPower() => GetArchetype().stats is [ItemStat.AttackPower, ..];

    public int GetMaxLevel() => EconomyFormulas.GetMaxLevel(rarity);

    [Designed("A gear's level, as a plain getter.")]
    public int GetCurrentLevel() => level;

    public float GetMainStatValue() => GetMainStatValue(level);

    public float GetMainStatValue(int lvl) => EconomyFormulas.GetMainStatValue(lvl, slot, rarity);

    public float GetMainStatForNextLevel() => GetMainStatValue(level + 1);

    public int GetBlueprintCountToLevelUp() => EconomyFormulas.GetBlueprintCountToLevelUp(level);

    public int GetGoldAmountToLevelUp() => EconomyFormulas.GetGoldAmountToLevelUp(level);

    /// <summary>
    /// Adds up the blueprint costs of the levels already passed: a level 4 piece yields the costs
    /// at 1, 2 and 3, a level 1 piece nothing. Level 0 would make the range's count negative and
    /// throw.
    /// </summary>
    public int GetSalvageBlueprintYield() =>
        Enumerable.Range(1, level - 1).Sum(EconomyFormulas.GetBlueprintCountToLevelUp);

    public int GetSalvageGoldYield() => Enumerable.Range(1, level - 1).Sum(EconomyFormulas.GetGoldAmountToLevelUp);

    public bool CanLevelUpMaxLevelCheck() => level < GetMaxLevel();

    /// <summary>
    /// Materials are indexed by slot, so only blueprints of this piece's own slot count.
    /// </summary>
    public bool CanLevelUpBlueprintCheck() => Player.materials[(int)slot].amount >= GetBlueprintCountToLevelUp();

    public bool CanLevelUpGoldCheck() => Player.gold >= GetGoldAmountToLevelUp();

    public bool CanLevelUp() => CanLevelUpMaxLevelCheck() && CanLevelUpBlueprintCheck() && CanLevelUpGoldCheck();

    public void LevelUp()
    {
        if (!CanLevelUp())
            return;

        Quests.GainQuestProgressAndSave(QuestType.UpgradeGear, 1);
        Player.LevelUpGear(this, invoke: true);
    }

    public void LevelUpAll()
    {
        var levelBefore = level;
        // Ends only because LevelUpGear changes what CanLevelUp reads; a call that left level,
        // blueprints and gold alone would loop forever.
        while (CanLevelUp())
            Player.LevelUpGear(this, invoke: false);
        if (level == levelBefore)
            return;

        // Reported once for the whole run: going from level 3 to 7 adds 4 to the quest. The count
        // is known only after the loop, so progress follows the upgrades here but precedes the
        // upgrade in LevelUp.
        Quests.GainQuestProgressAndSave(QuestType.UpgradeGear, level - levelBefore);
        Player.InvokeOnGearUpgraded(this);
    }

    public void Salvage()
    {
        Quests.GainQuestProgressAndSave(QuestType.SalvageItem, 1);
        Player.SalvageGear(this);
    }

    public void Equip() => Player.EquipGear(this);

    public void Unequip() => Player.UnequipGear(this);

    public bool CanEquipToEmptySlot() => Player.CanEquipToEmptySlot(this);

    public bool IsBetterThanEquipped() => Player.IsBetterThanEquipped(this);

    public bool IsBestGearOption() => Player.IsBestGearOption(this);

    public override int GetAmount() => amount;

    public override void SetAmount(int value) => amount = value;

    public override void Flow(SceneObject transform) => Fly(1, transform);

    public override void Gain(ContextCategory category) => Player.AddGear(this);

    /// <summary>
    /// An enum field can hold any integer, so slot is tested at both ends; rarity and amount are
    /// not looked at.
    /// </summary>
    internal bool IsKnownPiece() =>
        slot is >= 0 and < ItemSlot.count && archetypeIndex is >= 0 and < ArchetypesPerSlot && level >= 1;
}
