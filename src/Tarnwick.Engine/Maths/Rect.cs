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

    public static Rect FromCorners(Vec2 min, Vec2 max) => new(min.x, min.y, max.x - min.x, max.y - min.y);

    public static Rect Around(Vec2 center, Vec2 size) => FromCorners(center - size / 2, center + size / 2);

    public bool Contains(Vec2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    public bool Overlaps(Rect other) => other.x < XMax && other.XMax > x && other.y < YMax && other.YMax > y;

    public Rect Intersect(Rect other)
    {
        var left = MathF.Max(x, other.x);
        var bottom = MathF.Max(y, other.y);
        var right = MathF.Max(left, MathF.Min(XMax, other.XMax));
        var top = MathF.Max(bottom, MathF.Min(YMax, other.YMax));
        return new(left, bottom, right - left, top - bottom);
    }

    public override string ToString() => $"{Min} to {Max}";
}
