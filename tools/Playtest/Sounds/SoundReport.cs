namespace Tarnwick.Playtest;

/// <summary>What can be told about a sound without listening to it.</summary>
sealed class SoundReport(float[] samples)
{
    const float FullScale = 0.999f;
    const float Quiet = 0.005f;
    const int SeamWindow = 64;

    public float Peak { get; } = samples.Max(Math.Abs);
    public bool Clips => Peak >= FullScale;

    /// <summary>The step from the last sample to the first stands out from those around it: a click.</summary>
    public bool HasSeam =>
        Math.Abs(samples[0] - samples[^1])
        > Quiet + 2 * Math.Max(Steepest(samples.Take(SeamWindow)), Steepest(samples.TakeLast(SeamWindow)));

    public bool IsClean => Peak > Quiet && !Clips && !HasSeam;

    public override string ToString()
    {
        var loudness = 10 * Math.Log10(samples.Average(sample => (double)sample * sample));
        var verdict =
            IsClean ? ""
            : Clips ? "CLIPS"
            : HasSeam ? "SEAM"
            : "SILENT";
        return $"{(float)samples.Length / Audio.SampleRate, 6:0.00} s  peak {Peak:0.00}  rms {loudness:0.0} dB  {verdict}";
    }

    static float Steepest(IEnumerable<float> stretch) => stretch.Zip(stretch.Skip(1), (a, b) => Math.Abs(b - a)).Max();
}
