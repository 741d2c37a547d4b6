namespace Tarnwick.Game;

/// <summary>Centring a scroll view on one of its items.</summary>
public static class ScrollRectExtensions
{
    /// <summary>A distance as a share of how far the view can scroll; 0 where it cannot.</summary>
    public static float NormalizeScrollDistance(this UiScrollView scrollRect, Axis axis, float distance)
    {
        var hidden = scrollRect.Content.TransformBoundsTo(scrollRect).Size - scrollRect.Widget.Size;
        var range = axis == Axis.Horizontal ? hidden.x : hidden.y;
        return range == 0 ? 0 : distance / range;
    }

    /// <summary>The normalised positions that bring the target as near the middle as the content allows.</summary>
    public static Vec2 GetScrollToCenter(this UiScrollView scrollRect, UiRect target)
    {
        var now = new Vec2(scrollRect.HorizontalNormalizedPosition, scrollRect.VerticalNormalizedPosition);
        var offset = scrollRect.Widget.Bounds.Center - target.TransformBoundsTo(scrollRect).Center;
        return new Vec2(
            Maths.Clamp01(now.x - scrollRect.NormalizeScrollDistance(Axis.Horizontal, offset.x)),
            Maths.Clamp01(now.y - scrollRect.NormalizeScrollDistance(Axis.Vertical, offset.y))
        );
    }

    [Designed("Scrolls a view at once to where GetScrollToCenter points, which the popups animate to.")]
    public static void ScrollToCenter(this UiScrollView scrollRect, UiRect target) =>
        (scrollRect.HorizontalNormalizedPosition, scrollRect.VerticalNormalizedPosition) = scrollRect.GetScrollToCenter(
            target
        );
}
