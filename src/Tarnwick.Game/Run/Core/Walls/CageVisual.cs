namespace Tarnwick.Game;

/// <summary>Builds the boss cage: a ring of thick bars, each with a standing stone that rises from the ground.</summary>
public sealed class CageVisual : Behaviour
{
    const int Bars = 40;

    /// <summary>Deep enough that no crowd squeezes the hero through it.</summary>
    const float Thickness = 6;
    const float RiseSeconds = 0.35f;

    public Sprite stone = null!;
    public float stoneSize = 2.9f;

    readonly List<SceneObject> _stones = [];
    SceneObject? _ring;

    /// <summary>Built ahead: the ring is turned back to the ground once its visual has been turned, at its first showing.</summary>
    bool _unturned;

    protected override void OnEnable()
    {
        if (_stones.Count == 0)
            Build();
        else if (_unturned)
        {
            _unturned = false;
            _ring!.Rotation = Quat.Identity;
        }
        foreach (var risen in _stones)
        {
            risen.LocalScale = Vec3.Zero;
            risen.ScaleOnce(1, RiseSeconds, Ease.OutBack, delay: Rng.Effects.Range(0, RiseSeconds));
        }
    }

    /// <summary>
    /// Builds the ring on a copy made ahead, before its first showing: its stones then take their places in the draw
    /// order with the copy's own.
    /// </summary>
    public void BuildAhead()
    {
        if (_stones.Count > 0)
            return;
        Build();
        _unturned = true;
    }

    void Build()
    {
        // The view turns its visual out of the plane; the ring is turned back, to lie on the ground.
        var ring = _ring = Owner.AddChild(new SceneObject("Ring"));
        ring.Rotation = Quat.Identity;
        for (var i = 0; i < Bars; i++)
        {
            var angle = 360f * i / Bars;
            ring.AddChild(CreateBar(angle));
            _stones.Add(ring.AddChild(CreateStone(angle)));
        }
    }

    // Each bar is an object of its own: shots bounce off it toward the centre, by its position.
    static SceneObject CreateBar(float angle)
    {
        const float Outer = BossSpawnSystem.CageRadius + Thickness;
        var box = new BoxCollider
        {
            Size = new Vec2(Thickness, MathF.Tau * Outer / Bars),
            Touches = LayerMask.Of(Layers.Hero, Layers.Boss, Layers.CagedAttack),
        };
        return new SceneObject("Bar")
        {
            Layer = Layers.Cage,
            LocalPosition = Vec2.FromAngle(angle) * (Outer - Thickness / 2),
            LocalRotation = Quat.Euler(0, 0, angle),
            Behaviours = [box],
        };
    }

    SceneObject CreateStone(float angle) =>
        new("Stone")
        {
            LocalPosition = Vec2.FromAngle(angle) * (BossSpawnSystem.CageRadius + 0.3f * stoneSize),
            Behaviours =
            [
                new SpriteView
                {
                    Sprite = stone,
                    Size = stoneSize,
                    Offset = new Vec2(0, -0.25f * stoneSize),
                },
            ],
        };
}
