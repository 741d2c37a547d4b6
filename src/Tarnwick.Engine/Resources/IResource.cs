using System.Reflection;
using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>Something that lives in a file of its own, and that authored JSON names by its path.</summary>
public interface IResource<TSelf>
    where TSelf : IResource<TSelf>
{
    static abstract TSelf Load(string path);
}

/// <summary>Loads a resource where the JSON has a path; anything else is read as the resource itself.</summary>
sealed class ResourceConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type type) =>
        type.GetInterfaces()
            .Any(face =>
                face.IsGenericType
                && face.GetGenericTypeDefinition() == typeof(IResource<>)
                && face.GenericTypeArguments[0] == type
            );

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.Value is string path)
        {
            return type.GetMethod("Load", [typeof(string)])!
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [path], null);
        }
        var inline = Activator.CreateInstance(type, nonPublic: true)!;
        serializer.Populate(reader, inline);
        return inline;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
