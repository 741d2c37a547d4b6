namespace Tarnwick.Engine;

/// <summary>Looks along its object's forward axis. The one enabled last shows the world.</summary>
public sealed class Camera : Behaviour
{
    static readonly List<Camera> Cameras = [];

    public static Camera? Main => Cameras.Count > 0 ? Cameras[^1] : null;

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

    protected override void OnEnable() => Cameras.Add(this);

    protected override void OnDisable() => Cameras.Remove(this);
}
