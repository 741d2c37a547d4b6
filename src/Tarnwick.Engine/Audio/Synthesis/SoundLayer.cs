using Newtonsoft.Json;

namespace Tarnwick.Engine;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>One instrument of a recipe, playing one note or a pattern of them.</summary>
public sealed record SoundLayer
{
    public Wave Wave { get; init; }
    public float Gain { get; init; } = 1;

    /// <summary>Hertz, of the single note and of each x in <see cref="Notes"/>.</summary>
    public float Pitch { get; init; } = 440;

    /// <summary>A pattern; see <see cref="Score"/>.</summary>
    [JsonConverter(typeof(LinesConverter))]
    public string Notes { get; init; } = "x";

    /// <summary>The beat at which it comes in.</summary>
    public float At { get; init; }

    /// <summary>Beats of one step of the pattern.</summary>
    public float Length { get; init; } = 0.2f;

    /// <summary>Seconds to full loudness.</summary>
    public float Attack { get; init; } = 0.004f;

    /// <summary>Seconds in which a note falls to a twentieth; 0 holds it.</summary>
    public float Decay { get; init; }

    /// <summary>Seconds to silence after a note's end.</summary>
    public float Release { get; init; } = 0.04f;

    /// <summary>Semitones that the pitch glides during a note, most of them early.</summary>
    public float Slide { get; init; }

    /// <summary>Semitones of waver.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5;

    /// <summary>Semitones to a second oscillator, which thickens the first.</summary>
    public float Detune { get; init; }

    /// <summary>Depth of frequency modulation, which fades faster than the note: a pluck or a bell.</summary>
    public float Fm { get; init; }

    /// <summary>The modulator's pitch over the note's. Whole numbers sound like strings, others like metal.</summary>
    public float FmRatio { get; init; } = 2;

    /// <summary>Cut-off in hertz; 0 for none.</summary>
    public float Lowpass { get; init; }

    /// <inheritdoc cref="Lowpass"/>
    public float Highpass { get; init; }

    /// <summary>Octaves that the cut-offs move during a note.</summary>
    public float Sweep { get; init; }

    /// <summary>How much the filters ring at their cut-off, from 0 to below 1.</summary>
    public float Resonance { get; init; }
}
