namespace Tarnwick.Game;

/// <summary>One chapter's island with all that lives on it, as authored in <c>templates/islands</c>.</summary>
public sealed class StageObject : Behaviour
{
    public SeaLook seaMaterial = new();
    public Color lightColor = Color.White;
    public float lightIntensity = 1;
    public Color splashEffectColor = Color.White;
    public SceneObject bossObj = null!;

    /// <summary>The parent of <see cref="otherObjects"/>.</summary>
    public SceneObject props = null!;

    // What the stage road scales away, and the scales to bring it back to.
    public SceneObject islandObject { get; private set; } = null!;
    public SceneObject[] otherObjects { get; private set; } = [];
    public ParticleEmitter[] particleSystems { get; private set; } = [];
    public Vec3 bossScale { get; private set; }
    public Vec3[] objectScales { get; private set; } = [];
    public Vec3[] particleScales { get; private set; } = [];
    public List<MotionPlayer> tweenManagers { get; private set; } = [];

    /// <summary>Takes stock of the island, before anything has moved it.</summary>
    public void Init()
    {
        islandObject = Owner.Children[0];
        otherObjects = [.. props.Children];
        particleSystems = [.. Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        tweenManagers = Owner.GetAllInChildren<MotionPlayer>(includeInactive: true);
        bossScale = bossObj.LocalScale;
        objectScales = Array.ConvertAll(otherObjects, prop => prop.LocalScale);
        particleScales = Array.ConvertAll(particleSystems, particles => particles.Owner.LocalScale);
    }

    public void PauseAnimations(bool paused) => tweenManagers.ForEach(player => player.Speed = paused ? 0 : 1);
}
