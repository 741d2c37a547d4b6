namespace Tarnwick.Engine;

/// <summary>The waits that are tested at one point of the frame, in the order in which they began.</summary>
sealed class WaitList
{
    readonly List<Entry> _entries = [];

    public Task Add(Entry entry)
    {
        _entries.Add(entry);
        return entry.Task;
    }

    public void Resume()
    {
        // Continuations run inline and append further waits, which belong to the next call.
        var count = _entries.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (!entry.TryFinish())
                _entries[kept++] = entry;
        }
        _entries.RemoveRange(kept, count - kept);
        MainThread.Context.Drain();
    }

    public sealed class Entry(CancellationToken token) : TaskCompletionSource
    {
        // Sixty sixtieths must count as a whole second, whichever way they round.
        const double Tolerance = 1e-5;

        public int Frame { get; init; }
        public double Time { get; init; }
        public bool Scaled { get; init; }
        public Func<bool>? Condition { get; init; }
        readonly long _begun = Wait.Begin();

        public bool TryFinish()
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);
            if (Clock.FrameCount < Frame || Clock.Precise(Scaled) + Tolerance < Time || (Scaled && Wait.Holds(_begun)))
                return false;
            try
            {
                if (Condition?.Invoke() == false)
                    return false;
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
            return TrySetResult();
        }
    }
}
