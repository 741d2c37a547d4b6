namespace Tarnwick.Game;

/// <summary>The pooled bar under an elite, or under a boss that has none in the HUD.</summary>
public sealed class EnemyHealthBar : Behaviour, IGameHealthListener, IGameDestroyedListener
{
    public const string TemplatePath = "UI/EnemyHealthBar";

    const float FillSeconds = 0.25f;

    static readonly (float Scale, float Drop) BossPlace = (0.03f, 3.7f);
    static readonly (float Scale, float Drop) ElitePlace = (0.02f, 2.5f);

    public WorldBar fillImage = null!;
    public SceneObject visual = null!;

    GameEntity? _bearer;

    public static SceneObject Create()
    {
        var fill = new WorldBar { Layer = WorldLayer.Text.AsDrawLayer() };
        var visual = new SceneObject("Visual") { Behaviours = [fill] };
        return new SceneObject
        {
            Behaviours = [new EnemyHealthBar { fillImage = fill, visual = visual }],
            Children = [visual],
        };
    }

    public void Initialize(GameEntity entity)
    {
        _bearer = entity;
        fillImage.FillAmount = entity.health.value / entity.maxHealth.value;
        (Owner.LocalPosition, Owner.LocalRotation) = (Vec3.Zero, Quat.Identity);
        var (scale, drop) = entity.isBoss ? BossPlace : ElitePlace;
        (visual.LocalScale, visual.LocalPosition) = (Vec3.One * scale, new Vec3(0, -drop, 0));

        entity.AddGameHealthListener(this);
        entity.AddGameDestroyedListener(this);
        Owner.Active = visual.Active = true;
    }

    public void OnHealth(GameEntity entity, float value)
    {
        if (entity != _bearer)
            return;

        Tweens.Kill(this);
        if (value <= 0)
            Release();
        else
        {
            // A boss is hit many times a second: the tween is one that is used again.
            Tween.ValueOnce(
                this,
                static bar => bar.fillImage.FillAmount,
                static (bar, amount) => bar.fillImage.FillAmount = amount,
                value / entity.maxHealth.value,
                FillSeconds
            );
        }
    }

    // An enemy that is cleared away unhurt would otherwise take the bar with it into its own pool.
    public void OnDestroyed(GameEntity entity) => OnHealth(entity, 0);

    void Release()
    {
        _bearer = null;
        PoolManager.instance.DestroyObject(Owner);
    }
}
