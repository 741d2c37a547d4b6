namespace Tarnwick.Playtest;

/// <summary>Something to keep away from: a disc, or a thick line if it has a reach, and how it seems to be moving.</summary>
public readonly record struct Threat(Vec2 Position, float Radius, float Weight)
{
    /// <summary>From the position to the other end of a line.</summary>
    public Vec2 Reach { get; init; }
    public Vec2 Velocity { get; init; }

    /// <summary>How fast it closes in, whichever way the hero goes.</summary>
    public float Pursuit { get; init; }

    /// <summary>Degrees a second that a line turns about its position.</summary>
    public float Spin { get; init; }

    /// <summary>The room between its edge and a point, some seconds from now.</summary>
    public float GapTo(Vec2 point, float seconds)
    {
        var offset = point - Position - Velocity * seconds;
        if (Reach != Vec2.Zero)
        {
            var reach = Spin == 0 ? Reach : Reach.Rotated(Spin * seconds);
            offset -= reach * Maths.Clamp01(Vec2.Dot(offset, reach) / reach.LengthSquared);
        }
        return MathF.Max(offset.Length - Pursuit * seconds, 0) - Radius;
    }
}
