namespace Tarnwick.Playtest;

/// <summary>A ground and a camera like a run's, with nothing else, to put pictures on.</summary>
public sealed class Showground
{
    public const string DefaultGround = "grounds/meadow";
    const float RunDistance = 30;
    const float RunViewHeight = 40;
    static readonly Vec2 CrowdReach = new(10.5f, 19);

    readonly SceneObject _camera = new("Camera");

    public Showground(string ground = DefaultGround)
    {
        _camera.Add<Camera>();
        _camera.Spawn();
        Template.Load(ground).Instantiate();
        Look(Vec2.Zero, RunViewHeight);
    }

    /// <summary>The rotation that a run gives to whatever heads this way.</summary>
    public static Quat Heading(Vec2 direction) => Quat.LookRotation(direction.WithZ(0), new Vec3(0, 0, -1));

    public void Look(Vec2 centre, float viewHeight) =>
        _camera.Position = centre.WithZ(-RunDistance * viewHeight / RunViewHeight);

    /// <summary>Fills the view with copies that face the middle and move out of step.</summary>
    public static List<SceneObject> Crowd(int count, Func<int, SceneObject> make)
    {
        var crowd = Enumerable.Range(0, count).Select(make).ToList();
        foreach (var member in crowd)
        {
            var place = new Vec2(Rng.Effects.Range(-1f, 1f) * CrowdReach.x, Rng.Effects.Range(-1f, 1f) * CrowdReach.y);
            (member.Position, member.Rotation) = (place.WithZ(0), Heading(place * -1));
            member.GetInChildren<MotionPlayer>()?.Restart(Rng.Effects.Range(0f, 1f));
        }
        return crowd;
    }
}
