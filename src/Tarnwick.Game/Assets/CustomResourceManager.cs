namespace Tarnwick.Game;

/// <summary>Sprites and sounds by path. A path with nothing behind it gives null, and that is remembered too.</summary>
public static class CustomResourceManager
{
    static readonly Dictionary<string, Sprite?> spriteDict = [];
    static readonly Dictionary<string, Sound?> audioClipDict = [];

    public static Sprite? LoadSprite(string path)
    {
        if (!spriteDict.TryGetValue(path, out var sprite))
            spriteDict[path] = sprite = Sprite.Exists(path) ? Sprite.Load(path) : null;
        return sprite;
    }

    public static Sound? LoadAudioClip(string path)
    {
        if (!audioClipDict.TryGetValue(path, out var clip))
            audioClipDict[path] = clip = Sound.TryLoad(path);
        return clip;
    }

    /// <summary>Forgets every path, and lets the engine free what nothing shows or plays any more.</summary>
    public static void UnloadAll()
    {
        spriteDict.Clear();
        audioClipDict.Clear();
        // The real run follows an unseen rehearsal at once, with the same pictures: freed here, they would only load twice.
        if (!App.Unseen)
            Unused.Release();
    }
}
