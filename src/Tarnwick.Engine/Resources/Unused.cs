using System.Runtime;

namespace Tarnwick.Engine;

/// <summary>The pictures and sounds that the engine has loaded and that nothing uses any more.</summary>
public static class Unused
{
    /// <summary>
    /// Stops holding every picture and sound loaded so far, and starts a collection in the background that frees those
    /// that nothing else holds, their drawings with them. What is still shown or heard stays, and is found again.
    /// </summary>
    /// <remarks>
    /// While the collector keeps to young objects, as in play, it starts none: that one would be whole and blocking,
    /// and would leave the young generation so small a budget that play then collected every few seconds. The next
    /// whole collection frees them instead.
    /// </remarks>
    public static void Release()
    {
        Sprite.LetGoOfLoaded();
        Sound.LetGoOfLoaded();
        if (GCSettings.LatencyMode != GCLatencyMode.LowLatency)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
