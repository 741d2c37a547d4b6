using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Which way an object points on the ground.</summary>
static class Heading
{
    /// <summary>Its forward axis or, when that points into the ground as an unturned object's does, its right.</summary>
    /// <param name="scale">Its scale along the heading and across it.</param>
    public static Vector2 Of(SceneObject owner, out Vector2 scale)
    {
        var (axis, size) = (owner.Forward, owner.WorldScale);
        scale = new Vector2(size.z, size.x);
        if (MathF.Abs(axis.z) > 0.99f)
            (axis, scale) = (owner.Right, new Vector2(size.x, size.y));
        return Vector2.Normalize(new Vector2(axis.x, axis.y));
    }
}
