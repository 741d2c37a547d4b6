using Corbel;

namespace Tarnwick.Game;

/// <summary>The publisher's rewarded video, loaded from the SDK's "ready" until it is shown.</summary>
public sealed class CorbelRewarded(VeskaAnalytics analytics, string adUnit, ExpBackoff backoff)
    : RewardedVideoAd(analytics, mediation: adUnit, adUnit, autofetch: false, backoff)
{
    Ads? _corbelAds;

    public void SetAds(Ads ads)
    {
        _corbelAds = ads;
        ads.AddPlacement(AdUnit, Ads.Format.Rewarded);
    }

    public void Follow(Ads.State state)
    {
        switch (state)
        {
            case Ads.State.Ready:
                OnAdLoadedCallback();
                break;
            case Ads.State.Shown:
                OnRewardedAdDisplayedEvent();
                break;
            case Ads.State.Hidden:
                OnRewardedAdDismissedEvent();
                break;
        }
    }

    protected override bool Present(string placement) => _corbelAds?.Show(AdUnit) == true;
}
