/*
 * Computes gear power, upgrade costs, the experience curve and stage difficulty from the shared
 * config. That field starts as null and has to be set before these formulas run; only GetMaxLevel
 * and GetIndexFromWeightArray do without it. MetaConverter reads the same field.
 */
namespace Tarnwick.Game;

/// <summary>Gear numbers, the experience curve and stage scaling, all from the remote tuning.</summary>
public static class EconomyFormulas
{
    const int CommonMaxLevel = 30;
    const int LevelsPerRarity = 20;

    public static RemoteConfigData config = null!;

    /// <summary>The last index when all weights are 0.</summary>
    public static int GetIndexFromWeightArray(int[] weights) => Rng.Game.PickIndex(weights) ?? weights.Length - 1;

    public static float GetDropMultiplier(int stage, bool rng = false) => 1 + config.economyStageIncrease * stage;

    public static float GetBaseValue(ItemSlot slot) => config.SlotBasePowers[(int)slot];

    /// <summary>
    /// Rarity 0 ends at level 30 and rarity 2 at 30 + 20 * 2 = 70.
    /// </summary>
    public static int GetMaxLevel(ItemRarity rarity) => CommonMaxLevel + LevelsPerRarity * (int)rarity;

    /// <summary>
    /// Level 1 makes the power term 1 and rarity 0 makes the tier term 1, so such an item has just
    /// the slot's base value, raised by the talent's percentage.
    /// </summary>
    public static float GetMainStatValue(int level, ItemSlot slot, ItemRarity rarity) =>
        GetBaseValue(slot)
        * MathF.Pow(config.gearPowerIncrease, (level - 1) / config.gearPowerLevelImpact)
        * (config.gearPowerTierImpact * (int)rarity + 1)
        * (1 + PlayerData.Current.GetMajorTalent(TalentType.PROFICIENCY) / 100);

    public static int GetBlueprintCountToLevelUp(int level) =>
        EconomyMath.Trunc(
            (level - 1) / config.gearBlueprintCostRepeat * ((level - 1) / config.gearBlueprintCostSplit + 1) + 1
        );

    public static int GetGoldAmountToLevelUp(int level) =>
        EconomyMath.Trunc(config.gearUpgradeGoldCostPow * (level - 1) + config.gearUpgradeGoldCost);

    public static float GetMinStageDifficulty(int stage) => config.stageDifficulties[stage][0];

    public static float GetMaxStageDifficulty(int stage) => config.stageDifficulties[stage][1];

    /// <summary>At least 1, or a flat curve would level the player up for ever.</summary>
    public static int GetXpRequiredForNextLevel(int level) => Math.Max(1, TotalXp(level) - TotalXp(level - 1));

    /// <summary>
    /// The experience for reaching a level from nothing. The fraction is dropped from the totals
    /// and not from their differences, so rounding doesn't add up over the levels.
    /// </summary>
    static int TotalXp(int level) =>
        EconomyMath.Trunc(MathF.Pow(level / config.levelRequirementIncrease, config.levelRequirementPower));
}
