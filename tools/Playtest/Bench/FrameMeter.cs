using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Records what each of a driver's frames costs, leaving out whatever the caller does between them.</summary>
public sealed class FrameMeter
{
    readonly List<double> _times = new(1 << 17);
    long _started;
    long _bytesAtStart = AllBytes;
    long _ownBytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
    long _bytes;
    int _collectionsAtStart = FullCollections;
    int _fullCollections;

    /// <summary>Frames for which this is false as they end are not counted.</summary>
    public Func<bool> Counts { get; init; } = () => true;

    public void Begin()
    {
        // Between frames only this thread's allocations are the caller's.
        _bytesAtStart += GC.GetAllocatedBytesForCurrentThread() - _ownBytesAtEnd;
        _started = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var milliseconds = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        // Counted from the end of the frame before, because the save is written on another thread.
        var (bytes, collections) = (AllBytes - _bytesAtStart, FullCollections - _collectionsAtStart);
        _bytesAtStart += bytes;
        _collectionsAtStart += collections;
        _ownBytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
        if (!Counts())
            return;
        _times.Add(milliseconds);
        _bytes += bytes;
        _fullCollections += collections;
    }

    public FrameFigures Figures()
    {
        var sorted = _times.Order().ToArray();
        return new(
            sorted.Length,
            Math.Round(sorted[sorted.Length / 2], 2),
            Math.Round(sorted[sorted.Length * 99 / 100], 2),
            Math.Round(sorted[^1], 2),
            _bytes / sorted.Length,
            _fullCollections,
            Process.GetCurrentProcess().PeakWorkingSet64 >> 20
        );
    }

    static long AllBytes => GC.GetTotalAllocatedBytes(precise: true);
    static int FullCollections => GC.CollectionCount(GC.MaxGeneration);
}

/// <summary>A meter's reading, named as it is printed.</summary>
public sealed record FrameFigures(
    int frames,
    double frameMs,
    double frameMsP99,
    double worstMs,
    long bytesPerFrame,
    int fullCollections,
    long peakMb
);
