using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Tarnwick.Engine;

/// <summary>
/// A few threads that share out the physics step's search for pairs, and the drawing of a crowd, with the thread that
/// asks. They spin for a while after each round, since waking a sleeping thread costs more than a round takes, and
/// <see cref="Warm"/> wakes them ahead of one. A round's jobs must only read what others may touch at the same time.
/// </summary>
sealed class Workers
{
    const double SpinSeconds = 0.002;

    /// <summary>One thread in four stays free for the window, the sound and everything else on the machine.</summary>
    public static Workers Shared { get; } = new(Math.Clamp(Environment.ProcessorCount * 3 / 4 - 1, 0, 3));

    readonly object _gate = new();
    readonly object _caller = new();
    readonly int _threadCount;
    bool _started;
    int _sleepers;

    // Each round is its own object, so that a thread that comes late to one can never take a job from the next.
    Round? _round;
    int _warmth;

    public Workers(int threads) => _threadCount = threads;

    /// <summary>False where the caller would run every job itself.</summary>
    public bool HasThreads => _threadCount > 0;

    /// <summary>Gets sleeping threads spinning, so that a round that follows soon starts at once.</summary>
    public void Warm()
    {
        if (_threadCount == 0)
            return;
        Start();
        Interlocked.Increment(ref _warmth);
        if (Volatile.Read(ref _sleepers) > 0)
            lock (_gate)
                Monitor.PulseAll(_gate);
    }

    /// <summary>Runs <paramref name="job"/> once for each index below <paramref name="count"/>, and returns when all have run.</summary>
    /// <remarks>The jobs may run in any order and at once. The first to throw is thrown here, once all have ended.</remarks>
    public void Run(int count, Action<int> job)
    {
        // Another caller has the threads: this one works alone.
        if (_threadCount == 0 || count <= 1 || !Monitor.TryEnter(_caller))
        {
            for (var i = 0; i < count; i++)
                job(i);
            return;
        }

        try
        {
            Warm();
            var round = new Round(job, count);
            Volatile.Write(ref _round, round);
            round.Take();
            var spin = new SpinWait();
            while (Volatile.Read(ref round.Done) < count)
                spin.SpinOnce(sleep1Threshold: -1);
            round.Forget();
            if (round.Fault is { } fault)
                ExceptionDispatchInfo.Throw(fault);
        }
        finally
        {
            Monitor.Exit(_caller);
        }
    }

    void Start()
    {
        if (Volatile.Read(ref _started))
            return;
        lock (_gate)
        {
            if (_started)
                return;
            for (var i = 0; i < _threadCount; i++)
                new Thread(Work) { IsBackground = true, Name = $"Worker {i + 1}" }.Start();
            Volatile.Write(ref _started, true);
        }
    }

    void Work()
    {
        var (round, warmth) = (Volatile.Read(ref _round), Volatile.Read(ref _warmth));
        while (true)
        {
            var spunSince = Stopwatch.GetTimestamp();
            while (Volatile.Read(ref _round) == round)
            {
                if (Volatile.Read(ref _warmth) != warmth)
                    (warmth, spunSince) = (Volatile.Read(ref _warmth), Stopwatch.GetTimestamp());
                else if (Stopwatch.GetElapsedTime(spunSince).TotalSeconds > SpinSeconds)
                {
                    Sleep(round, warmth);
                    (warmth, spunSince) = (Volatile.Read(ref _warmth), Stopwatch.GetTimestamp());
                }
                else
                    Thread.SpinWait(20);
            }
            round = Volatile.Read(ref _round);
            round?.Take();
        }
    }

    void Sleep(Round? round, int warmth)
    {
        lock (_gate)
        {
            // A full fence: either Warm sees this sleeper, or this sees Warm's warmth.
            Interlocked.Increment(ref _sleepers);
            while (Volatile.Read(ref _round) == round && Volatile.Read(ref _warmth) == warmth)
                Monitor.Wait(_gate);
            Interlocked.Decrement(ref _sleepers);
        }
    }

    sealed class Round(Action<int> job, int count)
    {
        public int Done;
        public Exception? Fault;
        Action<int>? _job = job;
        int _next;

        /// <summary>Lets go of the job once all have run: the threads keep the round until the next one comes.</summary>
        public void Forget() => _job = null;

        public void Take()
        {
            int index;
            while ((index = Interlocked.Increment(ref _next) - 1) < count)
            {
                try
                {
                    _job!(index);
                }
                catch (Exception error)
                {
                    Interlocked.CompareExchange(ref Fault, error, null);
                }
                Interlocked.Increment(ref Done);
            }
        }
    }
}
