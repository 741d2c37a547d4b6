/*
 * Holds the advertising settings: attempt limits and cooldowns for each rewarded placement, timing
 * for interstitials, and ad units for two mediations. VeskaConfig names the remote key of a
 * setting, and the initializer is its built-in default; without one the default is 0, false or
 * null. MediationType chooses between the mediations, and AutoShowBanner applies that choice to
 * the banner flags. The second mediation's key and units can be set after construction because the
 * key sheet import writes them.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

// Ad placements, their budgets and the two mediations. Cooldowns are in seconds.
public sealed partial class VeskaFrameworkSettings
{
    /// <summary>
    /// The one MediationType value that AutoShowBanner tests for; any other number, including the
    /// default 0, selects the second mediation.
    /// </summary>
    public const int CorbelMediation = 1;

    [VeskaConfig("hasAdOnAfterLevelUp")]
    public bool HasAdOnAfterLevelUp { get; init; }

    /// <summary>
    /// The default of 120 is two minutes, and it sits beside a separate limit counted in levels.
    /// </summary>
    [VeskaConfig("afterLevelUpInterstitialFrequencyBySeconds")]
    public int AfterLevelUpInterstitialFrequencyBySeconds { get; init; } = 120;

    [VeskaConfig("afterLevelUpInterstitialFrequencyByLevel")]
    public int AfterLevelUpInterstitialFrequencyByLevel { get; init; } = 8;

    [VeskaConfig("reviveRewardedMaxAttempt")]
    public int ReviveRewardedMaxAttempt { get; init; } = 5;

    [VeskaConfig("reviveRewardedCooldown")]
    public int ReviveRewardedCooldown { get; init; } = 10;

    [VeskaConfig("smallChestRewardedMaxAttempt")]
    public int SmallChestRewardedMaxAttempt { get; init; } = 1;

    /// <summary>
    /// 1800 is half an hour, against one attempt by default.
    /// </summary>
    [VeskaConfig("smallChestRewardedCooldown")]
    public int SmallChestRewardedCooldown { get; init; } = 1800;

    /// <summary>
    /// No initializer, so the default is zero attempts even though the cooldown beside it is an
    /// hour.
    /// </summary>
    [VeskaConfig("megaChestRewardedMaxAttempt")]
    public int MegaChestRewardedMaxAttempt { get; init; }

    [VeskaConfig("megaChestRewardedCooldown")]
    public int MegaChestRewardedCooldown { get; init; } = 3600;

    [VeskaConfig("energyGemMaxAttempt")]
    public int EnergyGemMaxAttempt { get; init; } = 5;

    [VeskaConfig("energyGemCooldown")]
    public int EnergyGemCooldown { get; init; } = 10;

    [VeskaConfig("energyRewardedMaxAttempt")]
    public int EnergyRewardedMaxAttempt { get; init; } = 5;

    [VeskaConfig("energyRewardedCooldown")]
    public int EnergyRewardedCooldown { get; init; } = 10;

    [VeskaConfig("goldFreeMaxAttempt")]
    public int GoldFreeMaxAttempt { get; init; } = 1;

    [VeskaConfig("goldFreeCooldown")]
    public int GoldFreeCooldown { get; init; } = 3600;

    [VeskaConfig("goldRewardedMaxAttempt")]
    public int GoldRewardedMaxAttempt { get; init; } = 2;

    [VeskaConfig("goldRewardedCooldown")]
    public int GoldRewardedCooldown { get; init; } = 3600;

    [VeskaConfig("rerollRewardedMaxAttempt")]
    public int RerollRewardedMaxAttempt { get; init; } = 2;

    /// <summary>
    /// 10000 seconds is 2 hours, 46 minutes and 40 seconds.
    /// </summary>
    [VeskaConfig("rerollRewardedCooldown")]
    public int RerollRewardedCooldown { get; init; } = 10000;

    [VeskaConfig("rerollResetAttemptEachGame")]
    public bool RerollResetAttemptEachGame { get; init; } = true;

    [VeskaConfig("nightGuardRewardedMaxAttempt")]
    public int NightGuardRewardedMaxAttempt { get; init; } = 1;

    [VeskaConfig("nightGuardGemMaxAttempt")]
    public int NightGuardGemMaxAttempt { get; init; } = 3;

    [VeskaConfig("isBannerEnabled")]
    public bool IsBannerEnabled { get; init; }

    /// <summary>
    /// CorbelDefaults builds new objects on each call, so the live and test sets start with equal
    /// ids but share no pair, and writing to one leaves the other alone.
    /// </summary>
    public AdUnitDetails CorbelSdkAdUnits { get; init; } = AdUnitDetails.CorbelDefaults();

    [Designed("Filled from the framework's settings: the test ad units, beside the live ones.")]
    public AdUnitDetails CorbelSdkAdUnitsTest { get; init; } = AdUnitDetails.CorbelDefaults();

    /// <summary>
    /// Has the same remote key as MediationAutoShowBanner, so one remote value stands for both
    /// flags; only their built-in defaults can differ.
    /// </summary>
    [VeskaConfig("autoShowBanner")]
    public bool CorbelAutoShowBanner { get; init; } = true;

    public string? MediationSdkKey { get; set; }

    /// <summary>
    /// Null until it is set; the key sheet import creates the set when it is missing, so other
    /// readers have to allow for null.
    /// </summary>
    public AdUnitDetails? MediationSdkAdUnits { get; set; }

    public AdUnitDetails? MediationSdkAdUnitsTest { get; set; }

    [VeskaConfig("autoShowBanner")]
    public bool MediationAutoShowBanner { get; init; } = true;

    [VeskaConfig("timeBeforeFirstInterstitial")]
    public float TimeBeforeFirstInterstitial { get; init; } = 10;

    [VeskaConfig("interstitialFrequency")]
    public float InterstitialFrequency { get; init; } = 20;

    /// <summary>Games since the last interstitial that allow one even right after a rewarded video.</summary>
    [VeskaConfig("maxGameCountForInterstitial")]
    public int MaxGameCountForInterstitial { get; init; } = 2;

    [VeskaConfig("delayBetweenRewardedVideoAndInterstitial")]
    public float DelayBetweenRewardedVideoAndInterstitial { get; init; } = 5;

    [VeskaConfig("levelsBeforeFirstInterstitial")]
    public int LevelsBeforeFirstInterstitial { get; init; }

    /// <summary>Banners and interstitials only; rewarded videos are always on.</summary>
    [VeskaConfig("isAdsEnabled")]
    public bool IsAdsEnabled { get; init; } = true;

    /// <summary>1 is the publisher's mediation, anything else the second one.</summary>
    [VeskaConfig("mediationType")]
    public int MediationType { get; init; }

    /// <summary>
    /// Derived from three other settings, so it is left out of the JSON. With MediationType 1 it
    /// returns CorbelAutoShowBanner, and with 0 or 2 it returns MediationAutoShowBanner.
    /// </summary>
    [JsonIgnore]
    public bool AutoShowBanner => MediationType == CorbelMediation ? CorbelAutoShowBanner : MediationAutoShowBanner;
}
