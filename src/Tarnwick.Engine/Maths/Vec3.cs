/*
 * Supplies the three-component counterpart of the flat vector, adding the cross product and the
 * unsigned angle that rotations are built from. Methods return new values and leave their operands
 * alone. Flat vectors convert implicitly and land at z = 0, while the way back is the explicit XY,
 * which drops z.
 */
namespace Tarnwick.Engine;

/// <summary>A point or direction in the left-handed world: play is in x–y, and −z is toward the camera.</summary>
public record struct Vec3(float x, float y, float z = 0)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public static Vec3 Zero => default;
    public static Vec3 One => new(1, 1, 1);
    public static Vec3 Right => new(1, 0, 0);
    public static Vec3 Left => new(-1, 0, 0);
    public static Vec3 Up => new(0, 1, 0);
    public static Vec3 Down => new(0, -1, 0);
    public static Vec3 Forward => new(0, 0, 1);

    /// <summary>Off the ground, toward the camera.</summary>
    public static Vec3 Back => new(0, 0, -1);

    public readonly Vec2 XY => new(x, y);
    public readonly float LengthSquared => x * x + y * y + z * z;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public readonly Vec3 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public static float Dot(Vec3 a, Vec3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// Order matters, as swapping the operands flips the sign: Right cross Up is Forward. Parallel
    /// vectors give zero, and for unit vectors the length is the sine of the angle between them.
    /// </summary>
    public static Vec3 Cross(Vec3 a, Vec3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vec3 a, Vec3 b) => MathF.Atan2(Cross(a, b).Length, Dot(a, b)) * Maths.RadToDeg;

    public static Vec3 Lerp(Vec3 from, Vec3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Does not clamp t, so values outside 0 to 1 extrapolate along the same line; Lerp clamps
    /// first and then comes here.
    /// </summary>
    public static Vec3 LerpUnclamped(Vec3 from, Vec3 to, float t) => from + (to - from) * t;

    public readonly Vec3 MoveTowards(Vec3 target, float maxStep)
    {
        var gap = target - this;
        var length = gap.Length;
        // Within reach it returns the target exactly, so repeated steps do settle on it. Otherwise
        // the gap is scaled to maxStep: from the origin to (0, 0, 10) with a step of 4, the factor
        // is 0.4 and the result (0, 0, 4).
        return length <= maxStep || length == 0 ? target : this + gap * (maxStep / length);
    }

    public readonly Vec3 WithZ(float newZ) => new(x, y, newZ);

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vec3 operator -(Vec3 a) => new(-a.x, -a.y, -a.z);

    public static Vec3 operator *(Vec3 a, Vec3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vec3 operator *(Vec3 a, float k) => new(a.x * k, a.y * k, a.z * k);

    public static Vec3 operator /(Vec3 a, float k) => new(a.x / k, a.y / k, a.z / k);

    /// <summary>
    /// The constructor's default fills in z = 0; use Vec2.WithZ to keep another depth.
    /// </summary>
    public static implicit operator Vec3(Vec2 flat) => new(flat.x, flat.y);

    /// <summary>
    /// The invariant culture keeps the decimal point a point, whatever the machine's locale.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.###}, {y:0.###}, {z:0.###})");
}
