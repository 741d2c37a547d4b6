using System.Reflection;

namespace Tarnwick.Game;

/// <summary>A record that can tell when it is valid JSON and still of no use.</summary>
public interface IDocument
{
    bool IsIntact();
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
            var record = Json.Read<T>(text ?? "");
            problem = record == null ? "it is empty" : "it is incomplete";
            return record is IDocument document && !document.IsIntact() ? null : record;
        }
        catch (Exception e)
        {
            // Setters and converters throw whatever they like at bad values.
            problem = e.Message;
            return null;
        }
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
