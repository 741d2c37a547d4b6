namespace Tarnwick.Game;

/// <summary>The bar under the hero, which blinks while nothing can hurt him.</summary>
public sealed class HealthBar : UiBehaviour, IRunListener, IGameHealthListener, IInvulnerableListener
{
    const float BlinkAlpha = 0.4f;
    const float BlinkSeconds = 0.25f;
    const int Blinks = 17;
    const float DangerShare = 0.3f;

    static readonly Vec3 BelowHero = new(0, -2, 0);

    public FillBarImage fillImage = null!;
    public UiImage invulImage = null!;

    readonly Sprite _healthy = Frames.BarFill(Tone.Green);
    readonly Sprite _inDanger = Frames.BarFill(Tone.Red);

    public void Listen(Contexts contexts)
    {
        var hero = contexts.game.playerEntity;
        hero.AddGameHealthListener(this);
        hero.AddInvulnerableListener(this);

        // The hero's health is usually given later, at the start of play, and then comes as an event.
        if (!hero.hasHealth || !hero.hasMaxHealth)
            return;
        OnHealth(hero, hero.health.value);
        Owner.Active = fillImage.FillAmount > 0;
    }

    public void OnHealth(GameEntity entity, float value)
    {
        if (!entity.hasMaxHealth)
            return;

        fillImage.FillAmount = value / entity.maxHealth.value;
        fillImage.Sprite = fillImage.FillAmount < DangerShare ? _inDanger : _healthy;
    }

    public void OnInvulnerable(GameEntity entity, float startTime, float duration)
    {
        invulImage.KillTweens();
        (invulImage.Alpha, invulImage.Active) = (0, true);
        invulImage
            .FadeTo(BlinkAlpha, BlinkSeconds)
            .Looped(Blinks, LoopMode.Yoyo)
            .Eased(Ease.InOutSine)
            .OnComplete(() => invulImage.Active = false);
    }

    // Near a wall the camera stops, and the hero leaves the middle of the screen.
    protected override void OnLateUpdate()
    {
        var run = GameController.instance;
        var point = run.cam.WorldToScreen(run.playerMainObject.Position + BelowHero);
        Owner.Position = new Vec3(point.x, point.y, 0);
    }
}
