namespace Tarnwick.Engine;

/// <summary>Turns a recipe into mono samples, the same ones every time.</summary>
public static class Synthesiser
{
    /// <summary>A tail this far below the peak is cut, which frees its voice sooner.</summary>
    const float Inaudible = 0.002f;
    const int FadeSamples = 128;

    public static float[] Render(SoundRecipe recipe)
    {
        var tail = recipe is { IsLoop: false, Reverb: > 0 } ? Reverb.TailSeconds : 0;
        var samples = new float[(int)Math.Round((double)(recipe.Seconds + tail) * Audio.SampleRate)];
        var noise = new RandomStream(seed: 1);
        foreach (var layer in recipe.Layers)
            AddLayer(recipe, layer, noise, samples);
        if (recipe.Reverb > 0)
            Reverb.Apply(samples, recipe.Reverb, recipe.IsLoop);

        Normalise(samples, recipe.Volume);
        return recipe.IsLoop ? samples : Trimmed(samples, recipe.Volume * Inaudible);
    }

    static void AddLayer(SoundRecipe recipe, SoundLayer layer, RandomStream noise, float[] samples)
    {
        // Music plays the same few notes many times over.
        Dictionary<Note, float[]> rendered = [];
        foreach (var note in Score.Read(layer, recipe.Loop))
        {
            var kind = note with { Start = 0 };
            if (!rendered.TryGetValue(kind, out var tone))
                rendered[kind] = tone = Instrument.Play(layer, note.Hertz, note.Length * recipe.BeatSeconds, noise);

            // What rings past the end of a loop sounds at its start, so there is no seam.
            var start = (int)((double)note.Start * recipe.BeatSeconds * Audio.SampleRate);
            for (var i = 0; i < tone.Length; i++)
                samples[(start + i) % samples.Length] += tone[i];
        }
    }

    static void Normalise(float[] samples, float volume)
    {
        var peak = samples.Max(Math.Abs);
        for (var i = 0; peak > 0 && i < samples.Length; i++)
            samples[i] *= volume / peak;
    }

    static float[] Trimmed(float[] samples, float floor)
    {
        var end = Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + FadeSamples;
        var kept = samples[..Math.Min(end, samples.Length)];
        for (var i = 0; i < Math.Min(FadeSamples, kept.Length); i++)
            kept[^(i + 1)] *= (float)i / FadeSamples;
        return kept;
    }
}
