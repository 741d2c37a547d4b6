using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Tarnwick.Engine;

/// <summary>
/// A few threads that share out the loops of a crowded physics step, and the culling and drawing of a crowd, with the
/// thread that asks. They spin for a while after each round, since waking a sleeping thread costs more than a round takes, and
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

    // Two rounds take turns, so that the one being filled is never the one in play. A thread says when it holds one,
    // and a round that a late thread still holds is replaced rather than filled, so that it can never take a job from
    // the next. Rounds are counted, so that a thread that missed one while it was busy still sees that the next is new.
    readonly Round[] _rounds = [new(), new()];
    Round? _round;
    int _roundsPublished;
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
        // Another caller has the threads, or a job of this caller's round asks: this one works alone.
        if (_threadCount == 0 || count <= 1 || Monitor.IsEntered(_caller) || !Monitor.TryEnter(_caller))
        {
            for (var i = 0; i < count; i++)
                job(i);
            return;
        }

        try
        {
            Warm();
            var turn = _roundsPublished & 1;
            if (Volatile.Read(ref _rounds[turn].Holders) != 0)
                _rounds[turn] = new();
            var round = _rounds[turn];
            round.Fill(job, count);
            Volatile.Write(ref _round, round);
            Interlocked.Increment(ref _roundsPublished);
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
#pragma warning disable RS0030 // These are the threads that share out a crowded frame's loops.
                new Thread(Work) { IsBackground = true, Name = $"Worker {i + 1}" }.Start();
#pragma warning restore RS0030
            Volatile.Write(ref _started, true);
        }
    }

    void Work()
    {
        var (seen, warmth) = (Volatile.Read(ref _roundsPublished), Volatile.Read(ref _warmth));
        while (true)
        {
#pragma warning disable RS0030 // A worker spins for a set real time, whatever the frame's clock says.
            var spunSince = Stopwatch.GetTimestamp();
            while (Volatile.Read(ref _roundsPublished) == seen)
            {
                if (Volatile.Read(ref _warmth) != warmth)
                    (warmth, spunSince) = (Volatile.Read(ref _warmth), Stopwatch.GetTimestamp());
                else if (Stopwatch.GetElapsedTime(spunSince).TotalSeconds > SpinSeconds)
                {
                    Sleep(seen, warmth);
                    (warmth, spunSince) = (Volatile.Read(ref _warmth), Stopwatch.GetTimestamp());
                }
                else
                    Thread.SpinWait(20);
            }
#pragma warning restore RS0030
            seen = Volatile.Read(ref _roundsPublished);
            if (Volatile.Read(ref _round) is not { } round)
                continue;
            // A full fence: either the caller sees this holder and leaves the round alone, or this sees it refilled.
            Interlocked.Increment(ref round.Holders);
            if (Volatile.Read(ref _round) == round)
                round.Take();
            Interlocked.Decrement(ref round.Holders);
        }
    }

    void Sleep(int seen, int warmth)
    {
        lock (_gate)
        {
            // A full fence: either Warm sees this sleeper, or this sees Warm's warmth.
            Interlocked.Increment(ref _sleepers);
            while (Volatile.Read(ref _roundsPublished) == seen && Volatile.Read(ref _warmth) == warmth)
                Monitor.Wait(_gate);
            Interlocked.Decrement(ref _sleepers);
        }
    }

    sealed class Round
    {
        public int Done;
        public int Holders;
        public Exception? Fault;
        Action<int>? _job;
        int _count;
        int _next;

        public void Fill(Action<int> job, int count) => (_job, _count, _next, Done, Fault) = (job, count, 0, 0, null);

        /// <summary>Lets go of the job once all have run: the threads keep the round until the next one comes.</summary>
        public void Forget() => _job = null;

        public void Take()
        {
            int index;
            while ((index = Interlocked.Increment(ref _next) - 1) < _count)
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
