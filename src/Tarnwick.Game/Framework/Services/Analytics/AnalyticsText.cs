using System.Globalization;

namespace Tarnwick.Game;

/// <summary>Writes analytics values the same way whatever the player's regional settings.</summary>
static class AnalyticsText
{
    public static string Of(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Several values as one, between bars.</summary>
    public static string Join(params object?[] values) => string.Join('|', values.Select(Of));
}
