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

    /// <summary>The waits of a world that goes on the clock of the one that plays on in its place.</summary>
    public void HandOn(World from, World to)
    {
        foreach (var entry in _entries)
        {
            if (entry.World == from)
                entry.World = to;
        }
    }

    public sealed class Entry(CancellationToken token) : TaskCompletionSource
    {
        // Sixty sixtieths must count as a whole second, whichever way they round.
        const double Tolerance = 1e-5;

        public int Frame { get; init; }
        public double Time { get; init; }
        public bool Scaled { get; init; }
        public Func<bool>? Condition { get; set; }

        /// <summary>
        /// The world that began it. A wait on the world's time reads that world's, so it ends only while it plays.
        /// </summary>
        public World World { get; set; } = World.Current;

        public bool Plays => World == World.Current;

        public bool TryFinish()
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);
            if (Clock.FrameCount < Frame || Clock.Precise(Scaled) + Tolerance < Time || (Scaled && !Plays))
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
