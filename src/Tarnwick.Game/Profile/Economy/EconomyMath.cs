using System.Globalization;

namespace Tarnwick.Game;

/// <summary>The economy's conversions to whole numbers.</summary>
public static class EconomyMath
{
    /// <summary>
    /// Drops the fraction. A division by zero gives the lowest integer, so that it grants nothing, where a plain
    /// cast would give the highest.
    /// </summary>
    public static int Trunc(double value) => double.IsFinite(value) ? (int)value : int.MinValue;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int Round(double value) => Trunc(Math.Round(value));

    /// <summary>Reads a list such as "80, 15, 5".</summary>
    public static int[] ParseList(string text) =>
        Array.ConvertAll(text.Split(','), piece => int.Parse(piece, CultureInfo.InvariantCulture));
}
