/*
 * Sends design and progression events to the SDK, or queues them until Init has started it. Both
 * kinds pass through SendOrQueue, which checks consent and then either calls Track or stores the
 * event. PrepareDesignAnalytics hands over the keys, Init applies consent and starts the SDK, and
 * Start sends what has waited. _isEnabled, _isInitialized and the queue are shared by all these
 * steps.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The design and progression sink: queues until started, and drops everything without consent.</summary>
public static class DesignAnalyticsWrapper
{
    public const int MaxProgressionKeyCharLength = 64;

    const string Tag = nameof(DesignAnalyticsWrapper);
    const int MaxProgressionParts = 3;

    static readonly Queue<DesignAnalyticsEvent> QueuedEvents = [];
    /// <summary>
    /// On until an answer comes, so that early events wait in the queue; a refusal then clears
    /// them.
    /// </summary>
    static bool _isEnabled = true;
    static bool _isInitialized;

    static IDesignAnalyticsSdk Sdk => DesignAnalytics.Instance;

    public static void PrepareDesignAnalytics(VeskaFrameworkSettings settings)
    {
        VeskaLog.Log(Tag, "Preparing the design-analytics SDK.");
        var keys = settings.DesignAnalyticsKeys;
        Sdk.Configure(keys.GameKey?.Value?.Trim() ?? "", keys.SecretKey?.Value?.Trim() ?? "", App.Version);
        // Off until SetConsent decides. Running this method after Init would switch diagnostics
        // off again.
        Sdk.SubmitsDiagnostics = false;
    }

    public static Task<bool> Init(bool consent, bool isAdvertiserTrackingEnabled)
    {
        try
        {
            // Consent comes first, because a refusal has to empty the queue and keep Start from
            // running.
            SetConsent(consent);
            if (_isEnabled && !_isInitialized)
                Start();
            return Task.FromResult(_isInitialized);
        }
        catch (Exception exception)
        {
            // The method is not async, so the exception is put into the task and surfaces where
            // the caller awaits, as in an async method.
            return Task.FromException<bool>(exception);
        }
    }

    /// <summary>
    /// Consent alone does not start the SDK: events go on queueing until Init is called with
    /// consent.
    /// </summary>
    public static void SetConsent(bool consent)
    {
        _isEnabled = consent;
        if (!consent)
            QueuedEvents.Clear();
        Sdk.SubmitsDiagnostics = consent;
        VeskaLog.Log(Tag, $"{(consent ? "Enabling" : "Disabling")} Consent:{consent}!");
    }

    public static void TrackDesignEvent(
        string eventName,
        float? eventValue,
        Dictionary<string, object>? customFields
    ) => SendOrQueue(new DesignEvent(eventName, eventValue, customFields));

    /// <summary>The progress names up to three nested parts, between bars.</summary>
    public static void TrackProgressEvent(
        ProgressionStatus status,
        string progress,
        int? score,
        Dictionary<string, object>? customFields
    ) => SendOrQueue(new ProgressEvent(status, progress, score, customFields));

    static void Start()
    {
        Sdk.Initialize();
        VeskaLog.Log(Tag, $"The design-analytics SDK is ready; {QueuedEvents.Count} events are pending.");
        while (QueuedEvents.TryDequeue(out var queued))
            queued.Track();
        // Set last, so if Initialize throws, the flag stays false, the queued events stay in place
        // and a later Init tries again.
        _isInitialized = true;
    }

    static void SendOrQueue(DesignAnalyticsEvent analyticsEvent)
    {
        if (!_isEnabled)
            return;

        // While the SDK is not started, an event is stored as it came; its parts are checked and
        // cut only when it is sent.
        if (_isInitialized)
            analyticsEvent.Track();
        else
            QueuedEvents.Enqueue(analyticsEvent);
        if (VeskaLog.IsVerbose)
            VeskaLog.Log(
                Tag,
                $"Design event {(_isInitialized ? "sent" : "queued")}: {JsonConvert.SerializeObject(analyticsEvent)}"
            );
    }

    abstract record DesignAnalyticsEvent
    {
        /// <summary>Never throws, so that one bad event does not hold up the queue behind it.</summary>
        public void Track()
        {
            try
            {
                Send();
            }
            catch (Exception exception)
            {
                VeskaLog.Log(Tag, exception.Message);
            }
        }

        protected abstract void Send();
    }

    sealed record DesignEvent(string eventName, float? eventValue, Dictionary<string, object>? customFields)
        : DesignAnalyticsEvent
    {
        protected override void Send() => Sdk.LogDesignEvent(eventName, eventValue, customFields);
    }

    sealed record ProgressEvent(
        ProgressionStatus status,
        string progress,
        int? score,
        Dictionary<string, object>? customFields
    ) : DesignAnalyticsEvent
    {
        protected override void Send()
        {
            // The text "cave|depth2|boss" gives three parts, and a text without bars gives one.
            // Each part is cut by itself, so the limit of 64 applies to the part and not to the
            // whole text.
            var parts = Array.ConvertAll(progress.Split('|'), Cut);
            if (parts.Length > MaxProgressionParts)
            {
                VeskaLog.LogW(Tag, $"Progressions Length: {parts.Length}! Progressions Length must be 1 or 2 or 3");
                // Track catches this, so an event with four parts is logged and dropped, and the
                // caller sees no exception.
                throw new InvalidOperationException($"The progression '{progress}' has too many parts.");
            }

            Sdk.LogProgression(status, parts, score, customFields);
        }

        static string Cut(string part)
        {
            if (part.Length <= MaxProgressionKeyCharLength)
                return part;

            VeskaLog.LogW(Tag, $"Progression Key Length is {part.Length}! Limit is {MaxProgressionKeyCharLength}");
            return part[..MaxProgressionKeyCharLength];
        }
    }
}
