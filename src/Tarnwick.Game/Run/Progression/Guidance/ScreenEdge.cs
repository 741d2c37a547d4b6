namespace Tarnwick.Game;

/// <summary>Where on the rim of the screen to point at something that lies beyond it.</summary>
/// <param name="Offset">From the middle of the screen to the target.</param>
/// <param name="Depth">How far the target lies in front of the camera.</param>
public readonly record struct ScreenEdge(Vec2 Offset, float Depth = 0)
{
    static Vec2 Half => Screen.Size / 2;

    public bool IsOnScreen => MathF.Abs(Offset.x) <= Half.x && MathF.Abs(Offset.y) <= Half.y;

    /// <summary>Where the ray from the middle to the target leaves the screen, measured from the middle.</summary>
    public Vec2 Point
    {
        get
        {
            var (a, c) = (Half.x, Half.y);
            var slope = Offset.y / Offset.x;
            var (sx, sy) = (Offset.x < 0 ? -1 : 1, Offset.y < 0 ? -1 : 1);
            return MathF.Abs(slope) < c / a ? new Vec2(sx * a, slope * sx * a) : new Vec2(sy * c / slope, sy * c);
        }
    }

    /// <summary>Turns a picture that points right toward the target.</summary>
    public Quat Heading => Quat.Euler(0, 0, Offset.Angle);

    public static ScreenEdge Toward(Vec3 worldPosition)
    {
        var point = GameController.instance.cam.WorldToScreen(worldPosition);
        return new(new Vec2(point.x, point.y) - Half, point.z);
    }
}
