using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>JSON in two manners: lenient for saves and remote documents, strict for authored content.</summary>
public static class Json
{
    /// <summary>The library's defaults are the save format: unknown members are ignored, collections fill in place.</summary>
    public static JsonSerializerSettings Records { get; } = new() { Converters = [new MathsConverter(terse: false)] };

    /// <summary>An unknown member is an error, collections replace their defaults, and resources are paths.</summary>
    public static JsonSerializer Authored { get; } =
        JsonSerializer.Create(
            new()
            {
                MissingMemberHandling = MissingMemberHandling.Error,
                ObjectCreationHandling = ObjectCreationHandling.Replace,
                DateParseHandling = DateParseHandling.None,
                Converters = [new MathsConverter(terse: true), new ResourceConverter()],
            }
        );

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Records);

    static readonly JsonSerializer RecordWriter = JsonSerializer.CreateDefault(Records);

    /// <summary>Appends what <see cref="Write(object?)"/> returns.</summary>
    public static void Write(object? value, TextWriter into)
    {
        if (into is TextBuffer buffer)
        {
            Write(value, buffer);
            return;
        }
        using var json = NewWriter(into);
        RecordWriter.Serialize(json, value);
    }

    /// <summary>
    /// Through the buffer's own writer, which a complete value leaves as it found it; and straight to a record's
    /// writer of its own, as the serializer would hand it over. A record is written into the same buffer at every
    /// save, and the serializer makes its own writer for each.
    /// </summary>
    static void Write(object? value, TextBuffer into)
    {
        var json = into.Writer ??= NewWriter(into);
        try
        {
            if (
                value is not null
                && RecordWriter.ContractResolver.ResolveContract(value.GetType())
                    is { Converter: { CanWrite: true } converter }
            )
                converter.WriteJson(json, value, RecordWriter);
            else
                RecordWriter.Serialize(json, value);
        }
        catch
        {
            // Whatever was left open would spoil the next value.
            into.Writer = null;
            throw;
        }
    }

    static InPlaceNumbers NewWriter(TextWriter into) =>
        new(into)
        {
            CloseOutput = false,
            Formatting = RecordWriter.Formatting,
            ArrayPool = KeptChars.Shared,
        };

    /// <summary>
    /// Writes each finite float as the library does, but straight into the text: a large record has thousands, and a
    /// string for each of them would set off a collection at every save.
    /// </summary>
    sealed class InPlaceNumbers : JsonTextWriter
    {
        readonly TextWriter _text;

        public InPlaceNumbers(TextWriter text)
            : base(text) => _text = text;

        public override void WriteValue(float value)
        {
            if (!float.IsFinite(value))
            {
                base.WriteValue(value);
                return;
            }
            Span<char> digits = stackalloc char[32];
            value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
            // The separator and the indent come with an empty raw value.
            WriteRawValue(null);
            _text.Write(digits[..length]);
            if (digits[..length].IndexOfAny('.', 'E') < 0)
                _text.Write(".0");
        }
    }

    /// <summary>Null for empty text and for "null".</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Records);

    /// <summary>Parses authored text, leaving strings that look like dates as they are.</summary>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.Load(reader, new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        // Reading on to the end reports whatever follows the value.
        while (reader.Read()) { }
        return token;
    }

    /// <summary>
    /// The writers' buffers, kept from one save to the next: without a pool the library makes them anew for each
    /// writer, and the shared pool would keep a copy for each thread that has written.
    /// </summary>
    internal sealed class KeptChars : IArrayPool<char>
    {
        public static readonly KeptChars Shared = new();

        readonly Stack<char[]> _kept = [];

        public char[] Rent(int minimumLength)
        {
            lock (_kept)
            {
                if (_kept.TryPeek(out var largest) && largest.Length >= minimumLength)
                    return _kept.Pop();
            }
            return new char[Math.Max(minimumLength, 256)];
        }

        public void Return(char[]? array)
        {
            if (array is null)
                return;
            lock (_kept)
            {
                // The largest stays on top, so that a small buffer is not handed out for a long value.
                if (_kept.TryPeek(out var largest) && largest.Length > array.Length)
                {
                    _kept.Pop();
                    _kept.Push(array);
                    _kept.Push(largest);
                }
                else
                    _kept.Push(array);
            }
        }
    }
}
