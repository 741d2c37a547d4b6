/*
 * Holds a banner's shown and loaded state and turns the mediation's callbacks into events for the
 * game. Show, Hide and the refresh methods merely record or log here, so a subclass extends them
 * to reach its SDK. The two states are independent: a banner can load while hidden. Destroy ends
 * the cycle by calling UnregisterEvents, while calling RegisterEvents is left to the subclass.
 */
namespace Tarnwick.Game;

/// <summary>What a banner does under any mediation.</summary>
public abstract class BannerAd(VeskaAnalytics analytics, string adUnit)
{
    const string TAG = "BannerAd";

    /// <summary>Carries the banner's height in pixels.</summary>
    public event Action<float>? OnAdShown;

    [Designed("The banner wrapper's click, as the mediation reports it.")]
    public event Action? OnAdClicked;
    public event Action? OnAdFailed;

    public string AdUnit { get; } = adUnit;
    public string Placement => "default_banner";
    public bool IsShowing { get; private set; }
    public bool IsLoaded { get; private set; }

    protected abstract string Mediation { get; }

    public virtual void InitializeAd() { }

    public virtual void Show()
    {
        IsShowing = true;
        DebugLog("Show");
    }

    public virtual void Hide()
    {
        IsShowing = false;
        DebugLog("Hide");
    }

    public virtual void StopAutoRefresh() => DebugLog("Stop Auto Refresh");

    public virtual void StartAutoRefresh() => DebugLog("Start Auto Refresh");

    public virtual void Destroy()
    {
        // Hiding comes before UnregisterEvents, so an overridden Hide still runs with its
        // subscriptions in place.
        if (IsShowing)
            Hide();
        IsLoaded = false;
        DebugLog("Destroy");
        UnregisterEvents();
    }

    public void OnAdFailedCallback(string error)
    {
        IsLoaded = false;
        DebugLog("OnAdFailedCallback, error: " + error);
        OnAdFailed?.Invoke();
    }

    /// <summary>
    /// Raises OnAdShown on each load, whether or not IsShowing is set. The refresh is counted last,
    /// so a subscriber that throws keeps it from being counted.
    /// </summary>
    public void OnAdLoadedCallback(float height)
    {
        IsLoaded = true;
        DebugLog("OnAdLoadedCallback, height: " + height);
        OnAdShown?.Invoke(height);
        analytics.OnBannerRefresh();
    }

    public void OnAdClickedCallback()
    {
        DebugLog("OnAdClickedCallback");
        OnAdClicked?.Invoke();
    }

    protected virtual void RegisterEvents() => DebugLog("RegisterEvents");

    protected virtual void UnregisterEvents()
    {
        DebugLog("UnregisterEvents");
        OnAdShown = null;
        OnAdClicked = null;
        OnAdFailed = null;
    }

    void DebugLog(string message) =>
        VeskaLog.Log(TAG, $"{TAG} - Mediation: {Mediation} - AdUnit: {AdUnit} - {message}");
}
