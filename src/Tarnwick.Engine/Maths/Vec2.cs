/*
 * Supplies two-component float arithmetic: lengths, angles, interpolation, bounded steps and
 * operators. Methods return new values and leave their operands alone, though x and y themselves
 * can be assigned. Angles go in and out as degrees, with FromAngle supplying the sine and cosine
 * that Rotated needs.
 */
namespace Tarnwick.Engine;

/// <summary>A point or direction in the plane of play, or on the screen.</summary>
public record struct Vec2(float x, float y)
{
    /// <summary>
    /// These fields replace the properties that the record would generate, so a component can be
    /// passed by reference.
    /// </summary>
    public float x = x;
    public float y = y;

    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);
    public static Vec2 Up => new(0, 1);
    public static Vec2 Down => new(0, -1);
    public static Vec2 Left => new(-1, 0);
    public static Vec2 Right => new(1, 0);

    public readonly float LengthSquared => x * x + y * y;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public readonly Vec2 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    /// <summary>Degrees anticlockwise from +x.</summary>
    public readonly float Angle => MathF.Atan2(y, x) * Maths.RadToDeg;

    public static Vec2 FromAngle(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return new(cos, sin);
    }

    public static float Dot(Vec2 a, Vec2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;

    public static Vec2 Lerp(Vec2 from, Vec2 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 carries on past the ends: 1.5 lands half the gap beyond to.
    /// </summary>
    public static Vec2 LerpUnclamped(Vec2 from, Vec2 to, float t) => from + (to - from) * t;

    public readonly Vec2 MoveTowards(Vec2 target, float maxStep)
    {
        var gap = target - this;
        var length = gap.Length;
        // Returning the target itself avoids overshoot and rounding. The zero test prevents a
        // division by zero when maxStep is negative. From (0, 0) to (3, 4) with a step of 1, the
        // gap is scaled by 1/5 to (0.6, 0.8).
        return length <= maxStep || length == 0 ? target : this + gap * (maxStep / length);
    }

    /// <summary>
    /// Comparing squares spares the square root for vectors already within the limit.
    /// </summary>
    public readonly Vec2 ClampLength(float max) => LengthSquared > max * max ? Normalized * max : this;

    /// <summary>Turned anticlockwise.</summary>
    public readonly Vec2 Rotated(float degrees)
    {
        // The unit vector carries the cosine in x and the sine in y, so (1, 0) turned by 90
        // becomes (0, 1).
        var turn = FromAngle(degrees);
        return new(x * turn.x - y * turn.y, x * turn.y + y * turn.x);
    }

    public readonly Vec3 WithZ(float z) => new(x, y, z);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);

    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);

    public static Vec2 operator -(Vec2 a) => new(-a.x, -a.y);

    /// <summary>
    /// Multiplies component by component; Dot gives the scalar product.
    /// </summary>
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.x * b.x, a.y * b.y);

    public static Vec2 operator *(Vec2 a, float k) => new(a.x * k, a.y * k);

    public static Vec2 operator /(Vec2 a, float k) => new(a.x / k, a.y / k);

    public static implicit operator Vec2((float x, float y) pair) => new(pair.x, pair.y);

    public override readonly string ToString() => FormattableString.Invariant($"({x:0.###}, {y:0.###})");
}
