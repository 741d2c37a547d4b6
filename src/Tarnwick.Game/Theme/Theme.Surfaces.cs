namespace Tarnwick.Game;

// Frames and decoration. A frame stacks its children in a column.
public static partial class Theme
{
    /// <summary>The large frame of a popup or a section.</summary>
    public static UiImage Panel(params IEnumerable<IWidget> children) =>
        Framed(Frames.Panel, new Insets(44, 44, 44, 56), children);

    /// <summary>A raised entry on a panel.</summary>
    public static UiImage Card(params IEnumerable<IWidget> children) =>
        Framed(Frames.Card, new Insets(28, 24, 28, 34), children);

    /// <summary>A light card; write on it with the ink styles.</summary>
    public static UiImage Parchment(params IEnumerable<IWidget> children) =>
        Framed(Frames.Parchment, new Insets(32, 30, 32, 44), children);

    /// <summary>A sunken area of a panel.</summary>
    public static UiImage Well(params IEnumerable<IWidget> children) => Framed(Frames.Well, 28, children);

    public static UiImage Framed(Sprite frame, Insets padding, params IEnumerable<IWidget> children) =>
        Stacked(Image(frame), Axis.Vertical, Gap, children).Padded(padding);

    /// <summary>The heading of a screen. At a smaller height it keeps its proportions.</summary>
    public static UiImage Ribbon(UiText title, Tone tone = Tone.Gold) =>
        Image(Frames.Ribbon(tone)).Sized(900, 168).With(title.CenteredAt(new Anchor((0.15f, 0.25f), (0.85f, 0.95f))));

    public static UiImage Ribbon(string key, Tone tone = Tone.Gold) => Ribbon(Label(key, TextStyles.Title), tone);

    /// <summary>A title between two rules, over a part of a list.</summary>
    public static UiRect SectionTitle(UiText title) =>
        Row(Gap, Divider().Growing(), title, Divider().Growing()).Wide(960);

    public static UiImage Divider(float width = 720) =>
        Stretched(Frames.Divider, Colors.Lavender.WithAlpha(0.4f)).Sized(width, 8);

    /// <summary>Darkens whatever is behind it and keeps the pointer from it. Fade it by its <c>Alpha</c>.</summary>
    public static UiImage Dimmer(float alpha = 0.86f) =>
        new UiImage(Sprite.White)
        {
            Color = Colors.Dim,
            Alpha = alpha,
            CatchesPointer = true,
        }.Fill();

    /// <summary>The night sky behind a whole screen.</summary>
    public static UiImage Backdrop() => Stretched(Frames.Night, Color.White).Fill().With(Pattern());

    /// <summary>The same, with a pattern that its screen moves by <see cref="ScreenPatternOffset"/>.</summary>
    public static UiImage Backdrop(out UiPattern pattern) =>
        Stretched(Frames.Night, Color.White).Fill().With(pattern = Pattern(drifts: false));

    /// <summary>How far a menu screen's pattern has drifted by now: a tile to the left in six seconds, one down in three.</summary>
    public static Vec2 ScreenPatternOffset => new(Clock.Time / -6, Clock.Time / -3);

    /// <summary>Faint stars and moons that drift over its parent.</summary>
    public static UiPattern Pattern(float alpha = 0.045f, bool drifts = true) =>
        new UiPattern
        {
            Sprite = Frames.Pattern,
            Color = Color.White.WithAlpha(alpha),
            Drift = drifts ? new Vec2(-0.03f, -0.05f) : Vec2.Zero,
        }.Fill();

    public static UiImage Glow(Color color, float size) => Stretched(Frames.Glow, color).Sized(size).At(0, 0);

    /// <summary>Slowly turning light, behind a prize.</summary>
    public static UiImage Rays(Color color, float size) =>
        Stretched(Frames.Rays, color).Sized(size).At(0, 0).Spinning(14);

    static UiImage Stretched(Sprite sprite, Color tint) => new(sprite) { Color = tint, Stretched = true };
}
