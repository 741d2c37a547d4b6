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

    /// <summary>Appends what <see cref="Write(object?)"/> returns.</summary>
    public static void Write(object? value, StringBuilder into)
    {
        var serializer = JsonSerializer.CreateDefault(Records);
        using var json = new JsonTextWriter(new StringWriter(into, CultureInfo.InvariantCulture));
        json.Formatting = serializer.Formatting;
        serializer.Serialize(json, value);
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
}
