using System.Runtime.InteropServices;
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>A member's name and value, as the serializer writes them, without boxing the value.</summary>
static class Members
{
    public static void Write(JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }

    public static void Write(JsonWriter writer, string name, int value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }

    public static void Write(JsonWriter writer, string name, bool value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }
}

/// <summary>
/// Writes a record as the serializer would, member for member, straight from its fields, so that nothing is boxed.
/// Reading is left to the serializer.
/// </summary>
public abstract class FieldWriter<T> : JsonConverter<T>
    where T : class
{
    protected FieldWriter() => Writes = Write;

    /// <summary><see cref="Write"/>, for the records in a list.</summary>
    public Action<JsonWriter, T?> Writes { get; }

    public override bool CanRead => false;

    public sealed override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer) =>
        Write(writer, value);

    public void Write(JsonWriter writer, T? value)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        WriteMembers(writer, value);
        writer.WriteEndObject();
    }

    /// <summary>In the serializer's order: a class's own members before those it inherits.</summary>
    protected abstract void WriteMembers(JsonWriter writer, T value);

    public sealed override T ReadJson(
        JsonReader reader,
        Type type,
        T? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}

/// <summary>A member that holds a list, as the serializer writes it.</summary>
static class Lists
{
    // Through a span: through an interface the enumerator would be boxed, and for a list of numbers the runtime would
    // compile its interface's code in play.
    public static void Write<T>(JsonWriter writer, string name, T[]? values, Action<JsonWriter, T> write)
    {
        writer.WritePropertyName(name);
        if (values is null)
            writer.WriteNull();
        else
            Write(writer, values.AsSpan(), write);
    }

    /// <inheritdoc cref="Write{T}(JsonWriter, string, T[], Action{JsonWriter, T})"/>
    public static void Write<T>(JsonWriter writer, string name, List<T>? values, Action<JsonWriter, T> write)
    {
        writer.WritePropertyName(name);
        if (values is null)
            writer.WriteNull();
        else
            Write(writer, CollectionsMarshal.AsSpan(values), write);
    }

    static void Write<T>(JsonWriter writer, ReadOnlySpan<T> values, Action<JsonWriter, T> write)
    {
        writer.WriteStartArray();
        foreach (var each in values)
            write(writer, each);
        writer.WriteEndArray();
    }

    public static void Write<T>(
        JsonWriter writer,
        string name,
        Dictionary<string, T>? table,
        Action<JsonWriter, T> write
    )
    {
        writer.WritePropertyName(name);
        if (table is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        foreach (var (key, each) in table)
        {
            writer.WritePropertyName(key);
            write(writer, each);
        }
        writer.WriteEndObject();
    }
}
