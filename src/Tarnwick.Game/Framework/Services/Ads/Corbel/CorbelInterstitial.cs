using Corbel;

namespace Tarnwick.Game;

/// <summary>The publisher's interstitial, whose readiness is read straight from the SDK.</summary>
public sealed class CorbelInterstitial(VeskaAnalytics analytics, string adUnit)
    : VeskaInterstitialAd(analytics, adUnit, autoFetch: false)
{
    Ads? _corbelAds;

    protected override string Mediation => "CorbelAds";

    public void SetAds(Ads ads)
    {
        _corbelAds = ads;
        ads.AddPlacement(AdUnit, Ads.Format.Interstitial);
    }

    public override bool IsLoaded() => _corbelAds?.GetState(AdUnit) == Ads.State.Ready;

    public void Follow(Ads.State state)
    {
        switch (state)
        {
            case Ads.State.Ready:
                OnAdLoadedCallback();
                break;
            case Ads.State.Shown:
                OnInterstitialDisplayedEvent();
                break;
            case Ads.State.Hidden:
                OnInterstitialDismissedEvent();
                break;
        }
    }

    protected override void Present(string placement) => _corbelAds?.Show(AdUnit);
}
