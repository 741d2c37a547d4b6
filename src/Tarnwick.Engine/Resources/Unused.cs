namespace Tarnwick.Engine;

/// <summary>The pictures and sounds that the engine has loaded and that nothing uses any more.</summary>
public static class Unused
{
    /// <summary>
    /// Stops holding every picture and sound loaded so far, and starts a collection in the background that frees those
    /// that nothing else holds, their drawings with them. What is still shown or heard stays, and is found again.
    /// </summary>
    public static void Release()
    {
        Sprite.LetGoOfLoaded();
        Sound.LetGoOfLoaded();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
