using System.Globalization;

namespace Tarnwick.Game;

/// <summary>The short number format of every counter: 1.2K, 15.6M, 1aa.</summary>
public static class CalcUtils
{
    const int charA = 'a';
    const int Letters = 26;

    static readonly string[] units = ["", "K", "M", "B", "T"];

    public static string FormatNumber(double value, bool isInt = false)
    {
        if (value < 1 || !double.IsFinite(value))
            return "0";
        // Log10 is exact at powers of ten, where a base-1000 logarithm can fall just short.
        var unit = (int)(Math.Log10(value) / 3);
        var scaled = Math.Floor(value / Math.Pow(1000, unit) * 100) / 100;
        return scaled.ToString(scaled >= 100 || isInt ? "N0" : "0.#", CultureInfo.InvariantCulture) + Suffix(unit);
    }

    static string Suffix(int unit)
    {
        if (unit < units.Length)
            return units[unit];
        var (first, second) = Math.DivRem(unit - units.Length, Letters);
        return $"{(char)(charA + first)}{(char)(charA + second)}";
    }
}
