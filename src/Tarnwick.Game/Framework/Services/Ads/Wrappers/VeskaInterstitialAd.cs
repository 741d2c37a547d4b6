/*
 * Takes an interstitial from Show to its completion, which a time-out guarantees for an ad that
 * never appears. Show clears shown, has the subclass present the ad and starts the timer; the
 * display event sets shown, and from then on the dismissal is what completes. Both routes end in
 * Complete, which frees the waiting caller and asks for the next load.
 */
namespace Tarnwick.Game;

/// <summary>What an interstitial does under any mediation. It always completes with true.</summary>
public abstract class VeskaInterstitialAd : FullScreenAd
{
    const float ShowTimeoutSeconds = 3;

    readonly VeskaAnalytics _veskaAnalytics;
    bool shown;
    /// <summary>
    /// Numbers the showings so that each timer knows its own. If Show is called at 0 and 2 seconds,
    /// the first timer wakes at 3 holding 1, finds 2 here and leaves the second showing to its own
    /// timer.
    /// </summary>
    int _showings;

    protected VeskaInterstitialAd(VeskaAnalytics analytics, string adUnit, bool autoFetch)
        : base(adUnit, autoFetch)
    {
        _veskaAnalytics = analytics;
        DebugLog("Creating an interstitial for ad unit " + adUnit);
    }

    [Designed("The interstitial wrapper's click, as the mediation reports it.")]
    public event Action? OnAdClicked;

    /// <summary>True on display, false on dismissal.</summary>
    public event Action<bool>? OnInterstitialShown;

    protected sealed override string TAG => "InterstitialAd";

    public sealed override void Show(string placement, Dictionary<string, object>? extras)
    {
        shown = false;
        Remember(placement + "_interstitial", extras);
        DebugLog("Show");
        Present(placement);
        ShowTimeout(ShowTimeoutSeconds).Forget();
    }

    public void OnAdLoadedCallback()
    {
        DebugLog("OnAdLoadedCallback");
        isLoaded = true;
    }

    public void OnAdClickedCallback()
    {
        DebugLog("OnAdClickedCallback");
        OnAdClicked?.Invoke();
    }

    public void OnAdClosedCallback()
    {
        DebugLog("OnAdClosedCallback");
        Complete();
    }

    /// <summary>
    /// Leaves the showing open: subscribers hear of the failure, but completion is left to the
    /// time-out.
    /// </summary>
    public void OnAdFailedCallback()
    {
        DebugLog("OnAdFailedCallback");
        RaiseFailed();
    }

    public void OnInterstitialDisplayedEvent()
    {
        shown = true;
        OnShowCallback(Placement);
        OnInterstitialShown?.Invoke(true);
    }

    public void OnInterstitialDismissedEvent()
    {
        OnAdClosedCallback();
        OnInterstitialShown?.Invoke(false);
    }

    /// <summary>Asks the SDK to put the ad on screen.</summary>
    protected abstract void Present(string placement);

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        OnAdClicked = null;
    }

    void OnShowCallback(string placement) => _veskaAnalytics.OnInterstitialShown(placement);

    void Complete()
    {
        // Show does not clear this flag, and with auto-fetch off no Fetch follows to do so.
        isLoaded = false;
        RaiseComplete(true);
        AutoFetch();
    }

    async Task ShowTimeout(float duration)
    {
        var showing = ++_showings;
        await Wait.Seconds(duration);

        // The time-out of an earlier showing must not cut the next one short.
        if (showing != _showings)
            return;

        DebugLog("Interstitial show timeout: " + !shown);
        // A dismissal leaves shown set, so an ad closed within the three seconds is not completed
        // a second time.
        if (shown)
            return;

        DebugLog("Interstitial forced to complete after timeout");
        Complete();
    }
}
