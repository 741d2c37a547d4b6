/*
 * Carries a rewarded video from load request to completion, with the SDK calls left to Fetch
 * overrides and Present. The mediation's callbacks drive it: loading sets isLoaded, Show uses that
 * up, the reward callback sets hasReceivedReward, and closing reports that flag. Refusals, failed
 * showings and closings all meet in Complete, which raises the result and asks for the next load.
 */
namespace Tarnwick.Game;

/// <summary>What a rewarded video does under any mediation. It completes with whether the reward was earned.</summary>
public abstract class RewardedVideoAd : FullScreenAd
{
    readonly VeskaAnalytics _veskaAnalytics;
    readonly ExpBackoff backoff;
    bool hasReceivedReward;
    float requestedTime;

    protected RewardedVideoAd(
        VeskaAnalytics analytics,
        string mediation,
        string adUnit,
        bool autofetch,
        ExpBackoff backoff
    )
        : base(adUnit, autofetch)
    {
        _veskaAnalytics = analytics;
        Mediation = mediation;
        this.backoff = backoff;
        // Fetch is virtual, so a retry runs the subclass's override and with it the real load
        // request.
        backoff.Init(Fetch);
        DebugLog("Creating an rewarded video for ad unit " + adUnit);
    }

    /// <summary>True on display, false on dismissal.</summary>
    public event Action<bool>? OnRewardedShown;

    [Designed("Whether a load request is outstanding.")]
    public bool isFetching { get; private set; }

    protected sealed override string TAG => "RewardedVideoAd";
    protected sealed override string Mediation { get; }

    public override void Fetch()
    {
        base.Fetch();
        isFetching = true;
        requestedTime = Clock.Time;
    }

    public sealed override void Show(string placement, Dictionary<string, object>? extras)
    {
        // Without a loaded video the caller hears false at once, and Complete asks for a new load.
        if (!isLoaded)
        {
            Complete(false);
            return;
        }

        // The suffix is for the remembered name alone: "Gold" is kept as "gold_rewarded" for
        // analytics, while Present receives "Gold".
        Remember(placement + "_rewarded", extras);
        // Both flags are reset before Present, so callbacks raised during it are not overwritten,
        // and a reward from an earlier showing cannot count for this one.
        isLoaded = false;
        hasReceivedReward = false;
        if (!Present(placement))
            Complete(false);
    }

    public void OnAdLoadedCallback()
    {
        var adLoadedTime = Clock.Time - requestedTime;
        DebugLog("OnAdLoadedCallback Load Time: " + adLoadedTime);
        isLoaded = true;
        backoff.Stop();
        isFetching = false;
    }

    public void OnAdFailedCallback(string error)
    {
        DebugLog("OnAdFailedCallback, error: " + error);
        isFetching = false;
        if (FetchesItself)
            backoff.Restart().Forget();
        RaiseFailed();
    }

    public void OnAdFailedToPlayCallback(string error)
    {
        DebugLog("OnAdFailedToPlayCallback, error: " + error);
        Complete(false);
    }

    /// <summary>
    /// The result is settled here, so the reward callback has to come before the closing one to
    /// yield true.
    /// </summary>
    public void OnAdClosedCallback()
    {
        DebugLog("OnAdClosedCallback");
        Complete(hasReceivedReward);
    }

    public void OnAdReceivedRewardCallback()
    {
        DebugLog("OnAdReceivedRewardCallback");
        hasReceivedReward = true;
    }

    public void OnRewardedAdDisplayedEvent()
    {
        OnShowCallback();
        OnRewardedShown?.Invoke(true);
    }

    public void OnRewardedAdDismissedEvent()
    {
        OnAdClosedCallback();
        OnRewardedShown?.Invoke(false);
    }

    /// <summary>Asks the SDK to put the video on screen; false when it refuses outright.</summary>
    protected abstract bool Present(string placement);

    void OnShowCallback() => _veskaAnalytics.OnRewardedShown(Placement);

    void Complete(bool rewarded)
    {
        RaiseComplete(rewarded);
        hasReceivedReward = rewarded;
        if (rewarded)
            _veskaAnalytics.OnRewardedComplete(Placement);
        AutoFetch();
    }
}
