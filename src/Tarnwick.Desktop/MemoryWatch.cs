namespace Tarnwick.Desktop;

/// <summary>A desktop sends no low-memory warning, so this reads one off the collector's view of the machine.</summary>
sealed class MemoryWatch
{
    int _collections;
    bool _wasLow;

    public void Check()
    {
        // The figures only change with a collection.
        if (_collections == GC.CollectionCount(0))
            return;
        _collections = GC.CollectionCount(0);

        var memory = GC.GetGCMemoryInfo();
        var isLow = memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;
        if (isLow && !_wasLow)
            App.ReportLowMemory();
        _wasLow = isLow;
    }
}
