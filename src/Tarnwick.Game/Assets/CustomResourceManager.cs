namespace Tarnwick.Game;

/// <summary>Sprites and sounds by path. A path with nothing behind it gives null, and that is remembered too.</summary>
public static class CustomResourceManager
{
    /// <summary>What a world has looked up: another world looks up its own, and what it found goes with it.</summary>
    sealed class Found
    {
        public readonly Dictionary<string, Sprite?> spriteDict = [];
        public readonly Dictionary<string, Sound?> audioClipDict = [];
    }

    static Found Here => World.Sole<Found>.Value ??= new();

    public static Sprite? LoadSprite(string path)
    {
        var spriteDict = Here.spriteDict;
        if (!spriteDict.TryGetValue(path, out var sprite))
            spriteDict[path] = sprite = Sprite.Exists(path) ? Sprite.Load(path) : null;
        return sprite;
    }

    public static Sound? LoadAudioClip(string path)
    {
        var audioClipDict = Here.audioClipDict;
        if (!audioClipDict.TryGetValue(path, out var clip))
            audioClipDict[path] = clip = Sound.TryLoad(path);
        return clip;
    }

    /// <summary>Forgets every path, and lets the engine free what nothing shows or plays any more.</summary>
    public static void UnloadAll()
    {
        Here.spriteDict.Clear();
        Here.audioClipDict.Clear();
        // An unseen world is soon followed by a run with the same pictures: freed here, they would only load twice.
        if (!App.Unseen)
            Unused.Release();
    }
}
