/*
 * Turns names into sprites under ui/frames/, for surfaces with one look and for those that vary by
 * tone. Each property calls Sprite.Load again whenever it is read; nothing is kept here. Toned
 * surfaces join a base name and a Tone into one file name before taking the same path.
 */
namespace Tarnwick.Game;

/// <summary>Gold is for the main action, green to claim or buy, blue for the rest, grey for what is unavailable.</summary>
public enum Tone
{
    /// <summary>
    /// Member names become part of sprite paths, so renaming one changes the file that is
    /// requested.
    /// </summary>
    Gold,
    Green,
    Blue,
    Red,
    Violet,
    Grey,
    Dark,
}

/// <summary>The surfaces that screens are made of.</summary>
public static class Frames
{
    public static Sprite Panel => Frame("panel");
    public static Sprite Card => Frame("card");
    public static Sprite Parchment => Frame("parchment");
    public static Sprite Well => Frame("well");
    public static Sprite Pill => Frame("pill");
    public static Sprite Track => Frame("track");
    public static Sprite Slot => Frame("slot");
    public static Sprite Tab => Frame("tab");
    public static Sprite TabSelected => Frame("tab-selected");
    public static Sprite Shelf => Frame("shelf");
    public static Sprite Bubble => Frame("bubble");
    /// <summary>
    /// Theme.Tooltip turns this by 180 degrees when the bubble lies below its parent, so one
    /// picture serves both directions.
    /// </summary>
    public static Sprite BubbleArrow => Frame("bubble-arrow");
    public static Sprite Dot => Frame("dot");
    public static Sprite Night => Frame("night");

    // These are white, and take their image's colour.
    public static Sprite Tile => Frame("tile");
    public static Sprite Tag => Frame("tag");
    public static Sprite Outline => Frame("outline");
    public static Sprite Rounded => Frame("rounded");
    public static Sprite Circle => Frame("circle");
    public static Sprite Glow => Frame("glow");
    public static Sprite Rays => Frame("rays");
    public static Sprite Fade => Frame("fade");
    public static Sprite Divider => Frame("divider");
    public static Sprite Pattern => Frame("pattern");

    public static Sprite Button(Tone tone) => Frame("button", tone);

    public static Sprite Ribbon(Tone tone) => Frame("ribbon", tone);

    public static Sprite BarFill(Tone tone) => Frame("fill", tone);

    /// <summary>
    /// Button(Tone.Gold) gives "button-gold", hence "ui/frames/button-gold". Invariant lowercasing
    /// keeps the path independent of the player's culture.
    /// </summary>
    static Sprite Frame(string name, Tone tone) => Frame($"{name}-{tone.ToString().ToLowerInvariant()}");

    static Sprite Frame(string name) => Sprite.Load("ui/frames/" + name);
}
