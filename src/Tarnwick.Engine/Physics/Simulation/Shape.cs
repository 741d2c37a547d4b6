using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A circle or a rotated box in world space, and the distances between them.</summary>
readonly record struct Shape(Vector2 Centre, Vector2 Axis, Vector2 Half, float Radius)
{
    const float Tiny = 1e-6f;
    const float SweepTolerance = 1e-3f;
    const int SweepRounds = 8;

    public bool IsEmpty => !(IsCircle || (Half.X > 0 && Half.Y > 0));

    /// <summary>Half the size of the upright rectangle around it.</summary>
    public Vector2 Extent => IsCircle ? new(Radius) : Vector2.Abs(Axis) * Half.X + Vector2.Abs(Across(Axis)) * Half.Y;

    bool IsCircle => Radius > 0;

    public static Shape Circle(Vector2 centre, float radius) => new(centre, default, default, radius);

    public static Shape Box(Vector2 centre, Vector2 axis, Vector2 half) => new(centre, axis, half, 0);

    public static Vector2 Across(Vector2 axis) => new(-axis.Y, axis.X);

    /// <summary>The distance from a, moved by <paramref name="shift"/>, to b; negative inside. The normal points at b.</summary>
    public static float Gap(in Shape a, in Shape b, Vector2 shift, out Vector2 normal)
    {
        var offset = b.Centre - a.Centre - shift;
        if (a.IsCircle && b.IsCircle)
        {
            var distance = offset.Length();
            normal = distance > Tiny ? offset / distance : Vector2.UnitX;
            return distance - a.Radius - b.Radius;
        }
        if (b.IsCircle)
            return a.DistanceTo(offset, out normal) - b.Radius;

        // A box is symmetrical about its centre, so it may be measured from either side.
        return a.IsCircle ? b.DistanceTo(offset, out normal) - a.Radius : BoxGap(a, b, offset, out normal);
    }

    /// <summary>
    /// Slides a along <paramref name="move"/> until it meets b or is clearly going to miss. Either way the result
    /// is the line between the two at that moment, with the gap across it as it is before the move.
    /// </summary>
    public static (bool Hit, float Gap, Vector2 Normal) Sweep(in Shape a, in Shape b, Vector2 move)
    {
        var time = 0f;
        for (var round = 0; ; round++)
        {
            var gap = Gap(a, b, move * time, out var normal);
            var closing = Vector2.Dot(move, normal);
            var hit = gap <= SweepTolerance;
            if (hit || gap >= closing * (1 - time) || round == SweepRounds)
                return (hit, gap + closing * time, normal);
            time += gap / closing;
        }
    }

    /// <summary>From this box to a point given relative to its centre.</summary>
    float DistanceTo(Vector2 point, out Vector2 normal)
    {
        var across = Across(Axis);
        var local = new Vector2(Vector2.Dot(point, Axis), Vector2.Dot(point, across));
        var beyond = Vector2.Abs(local) - Half;
        var (outX, outY) = (local.X < 0 ? -Axis : Axis, local.Y < 0 ? -across : across);
        if (beyond.X > Tiny && beyond.Y > Tiny)
        {
            var distance = beyond.Length();
            normal = (outX * beyond.X + outY * beyond.Y) / distance;
            return distance;
        }

        normal = beyond.X > beyond.Y ? outX : outY;
        return Math.Max(beyond.X, beyond.Y);
    }

    /// <summary>The widest gap along any of the four edge directions.</summary>
    static float BoxGap(in Shape a, in Shape b, Vector2 offset, out Vector2 normal)
    {
        var widest = float.NegativeInfinity;
        normal = default;
        foreach (var axis in (ReadOnlySpan<Vector2>)[a.Axis, Across(a.Axis), b.Axis, Across(b.Axis)])
        {
            var along = Vector2.Dot(offset, axis);
            var gap = Math.Abs(along) - a.ReachAlong(axis) - b.ReachAlong(axis);
            if (gap > widest)
                (widest, normal) = (gap, along < 0 ? -axis : axis);
        }
        return widest;
    }

    float ReachAlong(Vector2 direction) =>
        Math.Abs(Vector2.Dot(Axis, direction)) * Half.X + Math.Abs(Vector2.Dot(Across(Axis), direction)) * Half.Y;
}
