/*
 * Holds a colour as four floats and converts it to and from hex text. TryParse widens the shorter
 * forms to eight digits before it splits the channels, Hex turns its failure into an exception,
 * and ToHex writes through Byte. Channels are clamped only on the way to hex, so stored values may
 * lie outside 0 to 1.
 */
using System.Globalization;

namespace Tarnwick.Engine;

/// <summary>A colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    public float r = r;
    public float g = g;
    public float b = b;
    public float a = a;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Default skips the constructor, so alpha is 0 here and not the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        if (
            text.Length is not (3 or 6 or 8)
            || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits)
        )
            return false;
        // Spreads the three digits a byte apart, then doubles each: abc becomes 0a0b0c, and times
        // 0x11 that is aabbcc.
        if (text.Length == 3)
            bits = ((bits & 0xf00) << 8 | (bits & 0xf0) << 4 | bits & 0xf) * 0x11;
        // Appends an opaque alpha, so that the unpacking below can rely on rrggbbaa.
        if (text.Length != 8)
            bits = bits << 8 | 0xff;
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xff) / 255f, (bits >> 8 & 0xff) / 255f, (bits & 0xff) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.r, to.r, t),
            Maths.Lerp(from.g, to.g, t),
            Maths.Lerp(from.b, to.b, t),
            Maths.Lerp(from.a, to.a, t)
        );

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>"#rrggbb", or "#rrggbbaa" unless opaque.</summary>
    public readonly string ToHex() => $"#{Byte(r):x2}{Byte(g):x2}{Byte(b):x2}" + (a < 1 ? $"{Byte(a):x2}" : "");

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public override readonly string ToString() => ToHex();

    /// <summary>
    /// Clamping keeps each channel to two hex digits; 0.5 gives 127.5, which rounds to 128, or 80.
    /// </summary>
    static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
