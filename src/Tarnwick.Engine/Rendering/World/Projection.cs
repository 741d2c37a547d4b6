using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Takes world points to the screen, through a camera or flat onto a panel.</summary>
public readonly struct Projection
{
    const float NearestDepth = 1;
    const float FarthestGround = 200;

    readonly Vec3 _eye;
    readonly Vec3 _right;
    readonly Vec3 _up;
    readonly Vec3 _forward;
    readonly Vec2 _centre;
    readonly float _focalLength;

    // A flat projection has no forward axis, and sees everything at this depth.
    readonly float _baseDepth;

    /// <summary>As <see cref="EngineSettings.RisePerHeight"/> gives it.</summary>
    internal static float RisePerHeight { get; set; }

    internal Projection(SceneObject eye, float fieldOfView)
    {
        (_eye, _right, _up, _forward) = (eye.Position, eye.Right, eye.Up, eye.Forward);
        _centre = Screen.Center;
        _focalLength = _centre.y / MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
    }

    internal Projection(Vec3 origin, Vec2 onScreen, float unitsPerWorld, float opacity)
    {
        (_eye, _right, _up) = (Flattened(origin), new Vec3(1, 0, 0), new Vec3(0, 1, 0));
        (_centre, _focalLength, _baseDepth, Opacity) = (onScreen, unitsPerWorld, 1, opacity);
    }

    /// <summary>What every colour's alpha is to be multiplied by.</summary>
    public float Opacity { get; } = 1;

    /// <param name="unitsPerWorld">The screen size of one world unit there; 0 for a point behind the camera.</param>
    public Vec2 ToScreen(Vec3 point, out float unitsPerWorld)
    {
        var offset = Flattened(point) - _eye;
        var depth = Vec3.Dot(offset, _forward) + _baseDepth;
        var scale = _focalLength / MathF.Max(depth, NearestDepth);
        unitsPerWorld = depth < NearestDepth ? 0 : scale;
        return new Vec2(_centre.x + Vec3.Dot(offset, _right) * scale, _centre.y + Vec3.Dot(offset, _up) * scale);
    }

    /// <summary>The screen size of one world unit this far in front of the camera, as <see cref="ToScreen"/> finds it.</summary>
    public float UnitsAt(float depth) => depth < NearestDepth ? 0 : _focalLength / MathF.Max(depth, NearestDepth);

    /// <summary>How far in front of the camera a point lies.</summary>
    public float Depth(Vec3 point) => Vec3.Dot(Flattened(point) - _eye, _forward) + _baseDepth;

    /// <summary>The point of the ground (z = 0) that is seen at a screen point.</summary>
    public Vec3 ToGround(Vec2 screen)
    {
        var (x, y) = ((screen.x - _centre.x) / _focalLength, (screen.y - _centre.y) / _focalLength);
        if (_baseDepth > 0)
            return new Vec3(_eye.x + x, _eye.y + y, 0);
        var ray = _forward + _right * x + _up * y;
        var point = _eye + ray * (ray.z > 0 ? MathF.Min(-_eye.z / ray.z, FarthestGround) : FarthestGround);
        return new Vec3(point.x, point.y, 0);
    }

    /// <summary>Whether anything within <paramref name="reach"/> of a point can be on the screen.</summary>
    public bool Sees(Vec3 point, float reach) => float.IsPositiveInfinity(reach) || Sees(point, reach, out _, out _);

    /// <summary>Whether anything within a reach of a point can be on the screen, and where the point is.</summary>
    internal bool Sees(Vec3 point, float reach, out Vector2 at, out float unitsPerWorld)
    {
        at = Point(point, out unitsPerWorld);
        if (float.IsPositiveInfinity(reach))
            return true;
        var margin = reach * unitsPerWorld;
        return margin > 0
            && at.X > -margin
            && at.X < Screen.Width + margin
            && at.Y > -margin
            && at.Y < Screen.Height + margin;
    }

    internal Vector2 Point(Vec3 point, out float unitsPerWorld)
    {
        var at = ToScreen(point, out unitsPerWorld);
        return new Vector2(at.x, at.y);
    }

    internal Color Faded(Color color, float alpha = 1) => color with { a = color.a * alpha * Opacity };

    static Vec3 Flattened(Vec3 point) => new(point.x, point.y - point.z * RisePerHeight, 0);
}
