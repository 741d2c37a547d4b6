namespace Tarnwick.Game;

/// <summary>Where on the rim of the screen to point at something that lies beyond it.</summary>
/// <param name="Offset">From the middle of the screen to the target.</param>
public readonly record struct ScreenEdge(Vec2 Offset)
{
    /// <summary>The clock and the bars along the top, and the skill slots along the bottom.</summary>
    const float TopClearance = 304;
    const float BottomClearance = 112;

    static Vec2 Half => Screen.Size / 2;

    public bool IsOnScreen => MathF.Abs(Offset.x) <= Half.x && MathF.Abs(Offset.y) <= Half.y;

    /// <summary>Where the ray to the target meets a side of the screen or the HUD, measured from the middle.</summary>
    public Vec2 Point
    {
        get
        {
            var room = Half.y - (Offset.y > 0 ? TopClearance : BottomClearance);
            return Offset / MathF.Max(1, MathF.Max(MathF.Abs(Offset.x) / Half.x, MathF.Abs(Offset.y) / room));
        }
    }

    /// <summary>Turns a picture that points right toward the target.</summary>
    public Quat Heading => Quat.Euler(0, 0, Offset.Angle);

    public static ScreenEdge Toward(Vec3 worldPosition)
    {
        var point = GameController.instance.cam.WorldToScreen(worldPosition);
        return new(new Vec2(point.x, point.y) - Half);
    }
}
