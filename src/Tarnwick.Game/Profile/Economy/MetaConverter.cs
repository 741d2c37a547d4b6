/*
 * Converts between currencies, rewards and play time along a few fixed routes. Linear says what
 * gameplay yields at a stage, and the reverse conversions divide by the yield of one unit. Gems
 * meet gameplay only through silver keys, so gems become gold by way of keys and gameplay. Gold
 * keys, revive tokens and reroll tokens have flat gem prices and need no stage. Rates are read
 * from EconomyFormulas.config on every call, so it must be set first.
 */
namespace Tarnwick.Game;

/// <summary>
/// Values everything in one unit, "gameplay": what one play of a stage is worth. Gems are tied to it through the
/// price of a silver key. Stages are numbers from 1 here, not indices.
/// </summary>
public static partial class MetaConverter
{
    /// <summary>
    /// Scales all four yields alike, so it cancels out between gems and gold, blueprints or
    /// experience. It does change what energy, guard tokens and idle time are worth.
    /// </summary>
    const float GameplayScale = 4;

    /// <summary>A piece of one rarity is worth this many of the rarity below.</summary>
    const float CommonsPerRarityStep = 3;

    static RemoteConfigData Config => EconomyFormulas.config;
    static ConverterValues Rates => Config.converterValues;
    /// <summary>
    /// A token worth 15 energy, with plays that cost 5, equals 3 units of gameplay.
    /// </summary>
    static float GameplayPerGuardToken => Config.GuardTokenEnergyValue / Config.energyPerPlay;

    [Designed("The economy's formulas, as the converter hands them on.")]
    public static RemoteConfigData GetConfig() => Config;

    [Designed("The economy's conversion values, as the converter hands them on.")]
    public static ConverterValues GetConverter() => Rates;

    public static float ConvertGameplayToGold(float amount, int stage) =>
        Linear(Rates.Gold_coef, Rates.Gold_intercept, amount, stage);

    public static float ConvertGameplayToXp(float amount, int stage) =>
        Linear(Rates.Exp_coef, Rates.Exp_intercept, amount, stage);

    public static float ConvertGameplayToBlueprint(float amount, int stage) =>
        Linear(Rates.Blueprint_coef, Rates.Blueprint_intercept, amount, stage);

    public static float ConvertGameplayToSilverKey(float amount, int stage) =>
        Linear(Rates.SilverKey_coef, Rates.SilverKey_intercept, amount, stage);

    /// <summary>
    /// With 0.5 silver keys per unit and 80 gems a key, one unit is worth 40 gems. The key's gem
    /// price is the same at every stage, so only the key yield makes this depend on the stage.
    /// </summary>
    public static float ConvertGameplayToGem(float amount, int stage) =>
        ConvertSilverKeyToGem(ConvertGameplayToSilverKey(amount, stage));

    /// <summary>
    /// Dividing by the yield of one unit is a true inverse because Linear has no constant part
    /// outside the amount. A yield of 0 gives infinity or NaN instead of an exception, which
    /// EconomyMath.Trunc later turns into the lowest integer.
    /// </summary>
    public static float ConvertGoldToGameplay(float amount, int stage) => amount / ConvertGameplayToGold(1, stage);

    public static float ConvertXpToGameplay(float amount, int stage) => amount / ConvertGameplayToXp(1, stage);

    public static float ConvertBlueprintToGameplay(float amount, int stage) =>
        amount / ConvertGameplayToBlueprint(1, stage);

    public static float ConvertSilverKeyToGameplay(float amount, int stage) =>
        amount / ConvertGameplayToSilverKey(1, stage);

    public static float ConvertGemToGameplay(float amount, int stage) =>
        ConvertSilverKeyToGameplay(ConvertGemToSilverKey(amount), stage);

    /// <summary>Minutes of idle time: a night guard's worth of them equals its token.</summary>
    public static float ConvertOfflineTimeToGameplay(float amount) =>
        amount / Config.nightGuardMinutes * GameplayPerGuardToken;

    public static float ConvertGemToSilverKey(float amount) => amount / Config.CommonKeyGemValue;

    public static float ConvertSilverKeyToGem(float amount) => Config.CommonKeyGemValue * amount;

    public static float ConvertGemToGoldKey(float amount) => amount / Config.GoldKeyGemValue;

    public static float ConvertGoldKeyToGem(float amount) => Config.GoldKeyGemValue * amount;

    public static float ConvertGemToReviveToken(float amount) => amount / Config.ReviveTokenGemValue;

    public static float ConvertReviveTokenToGem(float amount) => Config.ReviveTokenGemValue * amount;

    public static float ConvertGemToRerollToken(float amount) => amount / Config.ReRollTokenGemValue;

    public static float ConvertRerollTokenToGem(float amount) => Config.ReRollTokenGemValue * amount;

    /// <summary>
    /// At 80 gems a key, 0.5 keys and 200 gold per unit, 160 gems are 2 keys, then 4 units, then
    /// 800 gold.
    /// </summary>
    public static float ConvertGemToGold(float amount, int stage) =>
        ConvertGameplayToGold(ConvertGemToGameplay(amount, stage), stage);

    [Designed("The gold-to-gem conversion, beside the blueprint and experience ones.")]
    public static float ConvertGoldToGem(float amount, int stage) =>
        ConvertGameplayToGem(ConvertGoldToGameplay(amount, stage), stage);

    public static float ConvertGemToBlueprint(float amount, int stage) =>
        ConvertGameplayToBlueprint(ConvertGemToGameplay(amount, stage), stage);

    public static float ConvertBlueprintToGem(float amount, int stage) =>
        ConvertGameplayToGem(ConvertBlueprintToGameplay(amount, stage), stage);

    public static float ConvertGemToXP(float amount, int stage) =>
        ConvertGameplayToXp(ConvertGemToGameplay(amount, stage), stage);

    [Designed("The inverse of the gem-to-experience conversion, beside the gold and blueprint ones.")]
    public static float ConvertXPToGem(float amount, int stage) =>
        ConvertGameplayToGem(ConvertXpToGameplay(amount, stage), stage);

    /// <summary>
    /// Energy is gameplay times the cost of a play. The reverse below divides by what one gem buys,
    /// as the other reverse conversions do.
    /// </summary>
    public static float ConvertGemToEnergy(float amount, int stage) =>
        ConvertGemToGameplay(amount, stage) * Config.energyPerPlay;

    public static float ConvertEnergyToGem(float amount, int stage) => amount / ConvertGemToEnergy(1, stage);

    public static float ConvertGemToGuardToken(float amount, int stage) =>
        ConvertGemToGameplay(amount, stage) / GameplayPerGuardToken;

    public static float ConvertGuardTokenToGem(float amount, int stage) => amount / ConvertGemToGuardToken(1, stage);

    /// <summary>By what a silver chest holds on average, counting each rarity as the commons it takes to fuse it.</summary>
    public static float ConvertGemToCommonGear(float amount)
    {
        // The index in this array is the rarity. The weights need not add up to 100, since each is
        // divided by their sum.
        var weights = Config.SilverChestGearWeights;
        float total = weights.Sum();
        var commonsPerChest = 0f;
        // Weights of 80, 15 and 5 give 1 * 0.8 + 3 * 0.15 + 9 * 0.05 = 1.7 commons per chest. The
        // sum is held as a float, as whole-number division would turn these shares into 0.
        for (var rarity = 0; rarity < weights.Length; rarity++)
            commonsPerChest += CommonsIn(rarity) * (weights[rarity] / total);
        return ConvertGemToSilverKey(amount) * commonsPerChest;
    }

    public static float ConvertCommonGearToGem(float amount) => amount / ConvertGemToCommonGear(1);

    /// <summary>
    /// With 1.7 commons per chest and 80 gems a key, a common is worth about 47.06 gems and tier 1
    /// three times that, rounded to 141.
    /// </summary>
    public static int ConvertTierToGem(int tier, int stage) =>
        EconomyMath.Round(CommonsIn(tier) * ConvertCommonGearToGem(1));

    /// <summary>Rounds up or down at random, so that nothing is lost on average.</summary>
    public static int GetRandomFloatToInt(float val)
    {
        // 2.3 becomes 3 in about 30 percent of the calls and 2 in the rest. A value that is
        // already whole stays as it is, because no roll is below 0.
        var whole = EconomyMath.Trunc(val);
        return Rng.Range(0f, 1f) < val - whole ? whole + 1 : whole;
    }

    /// <summary>
    /// Rarities 0, 1 and 2 count as 1, 3 and 9 commons.
    /// </summary>
    static float CommonsIn(int rarity) => MathF.Pow(CommonsPerRarityStep, rarity);

    /// <summary>
    /// A coefficient of 2 and an intercept of 10 at stage 5 give 20, times the scale 80 for each
    /// unit. Keep the result proportional to the amount, or the reverse conversions stop matching.
    /// </summary>
    static float Linear(float coefficient, float intercept, float amount, int stage) =>
        (coefficient * stage + intercept) * GameplayScale * amount;
}
