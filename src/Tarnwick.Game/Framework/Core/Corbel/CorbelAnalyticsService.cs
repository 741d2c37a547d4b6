using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Sends events to the publisher, each with the player's user properties, which survive restarts.</summary>
public sealed class CorbelAnalyticsService(VeskaFrameworkSettings settings, CorbelSessionService sessionService)
    : IDisposable
{
    public const string SaveKey = "Corbel.Profile.Fields.Save";

    const string TAG = "CorbelAnalytics";
    const string UserPropertyPrefix = "up.";

    // Device identifiers stay out of events.
    static readonly string[] ParametersBlackList = ["idfa", "idfv", "attribution_device_id"];

    Corbel.Analytics? _analytics;
    Dictionary<string, object> _userProperties = [];

    // The session's fields as last stored; null once a property has been set without a session, until all are set again.
    string? _storedFields;
    Corbel.Session? _storedSession;

    // The same dozen names go with every event.
    readonly Dictionary<string, string> _prefixedNames = [];

    public void Init()
    {
        try
        {
            _analytics = new Corbel.Analytics(sessionService.Session);
            var saved = Prefs.GetString(SaveKey, "");
            DebugLog($"Saved Profile Fields {saved}");
            var fields = JsonConvert.DeserializeObject<Dictionary<string, object>>(saved) ?? [];
            DebugLog($"Deserialized Profile Fields Dict Count:{fields.Count}");
            foreach (var property in settings.DefaultUserProperties)
                fields.TryAdd(property.UserPropertyKey, "");
            SetProfileFields(fields);
            DebugLog($"Account Id : {sessionService.GetCorbelAccountId()}");
        }
        catch (Exception error)
        {
            DebugLog($"Failed to initialize Corbel Analytics: {error}");
            throw;
        }
    }

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    /// <summary>Adds the user properties to the caller's own map.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameter)
    {
        if (_analytics == null)
            return;
        foreach (var (name, value) in _userProperties)
            if (!ParametersBlackList.Contains(name))
                parameter[PrefixedName(name)] = value;
        _analytics.Log(eventName, parameter);
        if (!VeskaLog.IsVerbose)
            return;

        var details = string.Concat(parameter.Select(entry => $"  ***** {entry.Key} : {entry.Value}"));
        DebugLog($"Tracking Corbel Event : {eventName}{details}");
    }

    [Designed("The publisher analytics' attribution event, kept as the service's surface.")]
    public void LogPostInstallEvent(string eventName) => _analytics?.LogPostInstallEvent(eventName);

    public void SetUserProperty(string property, object value) => SetProfileField(property, value);

    public void SetUserProperties(Dictionary<string, object> param) => SetProfileFields(param);

    public void SetProfileField(string property, object value)
    {
        var unchanged = IsSameValue(_userProperties.GetValueOrDefault(property), value);
        _userProperties[property] = value;
        if (sessionService.Session is not { } session)
        {
            _storedFields = null;
            return;
        }

        // Every event sets the same six again: a value that this session already holds is neither converted again nor
        // stored again.
        if (unchanged && _storedFields != null && session == _storedSession)
        {
            LogProfileFields(_storedFields);
            return;
        }
        session.SetProfileField(property, value);
        if (_storedFields == null)
            StoreProfileFields(session);
        else
            (_storedFields, _storedSession) = (StoreProfileFields(session), session);
    }

    public void SetProfileFields(Dictionary<string, object> param)
    {
        _userProperties = param;
        if (sessionService.Session is not { } session)
            return;

        session.SetProfileFields(param);
        (_storedFields, _storedSession) = (StoreProfileFields(session), session);
    }

    public void Dispose()
    {
        _analytics?.Dispose();
        _analytics = null;
    }

    string PrefixedName(string name)
    {
        if (!_prefixedNames.TryGetValue(name, out var prefixed))
            _prefixedNames[name] = prefixed = UserPropertyPrefix + name;
        return prefixed;
    }

    static string StoreProfileFields(Corbel.Session session)
    {
        var json = session.GetProfileFieldsAsJsonString();
        Prefs.SetString(SaveKey, json);
        LogProfileFields(json);
        return json;
    }

    static void LogProfileFields(string json)
    {
        if (VeskaLog.IsVerbose)
            DebugLog($"Current Profile Fields : {json}");
    }

    // Only a text or a number is sure to read as it did: a list may have changed inside.
    static bool IsSameValue(object? held, object? value) =>
        (value is string || (value?.GetType().IsPrimitive ?? false)) && value.Equals(held);

    static void DebugLog(string message) => VeskaLog.Log(TAG, message);
}
