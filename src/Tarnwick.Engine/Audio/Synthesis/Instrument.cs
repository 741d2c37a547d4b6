/*
 * Builds one note in a single array that each step changes in place. Play sizes the array,
 * Oscillate adds one or two waves to it, Filter runs once for each cut-off that is set, and the
 * envelope is multiplied in last, so that it also fades what the filters ring. Only the caller's
 * noise stream carries over between calls, so the order of notes decides which noise each one
 * gets.
 */
namespace Tarnwick.Engine;

/// <summary>Renders single notes of a layer: oscillator, filters, envelope.</summary>
static class Instrument
{
    const float SampleSeconds = 1f / Audio.SampleRate;

    /// <summary>The natural logarithm of 20; see <see cref="SoundLayer.Decay"/>.</summary>
    const float DecayRate = 3;

    /// <summary>Pitch and cut-offs change slowly, so they are worked out only this often.</summary>
    const int ControlSamples = 16;

    public static float[] Play(SoundLayer layer, float hertz, float seconds, RandomStream noise)
    {
        // The release comes on top of the length: 0.2 seconds with a release of 0.04 takes about
        // 10584 samples.
        var samples = new float[(int)((seconds + layer.Release) * Audio.SampleRate)];
        Oscillate(layer, hertz, noise, samples);
        if (layer.Detune != 0)
            Oscillate(layer, hertz * float.Exp2(layer.Detune / 12), noise, samples);
        if (layer.Lowpass > 0)
            Filter(layer, layer.Lowpass, keepLows: true, samples);
        if (layer.Highpass > 0)
            Filter(layer, layer.Highpass, keepLows: false, samples);

        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * SampleSeconds;
            var attack = Ease.InOutSine.At(time / layer.Attack);
            // Until the note's end the argument is 1 or more; over the release it falls from 1 to
            // 0.
            var release = Ease.InQuad.At(1 - (time - seconds) / layer.Release);
            samples[i] *= layer.Gain * attack * Decayed(layer, time) * release;
        }
        return samples;
    }

    /// <summary>
    /// One Decay after the attack, exp(-3) or about 0.05 is left. Zero has its own branch, as it
    /// cannot be divided by.
    /// </summary>
    static float Decayed(SoundLayer layer, float time) =>
        layer.Decay > 0 ? MathF.Exp(-DecayRate * Math.Max(time - layer.Attack, 0) / layer.Decay) : 1;

    static void Oscillate(SoundLayer layer, float hertz, RandomStream noise, float[] samples)
    {
        float phase = 0,
            fmPhase = 0,
            step = 0,
            fmDepth = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlSamples == 0)
            {
                var time = i * SampleSeconds;
                var semitones =
                    layer.Slide * Ease.OutCubic.At((float)i / samples.Length)
                    + layer.Vibrato * MathF.Sin(MathF.Tau * layer.VibratoRate * time);
                // In cycles per sample: 440 hertz gives about 0.01. Half a cycle is the most that
                // the sample rate can carry.
                step = Math.Min(hertz * float.Exp2(semitones / 12) * SampleSeconds, 0.5f);
                // Phases count cycles, not radians, hence the division by tau. Doubling the time
                // makes the depth fade sooner than the note.
                fmDepth = layer.Fm / MathF.Tau * Decayed(layer, 2 * time);
            }

            var bent = fmDepth == 0 ? phase : Fraction(phase + fmDepth * MathF.Sin(MathF.Tau * fmPhase));
            samples[i] += layer.Wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * bent),
                Wave.Triangle => 4 * Math.Abs(bent - 0.5f) - 1,
                Wave.Square => Saw(bent, step) - Saw(Fraction(bent + 0.5f), step),
                Wave.Saw => Saw(bent, step),
                _ => noise.Range(-1f, 1f),
            };
            (phase, fmPhase) = (Fraction(phase + step), Fraction(fmPhase + step * layer.FmRatio));
        }
    }

    /// <summary>A ramp whose drop is rounded over two samples; a sheer one would alias into a whine.</summary>
    static float Saw(float phase, float step)
    {
        // Non-zero only within one step after the drop, as the next line is before it. With step
        // 0.01 and phase 0.005 it is 0.5, which lifts the ramp from -0.99 to -0.74.
        var after = Math.Max(1 - phase / step, 0);
        var before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
    static void Filter(SoundLayer layer, float cutoff, bool keepLows, float[] samples)
    {
        // A share of the sample rate; the tangent below would blow up at 0.5.
        const float HighestCutoff = 0.45f;
        var damping = MathF.Sqrt(2) * (1 - layer.Resonance);
        float gain = 0,
            bandState = 0,
            lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlSamples == 0)
                gain = MathF.Tan(
                    MathF.PI
                        * Math.Min(cutoff * float.Exp2(layer.Sweep * i / samples.Length) * SampleSeconds, HighestCutoff)
                );

            // Solved for this sample's own band and low, which themselves depend on high, so no
            // feedback lags by a sample.
            var high = (samples[i] - (damping + gain) * bandState - lowState) / (1 + gain * (gain + damping));
            var band = gain * high + bandState;
            var low = gain * band + lowState;
            (bandState, lowState) = (band + gain * high, low + gain * band);
            samples[i] = keepLows ? low : high;
        }
    }

    /// <summary>
    /// Wraps negative phases too, which modulation can produce: -0.25 becomes 0.75.
    /// </summary>
    static float Fraction(float value) => value - MathF.Floor(value);
}
