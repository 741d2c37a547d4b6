namespace Tarnwick.Game;

/// <summary>One flying icon: it bursts out, slows, homes in on its target and settles there.</summary>
public class VeskaFlowPiece : UiBehaviour
{
    // The easing shares below are those of one frame at this rate.
    const float TunedFrameRate = 60;
    const float LongestStep = 0.05f;
    const float BurstSpeed = 20;
    const float SpinSpeed = 600;
    const float HomingSpeed = 1800;
    const float HomingGain = 0.6f;
    const float LandingDistance = 100;
    const float SettledScale = 0.025f;
    const float BounceSpeed = 1000;
    const float ShrinkSpeed = 10;

    public UiImage? shadow;
    public UiImage image = null!;
    public Action<double>? OnVeskaReach;

    DistortedMovementSettings distortedMovementSettings = null!;
    Color initialShadowColor;
    bool hasStarted;
    bool isReached;
    float moveSpeedFactor;
    float xa;
    float ya;
    float flowDelay;
    double veskaValue;
    Vec2 moveTarget;

    DistortedMovementSettings Settings => distortedMovementSettings;

    Vec2 Place
    {
        get => new(Owner.LocalPosition.x, Owner.LocalPosition.y);
        set => Owner.LocalPosition = value.WithZ(0);
    }

    public async Task Start(float delay, double value, Vec2 target, DistortedMovementSettings settings)
    {
        distortedMovementSettings = settings;
        Owner.LocalScale = settings.initialScale;
        await Wait.RealSeconds(delay, Lifetime);

        (isReached, hasStarted, moveSpeedFactor) = (false, true, 0);
        (veskaValue, moveTarget) = (value, target);
        flowDelay = Rng.Effects.Range(settings.minFlowDelay, settings.maxFlowDelay);
        xa = Rng.Effects.Range(settings.minXA, settings.maxXA);
        ya = Rng.Effects.Range(settings.minYA, settings.maxYA);
        shadow?.Color = initialShadowColor;
        HapticManager.PlayHapticPreset(HapticPreset.Selection);
    }

    public void ReplaceSprite(Sprite iconSprite) => image.Sprite = iconSprite;

    public virtual void Dispose()
    {
        Owner.KillTweens();
        Owner.Destroy();
    }

    protected override void OnCreate() => initialShadowColor = shadow?.Color ?? Color.Clear;

    protected override void OnUpdate()
    {
        if (!hasStarted)
            return;
        var seconds = MathF.Min(Clock.UnscaledDelta, LongestStep);
        moveSpeedFactor = Maths.Clamp01(moveSpeedFactor + seconds * HomingGain);
        if (isReached)
            Settle(seconds);
        else
            Fly(seconds);
    }

    static float Kept(float sharePerFrame, float seconds) => MathF.Pow(sharePerFrame, seconds * TunedFrameRate);

    void Fly(float seconds)
    {
        if (!Settings.ignoreUpdateScale)
            Owner.LocalScale = Vec3.Lerp(Vec3.One * Settings.scale, Owner.LocalScale, Kept(0.8f, seconds));
        Place += new Vec2(xa, ya) * (seconds * TunedFrameRate * BurstSpeed);
        if (Settings.hasRotationAnimation)
            Owner.Rotate(new Vec3(0, 0, seconds * xa * SpinSpeed));
        xa *= MathF.Pow(0.99f, seconds * Settings.separateSpeedXA) * Kept(0.975f, seconds);
        ya *= MathF.Pow(0.99f, seconds * Settings.separateSpeedYA) * Kept(0.95f, seconds);

        // It stops on the target: on a slow machine a full step could jump over it, back and forth for ever.
        flowDelay -= seconds;
        if (flowDelay <= 0)
            Place = Place.MoveTowards(moveTarget, Settings.speedFactor * seconds * moveSpeedFactor * HomingSpeed);
        if (Vec2.Distance(Place, moveTarget) < LandingDistance)
            Land();
    }

    void Land()
    {
        if (Settings.shouldBounce)
        {
            hasStarted = false;
            AtSteadySpeed(Owner.LocalMoveTo(moveTarget.WithZ(0), BounceSpeed)).OnComplete(Bounce);
        }
        isReached = true;
        HapticManager.PlayHapticPreset(HapticPreset.Selection);
        OnVeskaReach?.Invoke(veskaValue);
    }

    void Settle(float seconds)
    {
        var kept = Kept(0.7f, seconds);
        Owner.LocalScale = Vec3.Lerp(Settings.fadeOutScale, Owner.LocalScale, kept);
        Place = Vec2.Lerp(moveTarget, Place, kept);
        shadow?.Color = shadow.Color.WithAlpha(shadow.Color.a * Kept(0.8f, seconds));
        if ((Owner.LocalScale - Settings.fadeOutScale).Length >= SettledScale)
            return;
        hasStarted = false;
        Dispose();
    }

    void Bounce()
    {
        var range = Rng.Effects.Range(100f, 180f);
        var reach = Rng.Effects.Value < 0.5f ? -range : range;
        Vec3[] hop = [(Place + new Vec2(reach, range) / 2).WithZ(0), (Place + new Vec2(reach, 0)).WithZ(0)];
        AtSteadySpeed(Owner.LocalMoveAlong(hop, BounceSpeed));
        AtSteadySpeed(Owner.ScaleTo(0, ShrinkSpeed)).OnComplete(Dispose);
    }

    static Tween AtSteadySpeed(Tween tween) => tween.AtSpeed().Eased(Ease.Linear).Unscaled();
}
