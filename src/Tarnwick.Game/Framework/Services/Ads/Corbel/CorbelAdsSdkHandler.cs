/*
 * Connects the ad service to the publisher's SDK and translates its callbacks into calls on the
 * three wrappers. Init builds the SDK object from the session, and Connect hands it to the
 * wrappers that have a unit and registers the handlers; only then does OnInitialized start the
 * shared loading sequence. From there the SDK drives the flow: state changes go to the wrapper
 * whose unit matches the placement, reward results to the rewarded wrapper and revenue to
 * analytics. Dispose releases the SDK object.
 */
using Corbel;
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Serves ads through the publisher's SDK, which loads by itself: the wrappers only follow its states.</summary>
public sealed class CorbelAdsSdkHandler(
    VeskaFrameworkSettings settings,
    VeskaAnalytics analytics,
    RatingService? ratingService,
    CorbelSessionService sessionService,
    AdUnitDetails adUnitDetails,
    CorbelBanner? banner,
    CorbelInterstitial? interstitial,
    CorbelRewarded? rewarded
) : AdService(settings, analytics, ratingService, adUnitDetails, banner, interstitial, rewarded)
{
    /// <summary>The eCPM is the revenue of a thousand impressions.</summary>
    const double EcpmToRevenue = 0.001;

    Ads? _corbelAds;

    protected override string TAG => "CorbelAdsSdkHandler";

    public override Task Init()
    {
        // An ArgumentException from the set-up comes back as a failed task, so callers see it when
        // they await; other exceptions leave Init directly.
        try
        {
            // Connecting comes first because OnInitialized begins fetching, and the wrappers need
            // their SDK object by then.
            Connect(new Ads(sessionService.Session));
            OnInitialized();
            return Task.CompletedTask;
        }
        catch (ArgumentException exception)
        {
            return Task.FromException(exception);
        }
    }

    public override bool ShouldShowConsent() => false;

    /// <summary>The publisher's SDK takes its consent from its own terms dialog.</summary>
    public override void SetConsent(bool consent) { }

    public override void Dispose()
    {
        base.Dispose();
        _corbelAds?.Dispose();
        _corbelAds = null;
    }

    void Connect(Ads ads)
    {
        _corbelAds = ads;
        DebugLog("Sdk Initialized");

        // The SDK throws on a placement it was never given, so a wrapper without a unit gets no module.
        if (HasUnit(_adUnitDetails.BannerAdUnit))
            banner?.SetAds(ads);
        if (HasUnit(_adUnitDetails.InterstitialAdUnit))
            interstitial?.SetAds(ads);
        if (HasUnit(_adUnitDetails.RewardedVideoAdUnit))
            rewarded?.SetAds(ads);
        ads.SetStateChangedHandler(OnStateChanged);
        ads.SetRewardResultHandler(OnRewardResult);
        ads.SetRevenueHandler(OnRevenue);
    }

    void OnStateChanged(string placement, Ads.State state)
    {
        DebugLog($"State Changed Placement : {placement} ---- State: {state}");

        // A premium player keeps only the rewarded videos.
        if (placement == banner?.AdUnit)
        {
            if (!VeskaFrameworkData.IsPremium)
                banner.Follow(state);
        }
        else if (placement == interstitial?.AdUnit)
        {
            if (!VeskaFrameworkData.IsPremium)
                interstitial.Follow(state);
        }
        else if (placement == rewarded?.AdUnit)
        {
            rewarded.Follow(state);
        }
    }

    void OnRewardResult(string placement, Ads.RewardResult result, string unused)
    {
        DebugLog($"Reward Result Handler Placement : {placement} ---- Result: {result}");
        if (placement != rewarded?.AdUnit)
            return;

        // Completed and confirmed both count as earned, canceled and failed both as closed without
        // a reward. Any other result changes nothing.
        if (result is Ads.RewardResult.RewardCompleted or Ads.RewardResult.RewardConfirmed)
            rewarded.OnAdReceivedRewardCallback();
        else if (result is Ads.RewardResult.RewardCanceled or Ads.RewardResult.RewardFailed)
            rewarded.OnAdClosedCallback();
    }

    void OnRevenue(string placement, Ads.Revenue revenue)
    {
        // An eCPM of 5 becomes 5 * 0.001 = 0.005 for this one impression. The ad type selects the
        // wrapper that supplies the placement name, so the SDK's own placement argument is not
        // used.
        var impression = Impression(revenue.AdType, revenue.Ecpm * EcpmToRevenue, revenue.NetworkName);
        VeskaAnalytics.OnCorbelImpressionTracked(impression);
        DebugLog($"Revenue Placement : {impression.Placement} ---- Result: {JsonConvert.SerializeObject(revenue)}");
    }
}
