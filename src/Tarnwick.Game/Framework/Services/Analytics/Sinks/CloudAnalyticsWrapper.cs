/*
 * Sends events, screen views and user properties to the cloud SDK. Public calls run inside
 * Guarded, which skips them until IsInitialized is set and turns any exception into a warning.
 * CloudAppWrapper sets that flag once the backend's dependencies are available. Skipped calls are
 * not kept, so events, consent and token handlers only take effect after that point.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The cloud analytics sink: takes short texts only, drops calls until ready and never throws.</summary>
public static class CloudAnalyticsWrapper
{
    public const int KeyMaxCharLength = 40;
    public const int ValueMaxCharLength = 100;

    const string Tag = nameof(CloudAnalyticsWrapper);

    public static bool IsInitialized { get; set; }

    static ICloudAnalyticsSdk Sdk => CloudAnalytics.Instance;

    /// <summary>
    /// The conversion runs inside the guard, so one bad entry costs the whole event and not the
    /// caller. Names must differ within their first 40 characters, because ToDictionary throws when
    /// two cut names are equal. The event's own name is not cut.
    /// </summary>
    public static void LogAppEvent(string key, Dictionary<string, object> parameters) =>
        Guarded(() => Send(key, parameters.ToDictionary(entry => Cut("Key", entry.Key, KeyMaxCharLength), ValueText)));

    public static void LogAppEvent(string key) =>
        Guarded(() =>
        {
            Sdk.LogEvent(key, null);
            VeskaLog.Log(Tag, "LogEvent Key: " + key);
        });

    public static void SetSceneView(string scene) =>
        Guarded(() => Send("screen_view", new() { ["screen_name"] = scene }));

    public static void SetUserProperty(string name, string value) =>
        Guarded(() =>
        {
            Sdk.SetUserProperty(name, value);
            if (VeskaLog.IsVerbose)
                VeskaLog.Log(Tag, $"SetUserProperty Key: {name}, Property: {value}");
        });

    /// <summary>A property without a value is reported as an event of that name.</summary>
    [Designed("The cloud wrapper's surface: logs an event named after the property.")]
    public static void SetUserProperty(string property) => LogAppEvent(property);

    public static void SetConsent(bool consent) =>
        Guarded(() =>
        {
            Sdk.CollectionEnabled = consent;
            VeskaLog.Log(Tag, $"Collection enabled: {consent}");
        });

    [Designed("The analytics wrapper's hook on the messaging token, which hands each token to the handler.")]
    public static void ListenTokenReceived(Action<string> handler) =>
        Guarded(() => CloudApp.Instance.MessagingTokenReceived += handler);

    static void Send(string key, Dictionary<string, object> parameters)
    {
        Sdk.LogEvent(key, parameters);
        if (VeskaLog.IsVerbose)
            VeskaLog.Log(Tag, $"LogEvent Key: {key}, Params: {JsonConvert.SerializeObject(parameters)}");
    }

    static object ValueText(KeyValuePair<string, object> entry)
    {
        // Names the offending parameter in the warning that Guarded writes; the event is then not
        // sent.
        ArgumentNullException.ThrowIfNull(entry.Value, entry.Key);
        return Cut("Value", AnalyticsText.Of(entry.Value), ValueMaxCharLength);
    }

    static string Cut(string what, string text, int limit)
    {
        // A text of exactly the limit passes whole; a value of 120 characters keeps its first 100
        // and leaves a warning.
        if (text.Length <= limit)
            return text;

        VeskaLog.LogW(Tag, $"{what} Length: {text.Length}! Limit is {limit}");
        return text[..limit];
    }

    static void Guarded(Action call)
    {
        if (!IsInitialized)
            return;

        try
        {
            call();
        }
        catch (Exception exception)
        {
            VeskaLog.LogW(Tag, exception.ToString());
        }
    }
}
