/*
 * Sends named events to four sinks (app events, design, cloud and Corbel) and user properties to
 * three (cloud, crash reporting and Corbel). Init starts the first two sinks, reports the day
 * milestones and the attribution id, then listens to VeskaFrameworkData for events raised
 * elsewhere. Both TrackEvent overloads check the event, refresh the internet status and only then
 * send; the one with parameters sends through FanOut, which TrackLogProgress uses directly. The
 * attribution service starts apart, through InitMMP, and gets milestones by token instead of by
 * name.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The one analytics service: hands each event and user property to the sinks it concerns.</summary>
public sealed partial class VeskaAnalytics(
    VeskaFrameworkSettings settings,
    DayIndexTracker dayIndexTracker,
    CorbelAnalyticsService corbelAnalyticsService
) : ITickable
{
    const string Tag = "VeskaAnalytics";

    string? lastInternetStatus;

    public void Init(bool consent, bool isAdvertiserTrackingEnabled)
    {
        // Both sinks queue their events until they are ready, so nobody waits for them.
        AppEventsWrapper.Init(consent, isAdvertiserTrackingEnabled).Forget();
        DesignAnalyticsWrapper.Init(consent, isAdvertiserTrackingEnabled).Forget();

        // Milestones and the attribution id go out before the subscription below. Init should run
        // once: a second call would add TrackEvent to the event again, and each raised event would
        // then be tracked twice.
        TrackReachLevelEvents();
        SetAttributionIdUserProperty();
        VeskaFrameworkData.OnTrackEvent += TrackEvent;
        canCount = true;
    }

    /// <summary>Starts the attribution service.</summary>
    public void InitMMP()
    {
        try
        {
            AttributionWrapper.Init();
        }
        catch (Exception exception)
        {
            VeskaLog.LogW(Tag, exception.ToString());
            throw;
        }
    }

    [Designed("Passes the player's consent on to the analytics.")]
    public void SetConsent(bool consent)
    {
        AppEventsWrapper.SetConsent(consent);
        DesignAnalyticsWrapper.SetConsent(consent);
        CloudAnalyticsWrapper.SetConsent(consent);
    }

    public string GetAttributionId() => AttributionWrapper.GetAttributionDeviceId();

    public void TrackCrash(Exception exception) => CrashReportingWrapper.LogException(exception);

    public void TrackEvent(string eventName)
    {
        // An empty dictionary leaves Validate only the name to check. A bad name is logged but
        // does not stop the event.
        Validate(eventName, []);
        CheckInternetStatusUserProperty();
        AppEventsWrapper.LogAppEvent(eventName, null, null);
        DesignAnalyticsWrapper.TrackDesignEvent(eventName, null, null);
        CloudAnalyticsWrapper.LogAppEvent(eventName);
        corbelAnalyticsService.TrackEvent(eventName);
        DebugLog("Tracking Regular Event : " + eventName);
    }

    /// <summary>The publisher's sink adds the user properties to the very dictionary it is given.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        Validate(eventName, parameters);
        // Runs before the sinks are called, so a change of connection is set as a user property
        // ahead of the event that follows it.
        CheckInternetStatusUserProperty();
        FanOut(eventName, null, parameters);
        // Composed after FanOut, so the line also lists what the publisher's sink has added to the
        // dictionary.
        if (VeskaLog.IsVerbose)
            DebugLog(
                "Tracking Regular Event : "
                    + eventName
                    + string.Concat(parameters.Select(entry => $"  ***** {entry.Key} : {entry.Value}"))
            );
    }

    /// <summary>Reports a stage of the start-up: 0 started, 1 done, 2 failed.</summary>
    public void TrackLogProgress(string progress, int status) =>
        FanOut("log_progress", status, new() { ["progress_name"] = progress, ["progress_status"] = status });

    public void SetCurrentScene(string scene)
    {
        CloudAnalyticsWrapper.SetSceneView(scene);
        corbelAnalyticsService.TrackEvent("screen_changed", new() { ["screen_name"] = scene });
    }

    public void SetUserProperty(string property, object? value)
    {
        // A null is sent as the text "null" here, whereas SetUserProperties drops such entries.
        value ??= "null";
        SetCloudProperty(property, value);
        corbelAnalyticsService.SetUserProperty(property, value);
        // Six of these go with every event, so the line is composed only for someone who reads it.
        if (VeskaLog.IsVerbose)
            DebugLog($"Setting User Property : {property}  *****  {value}");
    }

    public void SetUserProperties(Dictionary<string, object> userProperties)
    {
        var kept = userProperties
            .Where(entry => !string.IsNullOrEmpty(entry.Key) && entry.Value != null)
            .ToDictionary();
        foreach (var (property, value) in kept)
            SetCloudProperty(property, value);
        corbelAnalyticsService.SetUserProperties(new(kept));
        DebugLog("Setting User Properties : " + JsonConvert.SerializeObject(kept));
    }

    public void CheckInternetStatusUserProperty()
    {
        var status = Network.IsReachable ? "ReachableViaLocalAreaNetwork" : "NotReachable";
        if (status == lastInternetStatus)
            return;

        // The first check compares with null and so gets here. The status is remembered only after
        // SetUserProperty returns, so if that throws, the next check tries again.
        SetUserProperty("internet_status", status);
        lastInternetStatus = status;
    }

    public void ABTestStart(string key, object value) =>
        TrackABTest("ABTestStart", "Started", ("key", key), ("value", value));

    public void ABTestFinish(string key, object value) =>
        TrackABTest("ABTestFinish", "Finished", ("key", key), ("value", value));

    public void ABTestStartCorbel(string abTestKey, object abTestVariant) =>
        TrackABTest("ABTestStartCorbel", "Started", ("ab_test_key", abTestKey), ("ab_test_variant", abTestVariant));

    public void ABTestFinishCorbel(string abTestKey, object abTestVariant) =>
        TrackABTest("ABTestFinishCorbel", "Finished", ("ab_test_key", abTestKey), ("ab_test_variant", abTestVariant));

    /// <summary>
    /// Turns the two name and value pairs into event parameters: ABTestStart("shop", 2) sends the
    /// event ABTestStart with key = shop and value = 2. The Corbel variants differ only in the
    /// event name and in the parameter names ab_test_key and ab_test_variant.
    /// </summary>
    void TrackABTest(
        string eventName,
        string change,
        (string Name, object Value) test,
        (string Name, object Value) variant
    )
    {
        DebugLog($"User Has AB Test {change}: Key:{test.Value}  Value: {variant.Value}");
        TrackEvent(eventName, new() { [test.Name] = test.Value, [variant.Name] = variant.Value });
    }

    /// <summary>The milestones of days; those of levels go out as a level starts.</summary>
    void TrackReachLevelEvents()
    {
        // A null from Initialize counts as no days; a day with index 7 is sent as reach_day_7.
        foreach (var day in dayIndexTracker.Initialize() ?? [])
            TrackMilestone($"reach_day_{day.DayIndex}", day.EventId);
    }

    void SetAttributionIdUserProperty() => SetUserProperty("attribution_device_id", GetAttributionId());

    void TrackMilestone(string eventName, VeskaPlatformSpecificString token)
    {
        TrackEvent(eventName);
        AttributionWrapper.TrackEvent(token.Value);
    }

    /// <summary>
    /// designValue is the number for the design sink: null for ordinary events, the status for
    /// TrackLogProgress, so a failed stage arrives there as 2 and again as progress_status.
    /// </summary>
    void FanOut(string eventName, float? designValue, Dictionary<string, object> parameters)
    {
        AppEventsWrapper.LogAppEvent(eventName, null, parameters);
        DesignAnalyticsWrapper.TrackDesignEvent(eventName, designValue, parameters);
        CloudAnalyticsWrapper.LogAppEvent(eventName, parameters);
        // Must stay last: this sink adds the user properties to the dictionary, and a sink called
        // after it would be handed those too.
        corbelAnalyticsService.TrackEvent(eventName, parameters);
    }

    static void SetCloudProperty(string property, object value)
    {
        var text = AnalyticsText.Of(value);
        CloudAnalyticsWrapper.SetUserProperty(property, text);
        CrashReportingWrapper.SetCustomKey(property, text);
    }

    /// <summary>
    /// Reports only; callers send the event whatever is found. Each bad entry is logged by itself:
    /// a null or "" value is an error, a 0 is not, as its text is "0".
    /// </summary>
    static void Validate(string eventName, Dictionary<string, object> parameters)
    {
        if (string.IsNullOrEmpty(eventName))
            VeskaLog.LogE(Tag, "Event name can not be null or empty!");
        foreach (var (key, value) in parameters)
        {
            if (key.Length == 0 || string.IsNullOrEmpty(value?.ToString()))
                VeskaLog.LogE(Tag, "Event parameters can not be null or empty!");
        }
    }

    static void DebugLog(string message) => VeskaLog.Log(Tag, message);
}
