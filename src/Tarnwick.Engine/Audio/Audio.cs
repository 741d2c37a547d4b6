namespace Tarnwick.Engine;

/// <summary>The way out for every sound. Until a host gives it a mixer, nothing is synthesised or heard.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    /// <summary>Set by a host that has a sound device to feed.</summary>
    public static Mixer? Mixer { get; set; }

    /// <summary>A sound has started unmuted, whether or not there is a device to hear it on.</summary>
    [TestHook("Each sound as it starts, so that a test can hear the game.")]
    public static event Action<Sound>? Played;

    /// <summary>While the current world is hushed, nothing starts: for a world that plays where no one is meant to hear it.</summary>
    public static bool Hushed => World.Current.Hushed;

    internal static Voice? Start(Sound sound, SoundPlayer player, float volume, float pitch, bool loop)
    {
        if (Hushed)
            return null;
        if (!player.Muted)
            Played?.Invoke(sound);
        if (Mixer is null)
            return null;

        var jitter = loop ? 0 : sound.Recipe.Jitter;
        var voice = new Voice(sound, player, volume, pitch * (1 + Rng.Effects.Range(-jitter, jitter)), loop);
        Mixer.Add(voice);
        return voice;
    }
}
