namespace Tarnwick.Game;

/// <summary>
/// The pieces that every screen is composed of; import it with <c>using static</c>. Containers and texts take the size
/// of what they hold until they are <c>Sized</c>, and a child placed with <c>At</c> or <c>Fill</c> stays out of their layout.
/// </summary>
public static partial class Theme
{
    const float Gap = 24;

    public static UiCanvas Canvas(int order, params IEnumerable<IWidget> children) =>
        new UiCanvas { Order = order }.With(children);

    /// <summary>Covers its parent, to show, hide or fade its children together.</summary>
    public static UiRect Group(params IEnumerable<IWidget> children) => new UiRect().Fill().With(children);

    /// <summary>Room of a fixed size, in which the children are placed by hand.</summary>
    public static UiRect Box(float width, float height, params IEnumerable<IWidget> children) =>
        new UiRect().Sized(width, height).With(children);

    public static UiRect Row(float spacing, params IEnumerable<IWidget> children) =>
        Stacked(new UiRect(), Axis.Horizontal, spacing, children);

    public static UiRect Column(float spacing, params IEnumerable<IWidget> children) =>
        Stacked(new UiRect(), Axis.Vertical, spacing, children);

    /// <summary>Pushes its neighbours to the ends of a row or column of fixed size.</summary>
    public static UiRect Spacer() => new UiRect().Growing();

    /// <summary>Always as wide as its columns, with the last line starting at the left.</summary>
    public static UiRect Grid(int columns, Vec2 cell, float spacing, params IEnumerable<IWidget> children) =>
        new UiRect
        {
            Layout = new GridLayout(cell, new Vec2(spacing, spacing)) { Columns = columns, Align = Anchor.TopLeft },
            Fit = Fit.Height,
        }
            .Wide(columns * (cell.x + spacing) - spacing)
            .With(children);

    /// <summary>With the last line centred, as for rewards.</summary>
    public static UiRect CenteredGrid(int columns, Vec2 cell, float spacing, params IEnumerable<IWidget> children) =>
        new UiRect
        {
            Layout = new CustomGridLayout(cell, new Vec2(spacing, spacing)) { Columns = columns },
            Fit = Fit.Both,
        }.With(children);

    /// <summary>A view onto a row, column or grid, which starts at its top or left edge. It needs a size.</summary>
    public static UiScrollView Scroll(Axis axis, UiRect content)
    {
        var vertical = axis == Axis.Vertical;
        var view = new UiRect { Clips = true }.With(content.At(vertical ? Anchor.Top : Anchor.Left));
        return view.Add(
            new UiScrollView
            {
                Content = content,
                Vertical = vertical,
                Horizontal = !vertical,
            }
        );
    }

    /// <summary>A sideways list that snaps. It needs a size and a source.</summary>
    public static UiRecyclingList Carousel()
    {
        var content = new UiRect().At(Anchor.LeftEdge);
        return new UiRect { Clips = true }
            .With(content)
            .Add(new UiRecyclingList { Content = content, Horizontal = true });
    }

    /// <summary>The text of a key, which follows the language.</summary>
    public static UiText Label(string key, TextStyle? style = null, TextCaseState letterCase = TextCaseState.None)
    {
        var label = Text("", style);
        label
            .Add(
                new CustomLocalizer
                {
                    text = label,
                    id = key,
                    testCaseState = letterCase,
                }
            )
            .UpdateText();
        return label;
    }

    /// <summary>A text for its owner to fill in.</summary>
    public static UiText Text(string text = "", TextStyle? style = null) => new(text, style ?? TextStyles.Normal);

    public static UiText Text(TextStyle style) => Text("", style);

    /// <summary>A sentence or more, on a dark surface.</summary>
    public static UiText Paragraph(string key) => Label(key, TextStyles.Body);

    public static UiImage Image(Sprite? sprite, Color? tint = null) => new(sprite) { Color = tint ?? Color.White };

    public static UiImage Icon(Sprite? sprite, float size = 64) => Image(sprite).Sized(size);

    static T Stacked<T>(T container, Axis axis, float spacing, IEnumerable<IWidget> children)
        where T : UiRect
    {
        container.Layout = new StackLayout(axis, spacing);
        container.Fit = Fit.Both;
        return container.With(children);
    }
}
