using System.Diagnostics;
using System.Runtime;

namespace Tarnwick.Playtest;

/// <summary>Records what each of a driver's frames costs, leaving out whatever the caller does between them.</summary>
public sealed class FrameMeter
{
    /// <summary>A frame longer than this is listed with what happened in it.</summary>
    const double LongFrameMs = 4;

    /// <summary>Enough to show where the long frames fall without a page of them.</summary>
    const int LongFramesListed = 20;

    readonly List<double> _times = new(1 << 17);
    readonly List<LongFrame> _longFrames = new(1 << 12);
    long _started;
    Tally _atStart = Tally.Now;
    Tally _ownAtEnd = Tally.OwnNow;
    Tally _total;
    Tally _sinceSettled;
    int _fullCollections;

    // The first minute's worst frame, which the longest of a whole stage can hide.
    LongFrame _settlingWorst;

    /// <summary>Frames for which this is false as they end are not counted.</summary>
    public Func<bool> Counts { get; init; } = () => true;

    /// <summary>The counted frames after which <see cref="SettledFigures"/> begin.</summary>
    public int SettlingFrames { get; init; }

    public void Begin()
    {
        // Between frames only this thread's allocations and compilations are the caller's.
        _atStart += Tally.OwnNow - _ownAtEnd;
        _started = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var milliseconds = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        // Counted from the end of the frame before, because the save is written on another thread, and the runtime
        // compiles on threads of its own.
        var now = Tally.Now;
        var frame = now - _atStart;
        _atStart = now;
        _ownAtEnd = Tally.OwnNow;
        if (!Counts())
            return;
        _total += frame;
        if (_times.Count >= SettlingFrames)
            _sinceSettled += frame;
        _fullCollections += frame.FullCollections;
        if (_times.Count < SettlingFrames && milliseconds > _settlingWorst.ms)
            _settlingWorst = new(_times.Count, Math.Round(milliseconds, 2), frame.Collections, frame.Compiled);
        if (milliseconds > LongFrameMs)
            _longFrames.Add(new(_times.Count, Math.Round(milliseconds, 2), frame.Collections, frame.Compiled));
        _times.Add(milliseconds);
    }

    public FrameFigures Figures()
    {
        var sorted = _times.Order().ToArray();
        return new(
            sorted.Length,
            Math.Round(sorted[sorted.Length / 2], 2),
            Math.Round(sorted[sorted.Length * 99 / 100], 2),
            Math.Round(sorted[^1], 2),
            _total.Bytes / sorted.Length,
            _fullCollections,
            _total.Collections,
            _total.Compiled,
            Process.GetCurrentProcess().PeakWorkingSet64 >> 20
        );
    }

    /// <summary>The counts over the frames after the settling ones, and the longest frames with what they held.</summary>
    public object SettledFigures() =>
        new
        {
            settledFrames = Math.Max(_times.Count - SettlingFrames, 0),
            settledBytesPerFrame = _sinceSettled.Bytes / Math.Max(_times.Count - SettlingFrames, 1),
            settledCollections = _sinceSettled.Collections,
            settledCompiled = _sinceSettled.Compiled,
            settlingWorst = _settlingWorst,
            longFrames = _longFrames.Count,
            longest = _longFrames
                .OrderByDescending(frame => frame.ms)
                .Take(LongFramesListed)
                .OrderBy(frame => frame.frame)
                .ToArray(),
        };
}

/// <summary>
/// A frame over the limit: its number among the counted frames, and the collections and compilations in it. A value,
/// for a busy machine makes thousands, and the meter must not fill the young generation itself.
/// </summary>
public readonly record struct LongFrame(int frame, double ms, int collections, int compiled);

/// <summary>Running totals of what the runtime has done, on every thread or on this one alone.</summary>
readonly record struct Tally(long Bytes, int Collections, int FullCollections, int Compiled)
{
    public static Tally Now =>
        new(
            GC.GetTotalAllocatedBytes(precise: true),
            // Every collection, whatever its generation, collects the youngest one too.
            GC.CollectionCount(0),
            GC.CollectionCount(GC.MaxGeneration),
            (int)JitInfo.GetCompiledMethodCount()
        );

    /// <summary>What this thread alone has allocated and compiled; its collections are no one's in particular.</summary>
    public static Tally OwnNow =>
        new(GC.GetAllocatedBytesForCurrentThread(), 0, 0, (int)JitInfo.GetCompiledMethodCount(currentThread: true));

    public static Tally operator +(Tally a, Tally b) =>
        new(
            a.Bytes + b.Bytes,
            a.Collections + b.Collections,
            a.FullCollections + b.FullCollections,
            a.Compiled + b.Compiled
        );

    public static Tally operator -(Tally a, Tally b) =>
        new(
            a.Bytes - b.Bytes,
            a.Collections - b.Collections,
            a.FullCollections - b.FullCollections,
            a.Compiled - b.Compiled
        );
}

/// <summary>A meter's reading, named as it is printed.</summary>
public sealed record FrameFigures(
    int frames,
    double frameMs,
    double frameMsP99,
    double worstMs,
    long bytesPerFrame,
    int fullCollections,
    int collections,
    int compiled,
    long peakMb
);
