namespace Tarnwick.Engine;

/// <summary>Plays its own sound, and one-shots over it, under one volume and one mute switch.</summary>
public sealed class SoundPlayer : Behaviour
{
    Voice? _voice;
    bool _started;
    int _startFrame;

    public Sound? Sound { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of the sounds that start from now on.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Muted music goes on unheard, and is there again the moment it is unmuted.</summary>
    public bool Muted { get; set; }

    /// <summary>Repeats any sound; one whose recipe is a loop repeats anyway.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>About its own sound, not its one-shots. With no device, only a loop lasts.</summary>
    [TestHook("Whether its own sound plays, so that a test can hear music go on while it is muted.")]
    public bool IsPlaying => _started && (_voice is null ? Repeats : !_voice.HasEnded);

    bool Repeats => Loop || Sound is { Recipe.IsLoop: true };

    /// <summary>Starts its own sound from the top. A disabled player plays nothing.</summary>
    public void Play()
    {
        // One blow that lands on fifty targets asks fifty times in one frame.
        if (_voice?.Sound == Sound && _voice is not null && _startFrame == Clock.FrameCount)
            return;

        Stop();
        if (Sound is null || !CanPlay)
            return;
        (_started, _startFrame) = (true, Clock.FrameCount);
        _voice = Audio.Start(Sound, this, 1, Pitch, Repeats);
    }

    public void Stop()
    {
        _voice?.Stop();
        (_voice, _started) = (null, false);
    }

    /// <summary>Plays a sound once, over whatever is playing. A missing sound plays nothing.</summary>
    public void PlayOneShot(Sound? sound, float volume = 1)
    {
        if (sound is not null && CanPlay && !Muted)
            Audio.Start(sound, this, volume, Pitch, loop: false);
    }

    // Not IsRunning: a neighbour's hook may ask before this behaviour has had its own.
    bool CanPlay => Enabled && !IsDestroyed && Owner.IsActiveInHierarchy;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
