namespace Tarnwick.Engine;

/// <summary>A note of a layer; times are in beats.</summary>
readonly record struct Note(float Start, float Length, float Hertz)
{
    public float End => Start + Length;
}

/// <summary>
/// Reads a pattern, one word to a step: a note (C4, F#3, Bb5), a chord (C4+E4), x for the layer's own pitch,
/// - to hold and . to rest. Bar lines are only for the eye.
/// </summary>
static class Score
{
    /// <summary>Each letter's place is its semitone within the octave.</summary>
    const string Letters = "C D EF G A B";
    const float ConcertPitch = 440;
    const int ConcertSemitone = 57;

    /// <summary>The layer's notes, repeated to fill a loop of so many beats if there is one.</summary>
    public static List<Note> Read(SoundLayer layer, float loop)
    {
        var words = layer.Notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        var steps = loop > 0 ? (int)MathF.Round((loop - layer.At) / layer.Length) : words.Length;
        List<Note> notes = [];
        for (var step = 0; step < steps && words.Length > 0; step++)
        {
            var index = step % words.Length;
            if (words[index] is "." or "-")
                continue;

            var length = 1 + words.Skip(index + 1).TakeWhile(word => word == "-").Count();
            foreach (var name in words[index].Split('+'))
                notes.Add(
                    new(layer.At + step * layer.Length, length * layer.Length, name == "x" ? layer.Pitch : Hertz(name))
                );
        }
        return notes;
    }

    static float Hertz(string name)
    {
        var (letter, shift, octave) = name switch
        {
            [var l, var o] => (l, 0, o),
            [var l, '#', var o] => (l, 1, o),
            [var l, 'b', var o] => (l, -1, o),
            _ => default,
        };
        if (!Letters.Contains(letter) || !char.IsAsciiDigit(octave))
            throw new FormatException($"'{name}' is not a note");

        var semitone = (octave - '0') * 12 + Letters.IndexOf(letter) + shift;
        return ConcertPitch * float.Exp2((semitone - ConcertSemitone) / 12f);
    }
}
