namespace Tarnwick.Engine;

/// <summary>A band round its object, on the ground. Unlike a picture of a ring, its empty middle costs nothing.</summary>
public sealed class RingView : RibbonView
{
    const int SmoothSides = 40;

    public float Radius { get; set; } = 1;

    /// <summary>Jitter bends the sides and not the corners, so a ring that crackles needs few.</summary>
    public int Sides { get; set; } = SmoothSides;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Spin { get; set; }

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var (centre, scale) = (Owner.Position, Owner.WorldScale.x);
        Span<(Vec3 Point, float Along)> path = stackalloc (Vec3, float)[Sides + 1];
        for (var i = 0; i <= Sides; i++)
        {
            var along = i / (float)Sides;
            // Clockwise, so that the top of a stretched picture is its outer edge.
            var outward = Vec2.FromAngle((float)(Spin * Playhead.Seconds % 360) - 360 * along);
            path[i] = (centre + (outward * (Radius * scale)).WithZ(0), along);
        }
        DrawThrough(draw, view, path, Width * scale);
    }
}
