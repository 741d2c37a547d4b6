/*
 * Wraps one configuration text and converts it anew on each read, so a text that does not fit
 * fails at the reading property, not at construction.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnwick.Game;

/// <summary>One configuration text, readable as any plain type.</summary>
public readonly partial struct VeskaConfigValue(string? value)
{
    public string? StringValue => value;

    /// <summary>
    /// Null reads as 0, while empty or non-numeric text throws a FormatException.
    /// </summary>
    [Designed("A remote value as a number, beside the text and boolean readings.")]
    public double DoubleValue => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null reads as 0; "1.5" throws a FormatException.
    /// </summary>
    [Designed("A remote value as an integer, beside the text and boolean readings.")]
    public long LongValue => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Unlike the numbers, null throws here.
    /// </summary>
    [Designed("A remote value as a boolean, beside the text and number readings.")]
    public bool BooleanValue =>
        ParseBoolean(value) ?? throw new FormatException($"ConfigValue '{value}' is not a boolean value");

    /// <summary>Null when the text is neither a yes nor a no.</summary>
    internal static bool? ParseBoolean(string? text) =>
        text == null ? null
        : TruePattern().IsMatch(text) ? true
        : FalsePattern().IsMatch(text) ? false
        : null;

    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TruePattern();

    /// <summary>
    /// The empty last alternative makes blank text a no, whereas null stays undecided in
    /// ParseBoolean.
    /// </summary>
    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex FalsePattern();
}
