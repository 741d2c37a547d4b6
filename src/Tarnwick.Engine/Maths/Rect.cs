/*
 * Derives corners, size and centre from the stored corner and extent, and tests points against
 * them.
 */
namespace Tarnwick.Engine;

/// <summary>An upright rectangle, given by its least corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float XMax => x + width;
    public float YMax => y + height;
    public Vec2 Min => new(x, y);
    public Vec2 Max => new(XMax, YMax);
    public Vec2 Size => new(width, height);
    public Vec2 Center => new(x + width / 2, y + height / 2);

    /// <summary>
    /// The far edges are excluded, so an empty rectangle contains nothing, not even its own corner.
    /// </summary>
    public bool Contains(Vec2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    public override string ToString() => $"{Min} to {Max}";
}
