/*
 * Turns a progression event into a flat list of named numbers. The longer ToJsonModel reads the
 * marked properties by reflection, appends the numeric parameters converted by the shorter one,
 * and drops zeros last. With type "Success", a duration of 12.5 and a parameter score of 0, the
 * list holds Success_duration but no Success_score.
 */
namespace Tarnwick.Game;

/// <summary>Marks a property of a progression event as part of its numeric summary.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ProgressionEventAttribute : Attribute;

/// <summary>One number of a progression event's summary.</summary>
public sealed class ProgressionEventJsonItem(string key, double value, string? type)
{
    /// <summary>
    /// Key and value are public fields, which Json.NET writes out under these names.
    /// </summary>
    public string key = type == null ? key : $"{type}_{key}";
    public double value = value;
}

/// <summary>Builds the numeric summary of a progression event.</summary>
public static class ProgressionEventExtension
{
    static readonly HashSet<Type> NumericTypes =
    [
        typeof(int),
        typeof(double),
        typeof(decimal),
        typeof(long),
        typeof(short),
        typeof(sbyte),
        typeof(byte),
        typeof(ulong),
        typeof(ushort),
        typeof(uint),
        typeof(float),
    ];

    /// <summary>
    /// A nullable type counts as its underlying one; a null in such a property converts to 0 and so
    /// drops out.
    /// </summary>
    public static bool IsNumeric(this Type type) => NumericTypes.Contains(Nullable.GetUnderlyingType(type) ?? type);

    public static List<ProgressionEventJsonItem> ToJsonModel(
        this Dictionary<string, double> numbers,
        ProgressionEvent source
    )
    {
        var marked = source
            .GetType()
            .GetProperties()
            .Where(property =>
                property.IsDefined(typeof(ProgressionEventAttribute), true) && property.PropertyType.IsNumeric()
            )
            .Select(property => new ProgressionEventJsonItem(
                property.Name,
                Convert.ToDouble(property.GetValue(source)),
                source.ProgressionType
            ));
        // The result is a list, so a parameter named like a marked property gives a second item
        // instead of a clash.
        return [.. marked.Concat(numbers.ToJsonModel(source.ProgressionType)).Where(item => item.value != 0)];
    }

    public static List<ProgressionEventJsonItem> ToJsonModel(this Dictionary<string, double> numbers, string? type) =>
        [.. numbers.Select(entry => new ProgressionEventJsonItem(entry.Key, entry.Value, type))];
}
