namespace Tarnwick.Game;

// Small things that show a value or a state.
public static partial class Theme
{
    /// <summary>A progress bar; a text given to it lies across the middle.</summary>
    public static UiImage Bar(out FillBarImage fill, Tone tone = Tone.Green, UiText? caption = null)
    {
        fill = new FillBarImage { Sprite = Frames.BarFill(tone) };
        var track = Image(Frames.Track).Sized(600, 52).With(fill.Fill(6));
        return caption is null ? track : track.With(caption.Fill(Insets.Symmetric(20, 4)));
    }

    /// <summary>A square in an item's or a school's colour, with a picture on it.</summary>
    public static UiImage Tile(Color color, UiImage picture, float size = 176)
    {
        var tile = Image(Frames.Tile, color)
            .Sized(size)
            .With(picture.CenteredAt(new Anchor((0.12f, 0.12f), (0.88f, 0.88f))));
        tile.BorderScale = Math.Clamp(size / 150, 0.6f, 1);
        return tile;
    }

    /// <summary>The empty place of a tile.</summary>
    public static UiImage Slot(float size = 176) =>
        new UiImage(Frames.Slot) { BorderScale = Math.Clamp(size / 150, 0.6f, 1) }.Sized(size);

    /// <summary>The red dot of something waiting, on its parent's top right corner.</summary>
    public static UiImage Dot(float size = 48) =>
        Icon(Frames.Dot, size).CenteredAt(Anchor.TopRight, -10, -10).Pulsing(0.14f);

    /// <summary>A small coloured label, such as "NEW".</summary>
    public static UiImage Tag(UiText label, Color? color = null) =>
        Stacked(Image(Frames.Tag, color ?? Colors.Red), Axis.Horizontal, 0, [label]).Padded(Insets.Symmetric(24, 9));

    public static UiImage Tag(string key, Color? color = null) => Tag(Label(key, TextStyles.Small), color);

    /// <summary>A currency's pill, with the picture over its left end.</summary>
    public static UiImage Counter(UiImage picture, UiText amount) =>
        Image(Frames.Pill)
            .Sized(292, 76)
            .With(amount.Fill(new Insets(84, 6, 24, 6)), picture.Sized(88).CenteredAt(Anchor.Left, 34));

    /// <summary>A clock and the time that is left, in a pill.</summary>
    public static UiImage Countdown(UiText time) =>
        Stacked(Image(Frames.Pill), Axis.Horizontal, 10, [Icon(Icons.Clock, 52), time])
            .Padded(new Insets(Left: 16, Right: 30))
            .Tall(72);

    /// <summary>A row of level marks; light one by giving it <see cref="Icons.Pip"/>.</summary>
    public static UiRect Pips(out UiImage[] pips, int count, float size = 56)
    {
        pips = [.. Enumerable.Range(0, count).Select(_ => Icon(Icons.PipEmpty, size))];
        return Row(size / 10, pips);
    }

    public static UiImage Spinner(float size = 96) => Icon(Icons.Spinner, size).Spinning(300);

    /// <summary>A hand that taps the point where it is placed.</summary>
    public static UiRect PointingHand(float size = 200) =>
        Box(
            0,
            0,
            Icon(Icons.Hand, size).Pivoted(Anchor.Point(0.39f, 0.94f)).At(0, -16).Turned(24).Bobbing(16, period: 0.8f)
        );

    /// <summary>"Tap to continue", breathing at the foot of the screen.</summary>
    public static UiText TapPrompt(string key = "ui_tapToContinue") =>
        Label(key, TextStyles.Normal with { Color = Colors.Lavender }).CenteredAt(Anchor.Bottom, 0, 190).Pulsing(0.06f);

    /// <summary>A random tip, new each time it is shown.</summary>
    public static TipHandler Tip()
    {
        var text = Text(TextStyles.Body).Sized(900, 120);
        return text.Add(new TipHandler { tipText = text });
    }
}
