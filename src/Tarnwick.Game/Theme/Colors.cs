/*
 * Holds the shared palette as static readonly fields, each parsed from its hex string once, when
 * the class is initialised, so later reads reuse the stored value and no other code can reassign
 * it.
 */
namespace Tarnwick.Game;

/// <summary>The colours of the interface.</summary>
public static class Colors
{
    /// <summary>
    /// TextStyles uses this for the outline of white text and for the parchment heading, so
    /// changing it alters both.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#1b1430");
    public static readonly Color Night = Color.Hex("#151029");
    /// <summary>
    /// Theme.Dimmer sets its opacity separately through Alpha.
    /// </summary>
    public static readonly Color Dim = Color.Hex("#0f0b20");
    public static readonly Color Panel = Color.Hex("#3b2f6b");
    public static readonly Color Violet = Color.Hex("#7f6bff");
    public static readonly Color Lavender = Color.Hex("#cfc6ff");
    public static readonly Color Parchment = Color.Hex("#fff6e0");
    public static readonly Color Sepia = Color.Hex("#6b5230");
    public static readonly Color Gold = Color.Hex("#ffd24a");
    public static readonly Color Green = Color.Hex("#8fe85a");
    public static readonly Color Blue = Color.Hex("#62c6ff");
    public static readonly Color Red = Color.Hex("#ff4d66");

    public static readonly Color Fire = Color.Hex("#ff6a1f");
    public static readonly Color Frost = Color.Hex("#7fe6ff");
    public static readonly Color Lightning = Color.Hex("#ffe45c");
    public static readonly Color Arcane = Color.Hex("#d48bff");
}
