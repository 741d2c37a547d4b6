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

/// <summary>A member that holds a list, as the serializer writes it.</summary>
static class Lists
{
    public static void Write<T>(JsonWriter writer, string name, T[]? values, Action<JsonWriter, T> write)
    {
        writer.WritePropertyName(name);
        if (values is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var each in values)
            write(writer, each);
        writer.WriteEndArray();
    }

    public static void Write<T>(JsonWriter writer, string name, List<T>? values, Action<JsonWriter, T> write)
    {
        writer.WritePropertyName(name);
        if (values is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var each in values)
            write(writer, each);
        writer.WriteEndArray();
    }
}
