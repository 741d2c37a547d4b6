/*
 * Writes the whole header first, since both of its sizes follow from the sample count, and then
 * the samples.
 */
namespace Tarnwick.Playtest;

/// <summary>Writes mono 16-bit WAV.</summary>
static class WavFile
{
    public static void Write(string path, float[] samples)
    {
        const int HeaderBytesAfterSize = 36;
        const int FormatBytes = 16;
        const short Pcm = 1;
        const short Channels = 1;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        // For 100 samples this is 200, so the RIFF size is 236 and the file 244 bytes long.
        var dataBytes = samples.Length * sizeof(short);
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Audio.SampleRate);
        file.Write(Audio.SampleRate * sizeof(short));
        // Without the cast the int overload would write four bytes and shift the rest.
        file.Write((short)sizeof(short));
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(dataBytes);
        // Clamped first, so 1.5 becomes 32767 rather than overflowing.
        foreach (var sample in samples)
            file.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
