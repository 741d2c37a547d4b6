using System.Globalization;
using System.Text;

namespace Tarnwick.Engine;

/// <summary>
/// Text written into a buffer that is kept when cleared, for text of the same size written again and again: a string
/// builder that has grown in pieces makes a new buffer each time it is cleared.
/// </summary>
public sealed class TextBuffer() : TextWriter(CultureInfo.InvariantCulture)
{
    char[] _chars = new char[256];

    public int Length { get; private set; }

    /// <summary>The writer of JSON into this buffer, kept with it.</summary>
    internal Newtonsoft.Json.JsonWriter? Writer { get; set; }

    public ReadOnlySpan<char> Text => _chars.AsSpan(0, Length);

    public override Encoding Encoding => Encoding.Unicode;

    public void Clear() => Length = 0;

    /// <summary>Room for this many characters in all, kept from now on.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > _chars.Length)
            Array.Resize(ref _chars, capacity);
    }

    public override void Write(char value)
    {
        Grow(1);
        _chars[Length++] = value;
    }

    public override void Write(ReadOnlySpan<char> buffer)
    {
        Grow(buffer.Length);
        buffer.CopyTo(_chars.AsSpan(Length));
        Length += buffer.Length;
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override string ToString() => new(Text);

    void Grow(int more)
    {
        if (Length + more > _chars.Length)
            Array.Resize(ref _chars, Math.Max(_chars.Length * 2, Length + more));
    }
}
