/*
 * Stamps each event with an id made once per instance and with the app version, then writes it to
 * the publisher's sink. The constructor throws while an earlier instance is undisposed, so Dispose
 * must come before the next one is made.
 */
using Tarnwick.Services;

namespace Corbel;

/// <summary>The publisher's event log. Only one may exist at a time.</summary>
public sealed class Analytics : AsyncService
{
    static Analytics? _running;

    readonly string _sessionId = Guid.NewGuid().ToString();

    public Analytics(Session? session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (_running is { IsDisposed: false })
            throw new InvalidOperationException(
                "Running multiple Corbel.Analytics instances is not allowed. Dispose() the previous one first!"
            );
        _running = this;
    }

    public void Log(string eventName, Dictionary<string, object> eventParams)
    {
        ThrowIfDisposed();
        // Works on a copy so that the caller's dictionary stays unchanged; the stamps replace
        // entries that already use their keys.
        var stamped = new Dictionary<string, object>(eventParams)
        {
            ["session_id"] = _sessionId,
            ["app_version"] = App.Version,
        };
        AnalyticsLog.Write(AnalyticsLog.PublisherSink, eventName, stamped);
    }

    public void LogPostInstallEvent(string eventName) => Log("attribution_info", new() { ["event"] = eventName });
}
