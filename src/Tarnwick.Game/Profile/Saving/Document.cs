using System.Reflection;
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>A record that can tell when it is valid JSON and still of no use.</summary>
public interface IDocument
{
    bool IsIntact();

    /// <summary>What is wrong with it, once <see cref="IsIntact"/> has said that something is.</summary>
    string Flaw => "it is incomplete";
}

/// <summary>
/// No list or map of the record may hold more entries than this. A text that does is damage, and is turned away before
/// anything is made of it: a list of millions would hold the launch and its memory for as long as it took to read.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MostEntriesAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}

/// <summary>Reading JSON that may be damaged.</summary>
public static class Document
{
    /// <summary>Null, with the reason, when the text does not hold a usable <typeparamref name="T"/>.</summary>
    public static T? TryParse<T>(string? text, out string problem)
        where T : class
    {
        try
        {
            if (typeof(T).GetCustomAttribute<MostEntriesAttribute>() is { } most && HoldsMoreThan(text, most.Count))
            {
                problem = $"one of its lists holds more than {most.Count} entries";
                return null;
            }
            var record = Json.Read<T>(text ?? "");
            problem = record == null ? "it is empty" : "it is incomplete";
            if (record is IDocument document && !document.IsIntact())
            {
                problem = document.Flaw;
                return null;
            }
            return record;
        }
        catch (Exception e)
        {
            // Setters and converters throw whatever they like at bad values.
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Whether an array or object of the text has more entries than this, read token by token.</summary>
    static bool HoldsMoreThan(string? text, int most)
    {
        using var reader = new JsonTextReader(new StringReader(text ?? ""));
        var open = new Stack<(bool IsArray, int Entries)>();
        while (reader.Read())
        {
            var token = reader.TokenType;
            if (token is JsonToken.EndArray or JsonToken.EndObject)
            {
                open.Pop();
                continue;
            }
            // An object's entry is its member's name; each token at an array's own level begins one of its entries.
            if (
                open.TryPeek(out var top)
                && token != JsonToken.Comment
                && top.IsArray != (token == JsonToken.PropertyName)
            )
            {
                if (top.Entries == most)
                    return true;
                open.Pop();
                open.Push(top with { Entries = top.Entries + 1 });
            }
            if (token is JsonToken.StartArray or JsonToken.StartObject)
                open.Push((token == JsonToken.StartArray, 0));
        }
        return false;
    }

    /// <summary>Takes over a record's configuration, which is its public properties, and leaves its state alone.</summary>
    public static void CopyConfiguration<T>(T from, T to)
    {
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.CanRead && property.CanWrite)
                property.SetValue(to, property.GetValue(from));
        }
    }
}
