namespace Tarnwick.Engine;

/// <summary>A small hall: four delay lines of unrelated lengths that feed one another and dull as they go.</summary>
sealed class Reverb
{
    public const float TailSeconds = 1.6f;

    const float Feedback = 0.82f;
    const float Brightness = 0.45f;

    readonly float[][] _lines = [new float[1499], new float[1889], new float[2381], new float[2999]];
    readonly float[] _echoes = new float[4];
    int _clock;

    public static void Apply(float[] samples, float amount, bool isLoop)
    {
        var hall = new Reverb();

        // The start of a loop has to hear the echo of its end.
        if (isLoop)
            for (var i = -(int)(2 * TailSeconds * Audio.SampleRate); i < 0; i++)
                hall.Next(samples[(i % samples.Length + samples.Length) % samples.Length]);

        for (var i = 0; i < samples.Length; i++)
            samples[i] += amount * hall.Next(samples[i]);
    }

    float Next(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _lines.Length; i++)
            sum += _echoes[i] += Brightness * (_lines[i][_clock % _lines[i].Length] - _echoes[i]);

        // Taking half the sum from each of the four scatters the echoes and keeps their energy.
        for (var i = 0; i < _lines.Length; i++)
            _lines[i][_clock % _lines[i].Length] = input + Feedback * (_echoes[i] - sum / 2);
        _clock++;
        return sum / _lines.Length;
    }
}
