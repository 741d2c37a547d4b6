namespace Tarnwick.Services;

/// <summary>The cloud backend's analytics.</summary>
public interface ICloudAnalyticsSdk
{
    bool CollectionEnabled { get; set; }

    void LogEvent(string name, Dictionary<string, object>? parameters);

    void SetUserProperty(string name, string value);
}

/// <summary>Cloud analytics that go no further than the <see cref="AnalyticsLog"/>.</summary>
public sealed class CloudAnalytics : ICloudAnalyticsSdk
{
    public const string Sink = "cloud";

    readonly Dictionary<string, string> _userProperties = [];

    public static ICloudAnalyticsSdk Instance { get; set; } = new CloudAnalytics();

    public bool CollectionEnabled { get; set; } = true;

    public void LogEvent(string name, Dictionary<string, object>? parameters)
    {
        if (CollectionEnabled)
            AnalyticsLog.Write(Sink, name, parameters);
    }

    public void SetUserProperty(string name, string value)
    {
        // The game repeats its properties before every event; only a change is worth a line.
        if (_userProperties.GetValueOrDefault(name) == value)
            return;

        _userProperties[name] = value;
        LogEvent("user_property", new() { [name] = value });
    }
}
