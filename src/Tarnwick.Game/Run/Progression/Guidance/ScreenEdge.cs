namespace Tarnwick.Game;

/// <summary>Where on the rim of the screen to point at something that lies beyond it.</summary>
/// <param name="Offset">From the middle of the screen to the target.</param>
public readonly record struct ScreenEdge(Vec2 Offset)
{
    static Vec2 Half => Screen.Size / 2;

    public bool IsOnScreen => MathF.Abs(Offset.x) <= Half.x && MathF.Abs(Offset.y) <= Half.y;

    /// <summary>Where the ray to the target leaves the screen, measured from the middle.</summary>
    public Vec2 Point =>
        IsOnScreen ? Offset : Offset / MathF.Max(MathF.Abs(Offset.x) / Half.x, MathF.Abs(Offset.y) / Half.y);

    /// <summary>Turns a picture that points right toward the target.</summary>
    public Quat Heading => Quat.Euler(0, 0, Offset.Angle);

    public static ScreenEdge Toward(Vec3 worldPosition)
    {
        var point = GameController.instance.cam.WorldToScreen(worldPosition);
        return new(new Vec2(point.x, point.y) - Half);
    }
}
