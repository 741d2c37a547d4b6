namespace Tarnwick.Engine;

/// <summary>
/// A rich text. It takes the size of its words in the directions that it <see cref="UiRect.Fit"/>s;
/// in the others it wraps, then shrinks until it fits.
/// </summary>
public class UiText : UiRect
{
    TextBlock? _block;
    string? _arrangedLanguage;

    public UiText() => Fit = Fit.Both;

    public UiText(string text, TextStyle style)
        : this() => (Text, Style) = (text, style);

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value ?? "";
            Changed();
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            var reshapes = field.Size != value.Size || field.Weight != value.Weight;
            field = value;
            if (reshapes)
                Changed();
        }
    } = new(40, Color.White);

    [NotCopied]
    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    [NotCopied]
    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    public Anchor Align { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;

    /// <summary>How small the letters may get to fit.</summary>
    public float MinFontSize { get; set; } = 20;

    /// <summary>How wide it may grow when it fits its width.</summary>
    public float MaxWidth { get; set; } = 1000;

    /// <summary>The width of the text on one line at its full size.</summary>
    public float PreferredWidth
    {
        get
        {
            var block = new TextBlock();
            block.Set(Text, Style.Weight);
            block.Arrange(Style.Size, Style.Size, Vec2.Zero, wrap: false);
            return block.Size.x;
        }
    }

    /// <summary>The size of the letters after shrinking.</summary>
    public float FittedFontSize => Arranged().FontSize;

    [TestHook("The lines that the text was wrapped into, so that a test can see it wrap before it shrinks.")]
    public int LineCount => Arranged().LineCount;

    /// <summary>It does not fit even at <see cref="MinFontSize"/>.</summary>
    public bool Overflows => !Arranged().Fits(Room);

    Vec2 Room =>
        new(
            Fits(Axis.Horizontal) ? MathF.Min(MaxWidth, WidthLimit) : Width,
            Fits(Axis.Vertical) ? float.PositiveInfinity : Height
        );

    /// <summary>The id of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vec2 screenPoint) => Arranged().LinkAt(ScreenToLocal(screenPoint), Bounds, Align.Middle);

    protected override void OnLayout()
    {
        _arrangedLanguage = null;
        if (Fit != Fit.None)
            FitTo(Arranged().Size);
    }

    protected override void Draw(DrawList draw, float opacity) =>
        Arranged().Draw(draw, Bounds, Align.Middle, Style, opacity);

    void Changed()
    {
        _arrangedLanguage = null;
        InvalidateLayout();
    }

    TextBlock Arranged()
    {
        _block ??= new TextBlock();
        if (_arrangedLanguage == Font.Language)
            return _block;
        _arrangedLanguage = Font.Language;
        _block.Set(Text, Style.Weight);
        _block.Arrange(Style.Size, MathF.Min(MinFontSize, Style.Size), Room, Wraps);
        return _block;
    }
}
