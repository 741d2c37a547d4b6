using System.Runtime;

namespace Tarnwick.Game;

/// <summary>Keeps the collector's long pauses out of play.</summary>
public static class Garbage
{
    /// <summary>Collects everything now, while a cover hides it, and then only young objects, little and often.</summary>
    public static void BeginPlay()
    {
        GC.Collect();
        GCSettings.LatencyMode = GCLatencyMode.LowLatency;
    }

    public static void EndPlay() => GCSettings.LatencyMode = GCLatencyMode.Interactive;
}
