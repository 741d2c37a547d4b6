using Corbel;

namespace Tarnwick.Game;

/// <summary>The publisher's rewarded video, loaded from the SDK's "ready" until it is shown.</summary>
public sealed class CorbelRewarded : RewardedVideoAd
{
    Ads? _corbelAds;

    /// <summary>The SDK loads by itself, so the wrapper never fetches, whatever it is asked.</summary>
    public CorbelRewarded(VeskaAnalytics analytics, string mediation, string adUnit, bool autofetch, ExpBackoff backoff)
        : base(analytics, mediation, adUnit, autofetch: false, backoff) => RegisterEvents();

    public void SetAds(Ads ads)
    {
        _corbelAds = ads;
        ads.AddPlacement(AdUnit, Ads.Format.Rewarded);
    }

    public void Follow(Ads.State state) =>
        CorbelStates.Follow(
            state,
            ready: OnAdLoadedCallback,
            shown: OnRewardedAdDisplayedEvent,
            hidden: OnRewardedAdDismissedEvent
        );

    protected override bool Present(string placement) => _corbelAds?.Show(AdUnit) == true;
}
