using System.Globalization;

namespace Tarnwick.Game;

/// <summary>The short number format of every counter: 1.2K, 15.6M, 1aa.</summary>
public static class CalcUtils
{
    public const int LongestNumber = 8;

    const int charA = 'a';
    const int Letters = 26;

    static readonly string[] units = ["", "K", "M", "B", "T"];

    public static string FormatNumber(double value, bool isInt = false) =>
        new(FormatNumber(stackalloc char[LongestNumber], value, isInt));

    /// <summary>The same without a new string, for numbers that are shown by the hundred.</summary>
    public static ReadOnlySpan<char> FormatNumber(Span<char> buffer, double value, bool isInt)
    {
        if (value < 1 || !double.IsFinite(value))
            return "0";
        // Log10 is exact at powers of ten, where a base-1000 logarithm can fall just short.
        var unit = (int)(Math.Log10(value) / 3);
        var scaled = Math.Floor(value / Math.Pow(1000, unit) * 100) / 100;
        var whole = scaled >= 100 || isInt;
        // "N0" rounds halves to even (2.5K would read 2K, 3.5K 4K); the one decimal of "0.#" rounds them up.
        if (whole)
            scaled = Math.Round(scaled, MidpointRounding.AwayFromZero);
        scaled.TryFormat(buffer, out var digits, whole ? "N0" : "0.#", CultureInfo.InvariantCulture);
        var suffix = Suffix(unit);
        suffix.CopyTo(buffer[digits..]);
        return buffer[..(digits + suffix.Length)];
    }

    static string Suffix(int unit)
    {
        if (unit < units.Length)
            return units[unit];
        var (first, second) = Math.DivRem(unit - units.Length, Letters);
        return $"{(char)(charA + first)}{(char)(charA + second)}";
    }
}
