namespace Tarnwick.Engine;

/// <summary>What a file under content/sounds holds; docs/content.md describes the format.</summary>
public sealed record SoundRecipe
{
    const float LongestSeconds = 180;

    /// <summary>The loudest sample: the mix of the layers is scaled to reach it.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>The share by which each play's pitch may stray.</summary>
    public float Jitter { get; init; } = 0.04f;

    /// <summary>How many copies may sound at once; one more replaces the oldest.</summary>
    public int Voices { get; init; } = 3;

    /// <summary>Beats a minute. At the default, a beat is a second.</summary>
    public float Tempo { get; init; } = 60;

    /// <summary>The beats after which it repeats; 0 for an effect.</summary>
    public float Loop { get; init; }

    /// <summary>How much of a stone hall is heard, from 0 to 1.</summary>
    public float Reverb { get; init; }

    public SoundLayer[] Layers { get; init; } = [];

    public bool IsLoop => Loop > 0;

    internal float BeatSeconds => 60 / Tempo;

    /// <summary>To the end of the loop, or of the last note.</summary>
    internal float Seconds =>
        IsLoop
            ? Loop * BeatSeconds
            : Layers.Max(layer => Score.Read(layer, 0).Max(note => note.End) * BeatSeconds + layer.Release);

    internal void Validate()
    {
        Require(Volume is > 0 and <= 1, "volume must be above 0 and at most 1");
        Require(Jitter is >= 0 and < 1 && Reverb is >= 0 and <= 1, "jitter and reverb run from 0 to 1");
        Require(Voices > 0 && Tempo > 0, "voices and tempo must be above 0");
        Require(Layers is { Length: > 0 }, "a sound needs a layer");
        foreach (var layer in Layers)
        {
            Require(
                layer is { Length: > 0, Attack: > 0, Release: > 0, Pitch: > 0 },
                "length, attack, release and pitch must be above 0"
            );
            Require(
                layer is { At: >= 0, Decay: >= 0, Lowpass: >= 0, Highpass: >= 0 },
                "times and frequencies cannot be negative"
            );
            Require(layer.Resonance is >= 0 and < 1, "resonance runs from 0 to below 1");
            Require(Score.Read(layer, Loop).Count > 0, "a layer needs a note");
        }
        Require(
            Seconds is > 0.001f and <= LongestSeconds,
            $"a sound lasts from a millisecond to {LongestSeconds} seconds"
        );
    }

    static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new FormatException(problem);
    }
}
