using Corbel;

namespace Tarnwick.Game;

/// <summary>The publisher's interstitial, whose readiness is read straight from the SDK.</summary>
public sealed class CorbelInterstitial : VeskaInterstitialAd
{
    Ads? _corbelAds;

    /// <summary>The SDK loads by itself, so the wrapper never fetches, whatever it is asked.</summary>
    public CorbelInterstitial(VeskaAnalytics analytics, string adUnit, bool autoFetch)
        : base(analytics, adUnit, autoFetch: false) { }

    protected override string Mediation => "CorbelAds";

    public void SetAds(Ads ads)
    {
        _corbelAds = ads;
        ads.AddPlacement(AdUnit, Ads.Format.Interstitial);
    }

    public override bool IsLoaded() => _corbelAds?.GetState(AdUnit) == Ads.State.Ready;

    public void Follow(Ads.State state) =>
        CorbelStates.Follow(
            state,
            ready: OnAdLoadedCallback,
            shown: OnInterstitialDisplayedEvent,
            hidden: OnInterstitialDismissedEvent
        );

    protected override void Present(string placement) => _corbelAds?.Show(AdUnit);
}
