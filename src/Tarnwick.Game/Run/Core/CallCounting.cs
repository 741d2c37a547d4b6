using System.Diagnostics.Tracing;

namespace Tarnwick.Game;

/// <summary>
/// Lets the runtime start counting calls behind the loading cover rather than in play. Until no method has run for the
/// first time in a tenth of a second, the runtime only notes each new one; then its own thread sets every method noted
/// so far to be counted, some 16,000 after a launch and a load, holding a lock that any first call waits for. In play
/// that was the worst frame of every stage, 15 to 23 ms in its first seconds.
/// </summary>
sealed class CallCounting : EventListener
{
    const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords TieringKeyword = (EventKeywords)0x10_0000_0000;
    const int ResumeEvent = 282;

    /// <summary>Two of the runtime's ticks of a tenth of a second, with room for a busy machine.</summary>
    static readonly TimeSpan MostWaited = TimeSpan.FromSeconds(0.4);

    /// <summary>Setting them all took 10 to 22 ms.</summary>
    static readonly TimeSpan MostSetting = TimeSpan.FromSeconds(0.05);

    // Never disposed: the runtime's events may still come on its own thread as the listener goes.
    readonly ManualResetEventSlim _resumed = new();
    readonly ManualResetEventSlim _settled = new();

    /// <summary>
    /// Stands still until the runtime has set its counting: frames run meanwhile would have their own methods counted
    /// and optimised for the cover rather than for play.
    /// </summary>
    public static void Begin()
    {
        using var counting = new CallCounting();
        if (counting._resumed.Wait(MostWaited))
            counting._settled.Wait(MostSetting);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
            EnableEvents(source, EventLevel.Informational, TieringKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        // The resume comes as the runtime takes the lock; whatever it says next, it says once it has let go.
        if (_resumed.IsSet)
            _settled.Set();
        else if (written.EventId == ResumeEvent)
            _resumed.Set();
    }
}
