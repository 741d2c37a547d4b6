using Tarnwick.Engine;

namespace Tarnwick.Testing;

/// <summary>Angles in degrees, for a test to measure which way things point.</summary>
public static class Turns
{
    /// <summary>The turn from one direction to another, anticlockwise positive, from -180 to 180.</summary>
    public static float Between(Vec2 from, Vec2 to) =>
        MathF.Atan2(from.x * to.y - from.y * to.x, Vec2.Dot(from, to)) * Maths.RadToDeg;

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float Between(float from, float to) => Maths.Repeat(to - from + 180, 360) - 180;
}
