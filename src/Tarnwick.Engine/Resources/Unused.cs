namespace Tarnwick.Engine;

/// <summary>The pictures and sounds that the engine has loaded and that nothing uses any more.</summary>
public static class Unused
{
    /// <summary>
    /// Stops holding every picture and sound loaded so far, so that the collector frees those that nothing else holds,
    /// their drawings with them. What is still shown or heard stays, and is found again.
    /// </summary>
    /// <remarks>
    /// It forces no collection: a run's start collects everything under its cover anyway, and one forced here as well,
    /// in the background, left the young generation collected again and again through the run that followed.
    /// </remarks>
    public static void Release()
    {
        Sprite.LetGoOfLoaded();
        Sound.LetGoOfLoaded();
    }
}
