using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>Lets a long text be authored as an array of lines, which are joined with spaces.</summary>
sealed class LinesConverter : JsonConverter<string>
{
    public override string ReadJson(
        JsonReader reader,
        Type objectType,
        string? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => reader.Value as string ?? string.Join(' ', serializer.Deserialize<string[]>(reader) ?? []);

    public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer) =>
        writer.WriteValue(value);
}
