namespace Tarnwick.Game;

/// <summary>The ad units of one mediation. A kind of ad whose unit is empty is skipped.</summary>
public sealed class AdUnitDetails
{
    [VeskaRequiredString]
    public VeskaPlatformSpecificString BannerAdUnit = new();

    [VeskaRequiredString]
    public VeskaPlatformSpecificString InterstitialAdUnit = new();

    [VeskaRequiredString]
    public VeskaPlatformSpecificString RewardedVideoAdUnit = new();

    internal static AdUnitDetails CorbelDefaults() =>
        new()
        {
            BannerAdUnit = OnBoth("InGameBanner.default"),
            InterstitialAdUnit = OnBoth("LevelStartInterstitial.default"),
            RewardedVideoAdUnit = OnBoth("RewardVideo.default"),
        };

    static VeskaPlatformSpecificString OnBoth(string unit) => new(unit, unit);
}
