/*
 * Represents rotations as quaternions, built from an axis and angle, from Euler angles or from
 * directions, and applied with the * operators. The Euler and FromTo builders go through
 * AngleAxis, while LookRotation and Normalized borrow System.Numerics and convert back through
 * From. Inverse, EulerAngles and the turning of a point assume unit length, so renormalize after
 * long chains of products.
 */
namespace Tarnwick.Engine;

/// <summary>A rotation. Euler angles are degrees, applied about z, then x, then y.</summary>
public readonly record struct Quat(float x, float y, float z, float w)
{
    public static Quat Identity => new(0, 0, 0, 1);

    /// <summary>
    /// Negating the vector part undoes the rotation only at unit length; otherwise the result is
    /// off by the squared length.
    /// </summary>
    public Quat Inverse => new(-x, -y, -z, w);

    /// <summary>Sheds the drift that repeated products gather.</summary>
    public Quat Normalized => From(System.Numerics.Quaternion.Normalize(ToNumerics()));

    /// <summary>Each angle from 0 up to 360.</summary>
    public Vec3 EulerAngles
    {
        get
        {
            // The sine of the turn about x. Near ±1 the branch below also keeps Asin from a value
            // that rounding has pushed past 1.
            var sinPitch = 2 * (w * x - y * z);
            // Looking along y, yaw and roll turn about one axis: give it all to yaw.
            var radians =
                MathF.Abs(sinPitch) > 0.999999f
                    ? new Vec3(MathF.CopySign(MathF.PI / 2, sinPitch), 2 * MathF.Atan2(y, w), 0)
                    : new Vec3(
                        MathF.Asin(sinPitch),
                        MathF.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y)),
                        MathF.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z))
                    );
            return new(Positive(radians.x), Positive(radians.y), Positive(radians.z));

            // The small tolerance, in radians, leaves a rounding error just under zero near 0
            // instead of lifting it to almost 360; -90 degrees becomes 270.
            static float Positive(float angle) => angle * Maths.RadToDeg + (angle < -1e-6f ? 360 : 0);
        }
    }

    public static Quat AngleAxis(float degrees, Vec3 axis)
    {
        // A quaternion holds half the angle: 90 degrees about z gives (0, 0, 0.707, 0.707).
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad / 2);
        var part = axis.Normalized * sin;
        return new(part.x, part.y, part.z, cos);
    }

    /// <summary>
    /// The right-hand factor acts first. EulerAngles unpicks exactly this order, so the two must
    /// change together.
    /// </summary>
    public static Quat Euler(float x, float y, float z) =>
        AngleAxis(y, Vec3.Up) * AngleAxis(x, Vec3.Right) * AngleAxis(z, Vec3.Forward);

    public static Quat Euler(Vec3 angles) => Euler(angles.x, angles.y, angles.z);

    /// <summary>Points +z along <paramref name="forward"/> and +y toward <paramref name="up"/>.</summary>
    public static Quat LookRotation(Vec3 forward, Vec3 up)
    {
        var f = forward.Normalized;
        if (f == Vec3.Zero)
            return Identity;
        var r = Vec3.Cross(up, f).Normalized;
        // With up parallel to forward, or zero, there is no sideways axis, so up is ignored and +z
        // takes the shortest turn.
        if (r == Vec3.Zero)
            return FromTo(Vec3.Forward, f);
        var u = Vec3.Cross(f, r);
        // System.Numerics multiplies row vectors, so the axes go in as rows; as columns they would
        // give the inverse rotation.
        var basis = new System.Numerics.Matrix4x4(r.x, r.y, r.z, 0, u.x, u.y, u.z, 0, f.x, f.y, f.z, 0, 0, 0, 0, 1);
        return From(System.Numerics.Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quat FromTo(Vec3 from, Vec3 to)
    {
        var axis = Vec3.Cross(from.Normalized, to.Normalized);
        // Parallel or opposite directions leave no cross product. Any axis square to from serves
        // for a half turn, and Right is avoided when from lies mostly along x, as it would vanish
        // too.
        if (axis.Normalized == Vec3.Zero)
            axis = Vec3.Cross(from, MathF.Abs(from.Normalized.x) < 0.9f ? Vec3.Right : Vec3.Up);
        return AngleAxis(Vec3.Angle(from, to), axis);
    }

    public static Quat operator *(Quat a, Quat b) =>
        new(
            a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
            a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
            a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
            a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z
        );

    public static Vec3 operator *(Quat rotation, Vec3 point)
    {
        var axis = new Vec3(rotation.x, rotation.y, rotation.z);
        // Expands q·p·q⁻¹ into two cross products. For 90 degrees about z and point (1, 0, 0),
        // twice is (0, 1.414, 0), and the sum comes to (0, 1, 0).
        var twice = Vec3.Cross(axis, point) * 2;
        return point + twice * rotation.w + Vec3.Cross(axis, twice);
    }

    public override string ToString() => EulerAngles.ToString();

    static Quat From(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    System.Numerics.Quaternion ToNumerics() => new(x, y, z, w);
}
