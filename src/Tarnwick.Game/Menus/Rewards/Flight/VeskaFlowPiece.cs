/*
 * Moves a single icon from release to landing, frame by frame. Start stores the settings, waits
 * out the delay and draws the burst; from then on OnUpdate runs Fly until the piece is near its
 * target, and Settle afterwards. Land reports the value through OnVeskaReach, so that has to be
 * set before Start. Pieces that bounce leave the frame updates on landing and finish with tweens.
 * Both ways end in Dispose, which a subclass can override to keep the object.
 */
namespace Tarnwick.Game;

/// <summary>One flying icon: it bursts out, slows, homes in on its target and settles there.</summary>
public class VeskaFlowPiece : UiBehaviour
{
    // The burst is a speed in units per sixtieth of a second; the easing shares below are taken once a frame.
    const float TunedFrameRate = 60;
    /// <summary>
    /// A burst value of 2.5 starts at 2.5 × 60 × 20 = 3000 units a second.
    /// </summary>
    const float BurstSpeed = 20;
    const float SpinSpeed = 600;
    const float HomingSpeed = 1800;
    /// <summary>
    /// Homing gathers speed by this much a second, so it takes about 1.7 seconds to reach full
    /// speed.
    /// </summary>
    const float HomingGain = 0.6f;
    /// <summary>
    /// A piece counts as landed this far out; Settle or the bounce tween covers the rest.
    /// </summary>
    const float LandingDistance = 100;
    const float SettledScale = 0.025f;
    const float BounceSpeed = 1000;
    const float ShrinkSpeed = 10;
    const float GrowShare = 0.2f;
    const float SettleShare = 0.3f;
    const float ShadowKept = 0.8f;
    const float BurstKeptX = 0.975f;
    const float BurstKeptY = 0.95f;
    const float BurstDamping = 0.99f;

    public UiImage? shadow;
    public UiImage image = null!;
    public Action<double>? OnVeskaReach;

    DistortedMovementSettings distortedMovementSettings = null!;
    /// <summary>
    /// Settle fades the shadow away, so Start needs the first colour to restore it when a piece is
    /// used again.
    /// </summary>
    Color initialShadowColor;
    /// <summary>
    /// Gates OnUpdate: false during the delay of a fresh piece, and again once it has settled or a
    /// tween has taken over.
    /// </summary>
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

    /// <summary>
    /// The scale is set before the wait, so a piece whose initial scale is zero stays unseen until
    /// its release.
    /// </summary>
    public async Task Start(float delay, double value, Vec2 target, DistortedMovementSettings settings)
    {
        distortedMovementSettings = settings;
        Owner.LocalScale = settings.initialScale;
        // The first piece of a flight leaves at once, not on the next frame.
        if (delay > 0)
            await Wait.RealSeconds(delay, Lifetime);

        (isReached, hasStarted, moveSpeedFactor) = (false, true, 0);
        (veskaValue, moveTarget) = (value, target);
        flowDelay = Rng.Effects.Range(settings.minFlowDelay, settings.maxFlowDelay);
        // The ends may come in falling order: default settings for a burst to the right run from
        // 2.5 to 0.5.
        xa = Rng.Effects.Range(settings.minXA, settings.maxXA);
        ya = Rng.Effects.Range(settings.minYA, settings.maxYA);
        shadow?.Color = initialShadowColor;
        HapticManager.PlayHapticPreset(HapticPreset.Selection);
    }

    /// <summary>
    /// The piece takes the sprite's own size in place of the one from the layout. Done on a
    /// template, this shows in later clones.
    /// </summary>
    public void ReplaceSprite(Sprite iconSprite)
    {
        image.Sprite = iconSprite;
        image.SetNativeSize();
    }

    /// <summary>
    /// Tweens are stopped first, so that none goes on driving a destroyed object.
    /// </summary>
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
        // Unscaled time keeps flights moving while game time is slowed or stopped.
        var seconds = Clock.UnscaledDelta;
        // Grows from the release on, also during flowDelay, so a piece that waits longer starts
        // homing faster.
        moveSpeedFactor = Maths.Clamp01(moveSpeedFactor + seconds * HomingGain);
        if (isReached)
            Settle();
        else
            Fly(seconds);
    }

    void Fly(float seconds)
    {
        if (!Settings.ignoreUpdateScale)
            Owner.LocalScale = Vec3.Lerp(Owner.LocalScale, Vec3.One * Settings.scale, GrowShare);
        // The burst still pushes while homing pulls, which bends the path into a curve.
        Place += new Vec2(xa, ya) * (seconds * TunedFrameRate * BurstSpeed);
        if (Settings.hasRotationAnimation)
            Owner.Rotate(new Vec3(0, 0, seconds * xa * SpinSpeed));
        // With the default 600, a sixtieth of a second gives 0.99^10 ≈ 0.904; times 0.975, about
        // 0.88 of the sideways speed is left after that frame.
        xa *= MathF.Pow(BurstDamping, seconds * Settings.separateSpeedXA) * BurstKeptX;
        ya *= MathF.Pow(BurstDamping, seconds * Settings.separateSpeedYA) * BurstKeptY;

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
            // Stops OnUpdate, so that Settle does not move the piece against the tween.
            hasStarted = false;
            AtSteadySpeed(Owner.LocalMoveTo(moveTarget.WithZ(0), BounceSpeed)).OnComplete(Bounce);
        }
        isReached = true;
        HapticManager.PlayHapticPreset(HapticPreset.Selection);
        // Reported in both cases while the piece is still short of the target, so counters and
        // punches do not wait for the settling.
        OnVeskaReach?.Invoke(veskaValue);
    }

    /// <summary>
    /// Eases scale and place together, but only the scale decides the end; the place is then set
    /// exactly. Shrinking from 0.9 to nothing takes twelve frames.
    /// </summary>
    void Settle()
    {
        Owner.LocalScale = Vec3.Lerp(Owner.LocalScale, Settings.fadeOutScale, SettleShare);
        Place = Vec2.Lerp(Place, moveTarget, SettleShare);
        shadow?.Color = shadow.Color.WithAlpha(shadow.Color.a * ShadowKept);
        if ((Owner.LocalScale - Settings.fadeOutScale).Length >= SettledScale)
            return;
        (Place, Owner.LocalScale, hasStarted) = (moveTarget, Settings.fadeOutScale, false);
        Dispose();
    }

    void Bounce()
    {
        var range = Rng.Effects.Range(100f, 180f);
        var reach = Rng.Effects.Value < 0.5f ? -range : range;
        // An arc through its peak: a range of 120 to the left goes by (-60, 60) to (-120, 0),
        // relative to the landing place.
        Vec3[] hop = [(Place + new Vec2(reach, range) / 2).WithZ(0), (Place + new Vec2(reach, 0)).WithZ(0)];
        AtSteadySpeed(Owner.LocalMoveAlong(hop, BounceSpeed));
        // Runs beside the hop and decides the end: Dispose stops whatever is left of the hop.
        AtSteadySpeed(Owner.ScaleTo(0, ShrinkSpeed))
            .OnComplete(() =>
            {
                Log.Info("Disposed Game");
                Dispose();
            });
    }

    /// <summary>
    /// Makes the number given to a tween a speed rather than a duration, so longer ways take
    /// longer.
    /// </summary>
    static Tween AtSteadySpeed(Tween tween) => tween.AtSpeed().Eased(Ease.Linear).Unscaled();
}
