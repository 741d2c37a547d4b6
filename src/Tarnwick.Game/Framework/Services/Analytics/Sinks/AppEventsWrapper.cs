/*
 * Passes app events to the SDK, or holds them in QueuedEvents until it is up. Init starts the SDK
 * and waits for InitCallback, which runs Activate to apply consent and then empty the queue. Two
 * flags carry consent: _consent is the answer that Activate applies, and _isEnabled decides
 * whether events and Init are let through. SetConsent may change both at any time.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The app-events sink: queues until its SDK is ready, and drops everything without consent.</summary>
public static class AppEventsWrapper
{
    const float InitTimeoutSeconds = 5;

    static readonly Queue<AppEventsEvent> QueuedEvents = [];
    /// <summary>
    /// True from the start, so that events logged before the player has answered are queued, not
    /// dropped.
    /// </summary>
    static bool _isEnabled = true;
    static bool _isInitComplete;
    static bool _consent;

    public static bool IsInitialized => Sdk.IsInitialized;

    static IAppEventsSdk Sdk => AppEvents.Instance;

    public static async Task<bool> Init(bool consent, bool isAdvertiserTrackingEnabled)
    {
        // Cleared first, or a repeated call would end its wait on the result of the previous one.
        _isInitComplete = false;
        _consent = consent;
        if (!_isEnabled)
            return IsInitialized;

        // An SDK that is already up is activated at once, which also sets the flag that ends the
        // wait below.
        if (IsInitialized)
            InitCallback();
        else
            Sdk.Initialize(InitCallback, OnHideGame);

        var deadline = Clock.Time + InitTimeoutSeconds;
        // The wait ends on the callback, successful or not, or after the timeout: begun at time
        // 12, it gives up at 17. A callback that comes later still activates the SDK and sends the
        // queue.
        await Wait.Until(() => _isInitComplete || Clock.Time >= deadline);
        return IsInitialized;
    }

    public static void LogAppEvent(string logEvent, float? valueToSum, Dictionary<string, object>? parameters)
    {
        if (!_isEnabled)
            return;

        var appEvent = new AppEvent(logEvent, valueToSum, parameters);
        if (IsInitialized)
            appEvent.Track();
        else
            QueuedEvents.Enqueue(appEvent);
        if (VeskaLog.IsVerbose)
            VeskaLog.Log(
                nameof(AppEventsWrapper),
                $"App event {(IsInitialized ? "sent" : "queued")}: {JsonConvert.SerializeObject(appEvent)}"
            );
    }

    public static void SetConsent(bool consent)
    {
        // Kept in _consent as well, so that an answer given while the SDK is starting is the one
        // Activate applies.
        _consent = _isEnabled = consent;
        if (!consent)
            QueuedEvents.Clear();
        Sdk.AutoLogging = consent;
        LogState($"App events enabled: {consent}");
    }

    public static void SetAdvertiserTrackingEnabled(bool enabled) =>
        LogState($"Advertiser tracking ({enabled}) does not apply on this platform.");

    public static void SetAdvertiserIDCollectionEnabled(bool enabled)
    {
        if (!IsInitialized)
        {
            Log.Warning("[VeskaFramework] The app-events SDK is not initialised yet.");
            return;
        }

        // Only the platforms that prompt for tracking let this be switched off.
        Sdk.AdvertiserIdCollection = true;
        LogState($"Advertiser id collection asked to be {enabled}");
    }

    public static void SetDataProcessingOptions() => Sdk.SetDataProcessingOptions([]);

    static void OnHideGame(bool isGameShown) { }

    static void InitCallback()
    {
        if (IsInitialized)
            Activate();
        else
            LogState("The app-events SDK failed to initialise.");
        // Set on failure too, so that Init need not sit out the timeout, and only after Activate,
        // so that the queue is already empty when Init resumes.
        _isInitComplete = true;
    }

    static void Activate()
    {
        SetAdvertiserTrackingEnabled(false);
        SetAdvertiserIDCollectionEnabled(false);
        SetDataProcessingOptions();
        // Has to come before the loop below: a refusal clears the queue here, so nothing held back
        // is sent.
        SetConsent(_consent);
        Sdk.ActivateApp();
        LogState($"The app-events SDK is ready; {QueuedEvents.Count} events are pending.");
        while (QueuedEvents.TryDequeue(out var queued))
            queued.Track();
    }

    static void LogState(string message) => Log.Info("[VeskaFramework] " + message);

    abstract record AppEventsEvent
    {
        public abstract void Track();
    }

    sealed record AppEvent(string logEvent, float? valueToSum, Dictionary<string, object>? parameters) : AppEventsEvent
    {
        public override void Track()
        {
            // Failures are logged and swallowed so that the loop in Activate reaches the remaining
            // events; the failed one is not queued again.
            try
            {
                Sdk.LogEvent(logEvent, valueToSum, parameters);
            }
            catch (Exception exception)
            {
                VeskaLog.Log(nameof(AppEventsWrapper), exception.Message);
            }
        }
    }
}
