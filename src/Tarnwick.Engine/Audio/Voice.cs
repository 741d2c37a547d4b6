namespace Tarnwick.Engine;

/// <summary>One sound being played. Every change of its loudness is a short ramp, so that nothing clicks.</summary>
sealed class Voice(Sound sound, SoundPlayer player, float volume, float pitch, bool loop)
{
    const float EffectRampSeconds = 0.01f;
    const float MusicRampSeconds = 0.25f;
    const float SlowestPitch = 0.05f;

    readonly Task<float[]> _samples = sound.Samples;
    readonly float _ramp = 1 / (Audio.SampleRate * (loop ? MusicRampSeconds : EffectRampSeconds));
    readonly float _speed = Math.Max(pitch, SlowestPitch);
    double _position;
    float _gain;
    bool _begun;

    public Sound Sound => sound;
    public bool IsStopping { get; private set; }
    public bool HasEnded { get; private set; }

    /// <summary>Whether it counts against the voice limits; music is never cut off for an effect.</summary>
    public bool IsExpendable => !loop && !IsStopping;

    float TargetGain => IsStopping || player.Muted ? 0 : volume * player.Volume;

    public void Stop() => IsStopping = true;

    public void MixInto(Span<float> buffer)
    {
        HasEnded |= _samples.IsFaulted || (IsStopping && _gain == 0);
        if (HasEnded || !_samples.IsCompletedSuccessfully)
            return;

#pragma warning disable RS0030 // Finished by now, so this never blocks.
        var samples = _samples.Result;
#pragma warning restore RS0030
        var target = TargetGain;

        // An effect has its own attack; a loop begins in mid-wave and has to fade in.
        if (!_begun && !loop)
            _gain = target;
        _begun = true;

        for (var i = 0; i < buffer.Length && !HasEnded; i++)
        {
            var index = (int)_position;
            var next = index + 1 < samples.Length ? index + 1 : 0;
            _gain = Maths.MoveTowards(_gain, target, _ramp);
            buffer[i] += _gain * float.Lerp(samples[index], samples[next], (float)(_position - index));

            _position += _speed;
            if (_position >= samples.Length)
                (_position, HasEnded) = (_position % samples.Length, !loop);
        }
    }
}
