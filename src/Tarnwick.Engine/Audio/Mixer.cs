namespace Tarnwick.Engine;

/// <summary>Sums the voices into mono buffers at <see cref="Audio.SampleRate"/>. The device's thread may call <see cref="Fill"/>.</summary>
public sealed class Mixer
{
    public const int MaxEffects = 20;

    /// <summary>However much plays at once, the sum is turned down to this and never clips.</summary>
    const float Ceiling = 0.9f;

    /// <summary>Per sample: the limiter lets go within about a fifth of a second.</summary>
    const float LimiterRelease = 0.9999f;

    readonly Lock _lock = new();

    /// <summary>Oldest first.</summary>
    readonly List<Voice> _voices = [];
    float _peak;

    public float Volume { get; set; } = 1;

    public void Fill(Span<float> buffer)
    {
        buffer.Clear();
        if (App.IsPaused)
            return;

        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.MixInto(buffer);
            _voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in buffer)
        {
            _peak = Math.Max(Math.Abs(sample), Math.Max(_peak * LimiterRelease, Ceiling));
            sample *= Volume * Ceiling / _peak;
        }
    }

    internal void Add(Voice voice)
    {
        lock (_lock)
        {
            _voices.Add(voice);
            StopOldest(voice.Sound, voice.Sound.Recipe.Voices);
            StopOldest(sound: null, MaxEffects);
        }
    }

    /// <summary>Keeps the newest few effects of one sound, or of any.</summary>
    void StopOldest(Sound? sound, int keep)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].IsExpendable && (sound is null || _voices[i].Sound == sound) && --keep < 0)
                _voices[i].Stop();
    }
}
