using System.Diagnostics.CodeAnalysis;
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
    // An array and a list each by their own enumerator: through an interface the enumerator would be boxed, and for a
    // list of numbers the runtime would compile its interface's code in play.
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

    /// <inheritdoc cref="Write{T}(JsonWriter, string, T[], Action{JsonWriter, T})"/>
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

    // The run's short lists and tables each have a method of their own, with the loop inside: called once a save, it
    // is never promoted by the runtime in play, where a call for each element would be after a few saves.
    public static void Write(JsonWriter writer, string name, List<string>? values)
    {
        if (Begin(writer, name, values))
            return;
        foreach (var each in values)
            writer.WriteValue(each);
        writer.WriteEndArray();
    }

    public static void Write(JsonWriter writer, string name, List<bool>? values)
    {
        if (Begin(writer, name, values))
            return;
        foreach (var each in values)
            writer.WriteValue(each);
        writer.WriteEndArray();
    }

    public static void Write(JsonWriter writer, string name, List<int>? values)
    {
        if (Begin(writer, name, values))
            return;
        foreach (var each in values)
            writer.WriteValue(each);
        writer.WriteEndArray();
    }

    public static void Write(JsonWriter writer, string name, Dictionary<string, int>? table)
    {
        if (BeginTable(writer, name, table))
            return;
        foreach (var (key, each) in table)
            Members.Write(writer, key, each);
        writer.WriteEndObject();
    }

    public static void Write(JsonWriter writer, string name, Dictionary<string, float>? table)
    {
        if (BeginTable(writer, name, table))
            return;
        foreach (var (key, each) in table)
            Members.Write(writer, key, each);
        writer.WriteEndObject();
    }

    /// <summary>Writes the name and null or the array's start; true when there is nothing more to write.</summary>
    public static bool Begin(JsonWriter writer, string name, [NotNullWhen(false)] object? values)
    {
        writer.WritePropertyName(name);
        if (values is null)
        {
            writer.WriteNull();
            return true;
        }
        writer.WriteStartArray();
        return false;
    }

    static bool BeginTable(JsonWriter writer, string name, [NotNullWhen(false)] object? table)
    {
        writer.WritePropertyName(name);
        if (table is null)
        {
            writer.WriteNull();
            return true;
        }
        writer.WriteStartObject();
        return false;
    }
}
