namespace Tarnwick.Engine;

/// <summary>A rule that places the children of a rectangle. Hidden children take no room.</summary>
public abstract class UiLayout
{
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor Align { get; set; } = Anchor.Center;

    protected internal abstract void Arrange(UiRect container);

    protected static UiRect? Arranged(SceneObject child) =>
        child is UiRect { Active: true, IgnoreLayout: false } rect ? rect : null;

    /// <summary>Where a block of the given size starts, measured right and down from the top left corner.</summary>
    protected Vec2 StartOf(Vec2 block, UiRect container)
    {
        var spare = container.Size - Padding.Total - block;
        return new Vec2(Padding.Left + spare.x * Align.Middle.x, Padding.Top + spare.y * (1 - Align.Middle.y));
    }

    /// <param name="corner">The child's top left corner, measured right and down from the container's.</param>
    protected static void Place(UiRect child, Vec2 corner)
    {
        child.Anchor = Anchor.TopLeft;
        child.AnchoredPosition = new Vec2(
            corner.x + child.Width * child.Pivot.x,
            -corner.y - child.Height * (1 - child.Pivot.y)
        );
    }
}
