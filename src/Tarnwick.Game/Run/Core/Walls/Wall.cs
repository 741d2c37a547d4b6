namespace Tarnwick.Game;

/// <summary>An axis-aligned rectangle: the stage's floor, the boss cage, a cell of the grid.</summary>
public sealed class Wall
{
    public enum Side
    {
        UP,
        RIGHT,
        DOWN,
        LEFT,
    }

    public float HalfWidth;
    public float HalfHeight;
    public Vec2 Center;

    public float xMin => Center.x - HalfWidth;
    public float xMax => Center.x + HalfWidth;
    public float yMin => Center.y - HalfHeight;
    public float yMax => Center.y + HalfHeight;
    public Vec2 Min => new(xMin, yMin);
    public Vec2 Max => new(xMax, yMax);
    public Vec2 TopLeft => new(xMin, yMax);
    public Vec2 TopRight => Max;
    public Vec2 BottomRight => new(xMax, yMin);
    public Vec2 BottomLeft => Min;

    public Rect AsRect() => new(xMin, yMin, 2 * HalfWidth, 2 * HalfHeight);

    /// <summary>Strict: a point on a side is outside.</summary>
    [Designed("Whether the wall holds a point, beside the test for a whole rectangle.")]
    public bool Contains(Vec2 point) => point.x > xMin && point.x < xMax && point.y > yMin && point.y < yMax;

    /// <summary>Strict, and side by side: a rectangle turned inside out may count as within.</summary>
    public bool Contains(Wall other) =>
        other.xMax < xMax && other.yMax < yMax && other.xMin > xMin && other.yMin > yMin;

    public Wall Copy() => (Wall)MemberwiseClone();

    /// <summary>The overlap of the two; its half sizes are negative where they do not meet.</summary>
    [Designed("The overlap of two walls' rectangles; disjoint ones give negative half sizes.")]
    public Wall Union(Wall other)
    {
        var min = new Vec2(MathF.Max(xMin, other.xMin), MathF.Max(yMin, other.yMin));
        var max = new Vec2(MathF.Min(xMax, other.xMax), MathF.Min(yMax, other.yMax));
        return new Wall
        {
            HalfWidth = (max.x - min.x) / 2,
            HalfHeight = (max.y - min.y) / 2,
            Center = (max + min) / 2,
        };
    }

    public float GetSideLength(Side side) => 2 * (side is Side.UP or Side.DOWN ? HalfWidth : HalfHeight);

    public Vec2 GetRandomPointOnSide(Side side)
    {
        var along = Rng.Range(0f, GetSideLength(side));
        return side switch
        {
            Side.UP => TopLeft + new Vec2(along, 0),
            Side.RIGHT => TopRight + new Vec2(0, -along),
            Side.DOWN => BottomRight + new Vec2(-along, 0),
            _ => BottomLeft + new Vec2(0, along),
        };
    }

    /// <summary>A point anywhere on the border, each stretch of it equally likely.</summary>
    [Designed("A random point on a side, chosen by the sides' lengths.")]
    public Vec2 GetRandomPointOnWallSide()
    {
        var perimeter = 0f;
        for (var side = Side.UP; side <= Side.LEFT; side++)
            perimeter += GetSideLength(side);
        var roll = Rng.Range(0f, 1f);
        for (var side = Side.UP; side <= Side.LEFT; side++)
        {
            roll -= GetSideLength(side) / perimeter;
            if (roll <= 0)
                return GetRandomPointOnSide(side);
        }
        return GetRandomPointOnSide(Side.UP);
    }
}
