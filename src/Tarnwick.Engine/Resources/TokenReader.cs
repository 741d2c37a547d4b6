using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>A type with a short form of its own in content files.</summary>
public interface IReadFromToken<out T>
{
    static abstract T Read(JToken token);
}

/// <summary>Lets the serialiser read such a short form.</summary>
public sealed class TokenReader<T> : JsonConverter<T>
    where T : IReadFromToken<T>
{
    public override bool CanWrite => false;

    public override T? ReadJson(JsonReader reader, Type type, T? existing, bool hasExisting, JsonSerializer serializer)
    {
        try
        {
            return reader.TokenType == JsonToken.Null ? default : T.Read(JToken.Load(reader));
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidCastException)
        {
            throw new JsonSerializationException($"{reader.Path}: {error.Message}", error);
        }
    }

    public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
