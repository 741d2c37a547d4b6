using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Tarnwick.Game;

/// <summary>
/// Lets the runtime start counting calls behind the loading cover rather than in play. Until no method has run for the
/// first time in a tenth of a second, the runtime only notes each new one; then its own thread sets every method noted
/// so far to be counted, some 16,000 after a launch and a load, holding a lock that any first call waits for. In play
/// that was the worst frame of every stage, 15 to 23 ms in its first seconds.
/// </summary>
public sealed class CallCounting : EventListener
{
    const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords TieringKeyword = (EventKeywords)0x10_0000_0000;
    const int PauseEvent = 281;
    const int ResumeEvent = 282;

    /// <summary>Two of the runtime's ticks of a tenth of a second, with room for a busy machine.</summary>
    public static readonly TimeSpan MostWaited = TimeSpan.FromSeconds(0.4);

    /// <summary>Setting them all took 10 to 22 ms; after a launch the wait ends here.</summary>
    public static readonly TimeSpan MostSetting = TimeSpan.FromSeconds(0.05);

    readonly object _gate = new();

    // A delay may already be running as this starts to listen: a later run's load can leave it idle instead, with
    // nothing pending and no end to wait for, which only the limit tells.
    bool _delaying = true;
    bool _setting;

    /// <summary>The thread that resumed counting, and sets it: what it says next, it says once it has let go.</summary>
    long _setter;

    /// <summary>
    /// Listens from the start of a load, so that its end knows whether the delay has already ended in it, and whether
    /// the load's last work has begun another.
    /// </summary>
    public static CallCounting Listen() => new();

    /// <summary>
    /// Stands still until the runtime has set its counting for every method noted so far: frames run meanwhile would
    /// have their own methods counted and optimised for the cover rather than for play. A method first run after the
    /// delay has ended starts another, and play would meet its end.
    /// </summary>
    public void Settle()
    {
        lock (_gate)
        {
#pragma warning disable RS0030 // The runtime's delay runs on real time, and the frames stand still while this waits.
            var waited = Stopwatch.StartNew();
            while (_delaying && Left(MostWaited, waited) is { } left)
                Monitor.Wait(_gate, left);
            var setting = Stopwatch.StartNew();
#pragma warning restore RS0030
            while (!_delaying && _setting && Left(MostSetting, setting) is { } left)
                Monitor.Wait(_gate, left);
        }
        Dispose();
    }

#pragma warning disable RS0030 // As above.
    static TimeSpan? Left(TimeSpan most, Stopwatch waited) =>
        most - waited.Elapsed is { Ticks: > 0 } left ? left : null;
#pragma warning restore RS0030

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
            EnableEvents(source, EventLevel.Informational, TieringKeyword);
    }

    // The resume comes as the runtime takes the lock. Another thread's word is no sign that it has let go: after a
    // launch the next is another thread's first call, and the setter says nothing till its next resume, so the wait
    // then ends at its limit.
    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        lock (_gate)
        {
            if (written.EventId == PauseEvent)
                _delaying = true;
            else if (written.EventId == ResumeEvent)
                (_delaying, _setting, _setter) = (false, true, written.OSThreadId);
            else if (_setting && written.OSThreadId == _setter)
                _setting = false;
            Monitor.PulseAll(_gate);
        }
    }
}
