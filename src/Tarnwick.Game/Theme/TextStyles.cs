/*
 * Defines the shared text styles once, as static values built from a size, a colour and, for some,
 * a weight; the outlined ones go through one helper so that their edges match.
 */
namespace Tarnwick.Game;

/// <summary>White with an ink outline on dark and on colour; ink on parchment. Vary one with <c>with { Size = … }</c>.</summary>
public static class TextStyles
{
    public static readonly TextStyle Banner = Outlined(96);
    public static readonly TextStyle Title = Outlined(68);
    public static readonly TextStyle Heading = Outlined(54);
    public static readonly TextStyle Normal = Outlined(42);
    public static readonly TextStyle Small = Outlined(32);
    /// <summary>
    /// The with expression changes a copy, so the ink outline stays and only the face turns gold.
    /// </summary>
    public static readonly TextStyle Golden = Outlined(48) with { Color = Colors.Gold };
    public static readonly TextStyle Muted = new(34, Colors.Lavender);
    public static readonly TextStyle Body = new(40, Color.Hex("#efeaff"), FontWeight.Regular);

    public static readonly TextStyle InkHeading = new(52, Colors.Ink);
    public static readonly TextStyle InkNormal = new(36, Colors.Sepia);
    public static readonly TextStyle InkBody = new(36, Color.Hex("#4a3820"), FontWeight.Regular);

    /// <summary>
    /// Only the size differs between callers.
    /// </summary>
    static TextStyle Outlined(float size) => new(size, Color.White) { Outline = 0.11f, OutlineColor = Colors.Ink };
}
