/*
 * Gathers keys and breadcrumbs in memory and attaches them to each exception that it logs. Report
 * clears neither, so later reports carry them again. CollectionEnabled starts as false and holds
 * back only the writing: what was gathered meanwhile goes into the first report after it is turned
 * on.
 */
namespace Tarnwick.Services;

/// <summary>The cloud backend's crash reporter.</summary>
public interface ICrashReportingSdk
{
    bool CollectionEnabled { get; set; }

    void SetUserId(string id);

    void SetCustomKey(string key, string value);

    /// <summary>A line that later reports carry.</summary>
    void AddBreadcrumb(string message);

    void Report(Exception exception);
}

/// <summary>Crash reports that go no further than the <see cref="AnalyticsLog"/>.</summary>
public sealed class CrashReporting : ICrashReportingSdk
{
    public const string Sink = "crash";

    const int MaxBreadcrumbs = 32;

    readonly Dictionary<string, object> _keys = [];
    readonly Queue<string> _breadcrumbs = [];

    public static ICrashReportingSdk Instance { get; set; } = new CrashReporting();

    public bool CollectionEnabled { get; set; }

    public void SetUserId(string id) => SetCustomKey("user_id", id);

    public void SetCustomKey(string key, string value) => _keys[key] = value;

    public void AddBreadcrumb(string message)
    {
        // Makes room first, so the 33rd message pushes out the first.
        if (_breadcrumbs.Count == MaxBreadcrumbs)
            _breadcrumbs.Dequeue();
        _breadcrumbs.Enqueue(message);
    }

    /// <summary>
    /// The breadcrumbs are copied because the log serializes its entries later, when the queue may
    /// have moved on.
    /// </summary>
    public void Report(Exception exception)
    {
        if (CollectionEnabled)
            AnalyticsLog.Write(
                Sink,
                "non_fatal",
                _keys.With("exception", exception.ToString()).With("breadcrumbs", _breadcrumbs.ToArray())
            );
    }
}
