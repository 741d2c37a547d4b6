/*
 * Writes app events to the analytics log under a sink of their own. Initialize starts the
 * service's link, stores the outcome and then calls back. LogEvent does not look at IsInitialized,
 * so events are logged before the start and after a failed one too.
 */
namespace Tarnwick.Services;

/// <summary>The app-events service.</summary>
public interface IAppEventsSdk
{
    bool IsInitialized { get; }
    bool AutoLogging { get; set; }
    bool AdvertiserIdCollection { get; set; }

    /// <summary>Calls back whether or not it succeeded; <see cref="IsInitialized"/> tells which.</summary>
    void Initialize(Action onFinished, Action<bool> onGameShown);

    void SetDataProcessingOptions(IReadOnlyList<string> options);

    void ActivateApp();

    void LogEvent(string name, float? valueToSum, Dictionary<string, object>? parameters);
}

/// <summary>App events that go no further than the <see cref="AnalyticsLog"/>.</summary>
public sealed class AppEvents : IAppEventsSdk
{
    public const string Sink = "app_events";

    public static IAppEventsSdk Instance { get; set; } = new AppEvents();
    public static ServiceLink Link { get; } = new("app events");

    public bool IsInitialized { get; private set; }
    public bool AutoLogging { get; set; }
    public bool AdvertiserIdCollection { get; set; }

    public void Initialize(Action onFinished, Action<bool> onGameShown) => Start(onFinished).Forget();

    public void SetDataProcessingOptions(IReadOnlyList<string> options) { }

    public void ActivateApp() => LogEvent("activate_app", null, null);

    /// <summary>
    /// A null value adds no entry; a given one replaces any parameter that is already called
    /// value_to_sum.
    /// </summary>
    public void LogEvent(string name, float? valueToSum, Dictionary<string, object>? parameters) =>
        AnalyticsLog.Write(Sink, name, parameters.With("value_to_sum", valueToSum));

    async Task Start(Action onFinished)
    {
        // Stored before the callback, which reads IsInitialized to learn the outcome.
        IsInitialized = await Link.Starts();
        onFinished();
    }
}
