namespace Tarnwick.Game;

public static class UiRectExtensions
{
    /// <summary>The upright box around <paramref name="source"/> in the space of <paramref name="target"/>.</summary>
    public static Rect TransformBoundsTo(this UiRect? source, UiRect target) =>
        source.Exists() ? source.BoundsIn(target) : default;

    /// <summary>Its size, with the corner at its position on the screen.</summary>
    [Designed("A rectangle at a widget's place with its size.")]
    public static Rect SimpleRect(this UiRect t) => new(t.Position.x, t.Position.y, t.Width, t.Height);
}
