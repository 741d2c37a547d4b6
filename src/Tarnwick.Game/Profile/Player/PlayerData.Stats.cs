/*
 * Derives the hero's stats from the configured base values, the talents and the worn gear.
 * ReCalculateTalents and ReCalculateItemStats fill cached sums that the getters read, so the
 * matching one has to run after a change of level, talents or gear and before a stat is read. The
 * gear's main stats are not cached: WithGear reads the worn pieces on each call. The remaining
 * methods answer which talent groups are open and whether menu features are available.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

// What talents and gear make of the hero. None of it is saved.
public sealed partial class PlayerData
{
    /// <summary>
    /// Both ends count, so MEGACRIT takes the last slot; a type outside this run has no slot in the
    /// array.
    /// </summary>
    const int MajorTalentCount = TalentType.MEGACRIT - TalentType.DRAIN + 1;
    const float MovementSpeed = 6;
    const float LootRadius = 50;
    const float PowerupHealShare = 0.25f;

    [JsonIgnore]
    public float apFromTalents;

    [JsonIgnore]
    public float armorFromTalents;

    [JsonIgnore]
    public float healFromTalents;

    [JsonIgnore]
    public float hpFromTalents;

    /// <summary>One sum for each talent type from <see cref="TalentType.DRAIN"/> on.</summary>
    [JsonIgnore]
    public float[] majorTalentValues = new float[MajorTalentCount];

    [JsonIgnore]
    public float critFromItems;

    [JsonIgnore]
    public float cdrFromItems;

    [JsonIgnore]
    public float lootRadiusFromItems;

    public float GetMajorTalent(TalentType type) => majorTalentValues[type - TalentType.DRAIN];

    /// <summary>
    /// Clears the sums before the talents of the first groups, as many as the level, apply
    /// themselves, so that a repeated call does not build on old totals.
    /// </summary>
    public void ReCalculateTalents()
    {
        apFromTalents = armorFromTalents = healFromTalents = hpFromTalents = 0;
        majorTalentValues = new float[MajorTalentCount];
        foreach (var talent in talentGroupData.Take(level).SelectMany(group => group.talents))
            talent.UpdateStats();
    }

    /// <summary>The three perks that are plain stats. The others are flags of the run.</summary>
    public void ReCalculateItemStats()
    {
        lootRadiusFromItems = Wears(ItemSlot.Weapon, archetype: 2, ItemRarity.Legendary) ? 200 : 0;
        cdrFromItems = Wears(ItemSlot.Ring, archetype: 0, ItemRarity.Epic) ? 3 : 0;
        critFromItems = Wears(ItemSlot.Ring, archetype: 3, ItemRarity.Epic) ? 3 : 0;
    }

    /// <summary>Attack power as x, maximum health as y.</summary>
    public Vec2 GetTotalApAndHp() =>
        new(
            WithGear(Config.basePower + apFromTalents, attack: true),
            WithGear(Config.baseHealth + hpFromTalents, attack: false)
        );

    /// <summary>
    /// A ratio to the bare base power: base 10 with 5 from talents and no gear gives 1.5.
    /// </summary>
    public float GetBaseDamageMultiplier() => GetTotalApAndHp().x / Config.basePower;

    public float GetBaseMaxHP() => GetTotalApAndHp().y;

    public float GetBaseMovementSpeed() => MovementSpeed * TalentFactor(TalentType.DASH);

    public float GetBaseDodge() => 0;

    /// <summary>In percent.</summary>
    public float GetBaseCooldownReduction() => cdrFromItems;

    public float GetBaseDamageReduction() => 0;

    public float GetBaseHpRegen() => 0;

    /// <summary>
    /// Talents and gear multiply each other: a setting of 100, GREED at 20 and 200 from the weapon
    /// give 50 * 1.2 * 3 = 180.
    /// </summary>
    public float GetBaseLootRadius() =>
        VeskaFramework.Settings.BaseLootRadius
        / 100
        * LootRadius
        * TalentFactor(TalentType.GREED)
        * (1 + lootRadiusFromItems / 100);

    public float GetBaseXpMultiplier() => 1;

    [Designed("The critical chance that gear gives; the run start reads the member itself.")]
    public float GetBaseCrit() => critFromItems;

    [Designed("What a healing pick-up restores, from the base health, the talents and the boost.")]
    public float GetPowerupHealAmount() =>
        (Config.baseHealth * PowerupHealShare + healFromTalents) * TalentFactor(TalentType.BOOST);

    /// <summary>
    /// The level below the current one is the ceiling, so level 1 gives 0 however many groups are
    /// open.
    /// </summary>
    public int GetPermanentUpgradesLevel() => Math.Min(UnlockedTalentGroups().Count(), level - 1);

    [Designed("The talents bought, summed over every group.")]
    public int GetTotalPermanentUpgradesCount() => talentGroupData.Sum(group => group.totalPurchased);

    public bool IsPermanentUpgradeFeatureUnlocked() =>
        level >= PermanentUpgradesLevel && newFeaturePopupUpgradesComplete;

    public bool HasWatchtower() => VeskaFramework.Settings.IdleEarningsEnabled && newFeaturePopupIdleEarningsComplete;

    public bool CanBuyAnyPermanentUpgrade() => UnlockedTalentGroups().Any(group => group.HasTalentToBuyWith(gold));

    /// <summary>
    /// Stops at the first locked group, so an unlocked group behind a locked one is not seen.
    /// </summary>
    IEnumerable<TalentGroupData> UnlockedTalentGroups() => talentGroupData.TakeWhile(group => group.IsUnlocked());

    float TalentFactor(TalentType type) => 1 + GetMajorTalent(type) / 100;

    /// <summary>
    /// An empty slot never matches. A higher rarity also counts, which relies on the order of the
    /// ItemRarity values.
    /// </summary>
    bool Wears(ItemSlot slot, int archetype, ItemRarity leastRarity) =>
        equippedGears[(int)slot] is { } gear && gear.archetypeIndex == archetype && gear.rarity >= leastRarity;

    /// <summary>
    /// Adds up the main stats first and multiplies last, so the rarity bonus also raises the base
    /// and talent share. With 100 before gear, a Rare piece of 20 and a Legendary one of 30 give
    /// 150 * 1.2 = 180.
    /// </summary>
    float WithGear(float stat, bool attack)
    {
        var factor = 1f;
        foreach (var gear in equippedGears)
        {
            if (gear == null || gear.HasAttackPower() != attack)
                continue;

            stat += gear.GetMainStatValue();
            factor += gear.rarity switch
            {
                >= ItemRarity.Legendary => 0.15f,
                >= ItemRarity.Rare => 0.05f,
                _ => 0,
            };
        }
        return stat * factor;
    }
}
