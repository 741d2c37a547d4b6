namespace Tarnwick.Game;

/// <summary>What interstitials and rewarded videos share: loading, and a completion heard only once.</summary>
public abstract class FullScreenAd(string adUnit, bool autoFetch)
{
    bool _isLoaded;

    /// <summary>The end of the ad being shown. Its handlers are dropped as it is raised.</summary>
    public event Action<bool>? OnComplete;
    public event Action<bool>? OnAvailabilityChanged;

    [Designed("A full-screen wrapper's failure, raised as the banner's is.")]
    public event Action? OnAdFailed;

    public string AdUnit { get; } = adUnit;

    /// <summary>Kept, with the extras, until the next showing: revenue may be reported late.</summary>
    public string Placement { get; private set; } = "default";
    public Dictionary<string, object>? extras { get; private set; }

    protected bool FetchesItself { get; } = autoFetch;
    protected abstract string TAG { get; }
    protected abstract string Mediation { get; }

    protected bool isLoaded
    {
        get => _isLoaded;
        set
        {
            if (_isLoaded == value)
                return;

            _isLoaded = value;
            OnAvailabilityChanged?.Invoke(value);
        }
    }

    public virtual bool IsLoaded() => isLoaded;

    public abstract void Show(string placement, Dictionary<string, object>? extras);

    public virtual void Fetch()
    {
        DebugLog("Fetch");
        isLoaded = false;
    }

    public void AutoFetch()
    {
        if (FetchesItself)
            Fetch();
        else
            DebugLog("AUTOFETCH IS DISABLED. IF THIS IS FOR TEST PURPOSES, IGNORE THIS MESSAGE");
    }

    public void Destroy()
    {
        DebugLog("Destroy");
        UnregisterEvents();
    }

    public void OnAdExpiredCallback()
    {
        DebugLog("OnAdExpiredCallback");
        AutoFetch();
    }

    protected virtual void RegisterEvents() => DebugLog("RegisterEvents");

    protected virtual void UnregisterEvents()
    {
        DebugLog("UnregisterEvents");
        OnComplete = null;
        OnAvailabilityChanged = null;
        OnAdFailed = null;
    }

    protected void Remember(string placement, Dictionary<string, object>? extras)
    {
        Placement = placement.ToLowerInvariant();
        this.extras = extras;
    }

    /// <summary>A handler that throws must neither be heard again by the next ad nor stop it loading.</summary>
    protected void RaiseComplete(bool result)
    {
        var handlers = OnComplete;
        OnComplete = null;
        try
        {
            handlers?.Invoke(result);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected void RaiseFailed() => OnAdFailed?.Invoke();

    protected void DebugLog(string message) =>
        VeskaLog.Log(TAG, $"{TAG} - Mediation: {Mediation} - AdUnit: {AdUnit} - {message}");
}
