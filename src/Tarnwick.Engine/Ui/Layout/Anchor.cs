namespace Tarnwick.Engine;

/// <summary>
/// The part of its parent that a rectangle holds on to, from (0, 0) bottom left to (1, 1) top right.
/// Where <paramref name="Min"/> and <paramref name="Max"/> differ, it stretches with the parent.
/// </summary>
public readonly record struct Anchor(Vec2 Min, Vec2 Max)
{
    public static readonly Anchor Center = Point(0.5f, 0.5f);
    public static readonly Anchor Top = Point(0.5f, 1);
    public static readonly Anchor Bottom = Point(0.5f, 0);
    public static readonly Anchor Left = Point(0, 0.5f);
    public static readonly Anchor Right = Point(1, 0.5f);
    public static readonly Anchor TopLeft = Point(0, 1);
    public static readonly Anchor TopRight = Point(1, 1);
    public static readonly Anchor BottomLeft = Point(0, 0);
    public static readonly Anchor BottomRight = Point(1, 0);

    public static readonly Anchor Fill = new(new(0, 0), new(1, 1));
    public static readonly Anchor TopEdge = new(new(0, 1), new(1, 1));
    public static readonly Anchor BottomEdge = new(new(0, 0), new(1, 0));
    public static readonly Anchor LeftEdge = new(new(0, 0), new(0, 1));

    public Vec2 Middle => (Min + Max) / 2;

    public static Anchor Point(float x, float y) => new(new(x, y), new(x, y));
}
