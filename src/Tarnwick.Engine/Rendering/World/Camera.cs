namespace Tarnwick.Engine;

/// <summary>Looks along its object's forward axis. The one enabled last shows the world.</summary>
public sealed class Camera : Behaviour
{
    // The cameras of its world, which it joined when it was last enabled.
    List<Camera>? _shownIn;

    /// <summary>The current world's camera enabled last.</summary>
    public static Camera? Main => World.Current.Cameras is { Count: > 0 } cameras ? cameras[^1] : null;

    /// <summary>Vertical, in degrees: at distance 30 it shows 20 units above and below.</summary>
    public float FieldOfView { get; set; } = 67.38f;

    public Color Background { get; set; } = Color.Hex("#151029");

    public Projection Projection => new(Owner, FieldOfView);

    /// <summary>The screen point, with the depth in front of the camera as z.</summary>
    public Vec3 WorldToScreen(Vec3 point)
    {
        var view = Projection;
        var at = view.ToScreen(point, out _);
        return new Vec3(at.x, at.y, view.Depth(point));
    }

    protected override void OnEnable() => (_shownIn = Owner.Scene!.World.Cameras).Add(this);

    private protected override void OnWorldChanged(World world)
    {
        if (_shownIn is not { } cameras || cameras == world.Cameras)
            return;
        cameras.Remove(this);
        (_shownIn = world.Cameras).Add(this);
    }

    protected override void OnDisable()
    {
        _shownIn?.Remove(this);
        _shownIn = null;
    }
}
