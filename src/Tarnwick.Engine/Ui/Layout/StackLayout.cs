/*
 * Lines children up along one axis and aligns them across it. Arrange works in a fixed order:
 * stretch across, limit widths, share spare room, measure, fit the container, then place. The
 * later steps read sizes that the earlier ones set, and Measure updates a child's layout before
 * reading its size. Of and Compose translate between the two axes and x and y, so that one path
 * serves rows and columns.
 */
namespace Tarnwick.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Children side by side or one below the other. Those that <see cref="UiRect.Grow"/> share the spare room.</summary>
public sealed class StackLayout(Axis axis, float spacing = 0) : UiLayout
{
    public float Spacing { get; set; } = spacing;

    /// <summary>Makes every child as wide as the column, or as high as the row.</summary>
    public bool Stretch { get; set; }

    Axis Across => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    protected internal override void Arrange(UiRect container)
    {
        var room = container.Size - Padding.Total;
        // A container that fits its children across takes that size from them, so it has none to
        // impose.
        if (Stretch && !container.Fits(Across))
            StretchChildren(container, Of(room, Across));
        LimitWidths(container);
        if (!container.Fits(axis))
            GrowChildren(container, Of(room, axis));
        var block = Measure(container, countGrowing: true);
        container.FitTo(block + Padding.Total);

        var along = Of(StartOf(block, container), axis);
        for (var i = 0; i < container.Children.Count; i++)
        {
            if (Arranged(container.Children[i]) is not { } child)
                continue;
            // Across the axis a child is aligned by its own size, not by the block's.
            Place(child, Compose(along, Of(StartOf(child.Size, container), Across)));
            along += Of(child.Size, axis) + Spacing;
        }
    }

    void StretchChildren(UiRect container, float length)
    {
        for (var i = 0; i < container.Children.Count; i++)
            Arranged(container.Children[i])?.Impose(Across, length);
    }

    // So that a long translation wraps or shrinks instead of running out of its frame.
    void LimitWidths(UiRect container)
    {
        // A container that fits its width is held to its own limit, since its current width is
        // only a result of its children.
        var room = (container.Fits(Axis.Horizontal) ? container.WidthLimit : container.Width) - Padding.Total.x;
        if (axis == Axis.Horizontal)
        {
            // One extra gap up front offsets the one subtracted per child. In a row 300 wide with
            // spacing 10, a fixed child of 100 leaves a text 310 - 110 - 10 = 190.
            room += Spacing;
            for (var i = 0; i < container.Children.Count; i++)
                if (Arranged(container.Children[i]) is { } child)
                    room -= Spacing + (child.Fits(Axis.Horizontal) || child.Grow > 0 ? 0 : child.Width);
        }
        for (var i = 0; i < container.Children.Count; i++)
            if (Arranged(container.Children[i]) is { } child)
                child.WidthLimit = room > 0 ? room : float.PositiveInfinity;
    }

    void GrowChildren(UiRect container, float length)
    {
        var shares = 0f;
        for (var i = 0; i < container.Children.Count; i++)
            shares += Arranged(container.Children[i])?.Grow ?? 0;
        // Growing children are left out but their gaps are not. With length 420, spacing 10, a
        // fixed 100 and Grow values 1 and 2, 300 is spare and splits into 100 and 200. Where
        // nothing grows, shares stays 0 but is never divided by.
        var spare = MathF.Max(0, length - Of(Measure(container, countGrowing: false), axis));
        for (var i = 0; i < container.Children.Count; i++)
            if (Arranged(container.Children[i]) is { Grow: > 0 } child)
                child.Impose(axis, spare * child.Grow / shares);
    }

    Vec2 Measure(UiRect container, bool countGrowing)
    {
        var (along, across, count) = (0f, 0f, 0);
        for (var i = 0; i < container.Children.Count; i++)
        {
            if (Arranged(container.Children[i]) is not { } child)
                continue;
            child.UpdateLayout();
            if (countGrowing || child.Grow <= 0)
                along += Of(child.Size, axis);
            across = MathF.Max(across, Of(child.Size, Across));
            count++;
        }
        // Without the lower bound, an empty stack would measure minus one gap.
        return Compose(along + Spacing * Math.Max(0, count - 1), across);
    }

    Vec2 Compose(float along, float across) =>
        axis == Axis.Horizontal ? new Vec2(along, across) : new Vec2(across, along);

    static float Of(Vec2 vector, Axis axis) => axis == Axis.Horizontal ? vector.x : vector.y;
}
