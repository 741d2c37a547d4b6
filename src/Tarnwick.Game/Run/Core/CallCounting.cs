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
    const int ResumeEvent = 282;

    /// <summary>Two of the runtime's ticks of a tenth of a second, with room for a busy machine.</summary>
    public static readonly TimeSpan MostWaited = TimeSpan.FromSeconds(0.4);

    /// <summary>Setting them all took 10 to 22 ms; after a launch the wait ends here.</summary>
    public static readonly TimeSpan MostSetting = TimeSpan.FromSeconds(0.05);

    // Never disposed: the runtime hands its events over on a thread of its own, which may still be in one as this goes.
    readonly ManualResetEventSlim _resumed = new();
    readonly ManualResetEventSlim _settled = new();

    /// <summary>The thread that resumed counting, and sets it: what it says next, it says once it has let go.</summary>
    long _setter;

    /// <summary>
    /// Listens from the start of a load, so that its end knows whether the delay has already ended in it: a later
    /// run's load can leave the delay idle, with nothing pending and no end to wait for.
    /// </summary>
    public static CallCounting Listen() => new();

    /// <summary>
    /// Stands still until the runtime has set its counting, unless it already has while this listened: frames run
    /// meanwhile would have their own methods counted and optimised for the cover rather than for play.
    /// </summary>
    public void Settle()
    {
        if (_resumed.Wait(MostWaited))
            _settled.Wait(MostSetting);
        Dispose();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
            EnableEvents(source, EventLevel.Informational, TieringKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        // The resume comes as the runtime takes the lock. Another thread's word is no sign that it has let go: after a
        // launch the next is another thread's first call, and the setter says nothing till its next resume, so the
        // wait then ends at its limit.
        if (_resumed.IsSet)
        {
            if (written.OSThreadId == _setter)
                _settled.Set();
        }
        else if (written.EventId == ResumeEvent)
        {
            _setter = written.OSThreadId;
            _resumed.Set();
        }
    }
}
