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
                parameter[UserPropertyPrefix + name] = value;
        _analytics.Log(eventName, parameter);
        if (!VeskaLog.IsVerbose)
            return;

        var details = string.Concat(parameter.Select(entry => $"  ***** {entry.Key} : {entry.Value}"));
        DebugLog($"Tracking Corbel Event : {eventName}{details}");
    }

    public void LogPostInstallEvent(string eventName) => _analytics?.LogPostInstallEvent(eventName);

    public void SetUserProperty(string property, object value) => SetProfileField(property, value);

    public void SetUserProperties(Dictionary<string, object> param) => SetProfileFields(param);

    public void SetProfileField(string property, object value)
    {
        // Every event sets the same six again, and storing one writes them all out.
        if (_analytics != null && Equals(_userProperties.GetValueOrDefault(property), value))
            return;

        _userProperties[property] = value;
        sessionService.Session?.SetProfileField(property, value);
        StoreProfileFields();
    }

    public void SetProfileFields(Dictionary<string, object> param)
    {
        _userProperties = param;
        sessionService.Session?.SetProfileFields(param);
        StoreProfileFields();
    }

    public void Dispose()
    {
        _analytics?.Dispose();
        _analytics = null;
    }

    void StoreProfileFields()
    {
        if (sessionService.Session?.GetProfileFieldsAsJsonString() is not { } json)
            return;
        Prefs.SetString(SaveKey, json);
        DebugLog($"Current Profile Fields : {json}");
    }

    static void DebugLog(string message) => VeskaLog.Log(TAG, message);
}
