/*
 * Passes the load and show requests of VeskaInterstitialAd to the SDK and feeds the SDK's events
 * back into that class's callbacks. A load is answered by the loaded event, which stops the
 * backoff, or by the failed event, which restarts it if the ad fetches itself. The backoff is
 * given Fetch, so a retry takes the same path as a first load.
 */
namespace Tarnwick.Game;

/// <summary>The mediation SDK's interstitial: reloads after each showing and retries ever more slowly.</summary>
public sealed class MediationSdkInterstitial : VeskaInterstitialAd
{
    readonly IMediatedFullScreenAds _ads;
    readonly FullScreenAdEvents _events;
    readonly ExpBackoff _backoff;

    public MediationSdkInterstitial(
        VeskaAnalytics analytics,
        string adUnit,
        bool autoFetch,
        ExpBackoff backoff,
        IMediationSdk sdk
    )
        : base(analytics, adUnit, autoFetch)
    {
        _ads = sdk.Interstitials;
        _events = new(_ads)
        {
            Loaded = OnInterstitialLoadedEvent,
            LoadFailed = OnInterstitialFailedEvent,
            DisplayFailed = InterstitialFailedToDisplayEvent,
            Displayed = OnInterstitialDisplayedEvent,
            Hidden = OnInterstitialDismissedEvent,
            Clicked = OnAdClickedCallback,
        };
        _backoff = backoff;
        _backoff.Init(Fetch);
        // Has to come after _events is built, because the override below starts listening through
        // it.
        RegisterEvents();
    }

    protected override string Mediation => "MediationSdk";

    public override bool IsLoaded() => _ads.IsReady(AdUnit);

    public override void Fetch()
    {
        base.Fetch();
        _ads.Load(AdUnit);
    }

    protected override void Present(string placement)
    {
        // An ad that is not ready goes down the failed-load path, which may schedule a retry but
        // completes nothing; the base's show time-out then ends the showing.
        if (IsLoaded())
            _ads.Show(AdUnit, placement);
        else
            OnInterstitialFailedEvent("Not ready");
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        _events.Listen();
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        _events.StopListening();
    }

    void OnInterstitialLoadedEvent()
    {
        _backoff.Stop();
        OnAdLoadedCallback();
    }

    void OnInterstitialFailedEvent(string error)
    {
        if (FetchesItself)
            _backoff.Restart().Forget();
        OnAdFailedCallback();
    }

    /// <summary>Only reloads: the show time-out is what completes this interstitial.</summary>
    void InterstitialFailedToDisplayEvent(string error) => OnAdExpiredCallback();
}
