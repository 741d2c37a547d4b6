namespace Tarnwick.Game;

/// <summary>
/// A pickup's way into the hero: a little hop away, then a swoop. It stays on the pooled visual and is worked out from
/// the clock, so that a magnet starts hundreds of flights without a single tween. The gems' and gold's templates
/// carry one, so that their copies made ahead bring it; any other pickup is given one at its first flight.
/// </summary>
public sealed class PickupFlight : Behaviour
{
    const float HopLength = 1 / 1.5f;
    const float HopSeconds = 0.15f;
    const float SwoopSpeed = 30;
    const float ShortestSwoop = 0.5f;
    const float SpinSeconds = 1;

    /// <summary>A pickup from further off starts between half this distance and this, just out of sight.</summary>
    const float FurthestStart = 40;

    Vec3 _start;
    Vec3 _turn;
    float _startTime;
    float _swoopSeconds;
    float _spin;

    public static PickupFlight Of(GameEntity pickup) =>
        pickup.visual.gameObject.Get<PickupFlight>() ?? pickup.visual.gameObject.Add<PickupFlight>();

    /// <param name="offset">From the hero to the pickup.</param>
    public void Begin(Vec3 offset, float now, bool spins)
    {
        var direction = offset.Normalized;
        var isFar = offset.Length > FurthestStart;
        _start = isFar ? direction * Rng.Range(FurthestStart / 2, FurthestStart) : offset;
        _turn = _start + direction * HopLength;
        _swoopSeconds = isFar ? ShortestSwoop : MathF.Max(offset.Length / SwoopSpeed, ShortestSwoop);
        _spin = spins ? Rng.Effects.Range(-360f, 360f) : 0;
        _startTime = now;
    }

    public Vec3 OffsetAt(float now)
    {
        var elapsed = now - _startTime;
        return elapsed < HopSeconds
            ? _start + (_turn - _start) * Eased(elapsed / HopSeconds)
            : _turn * (1 - Eased((elapsed - HopSeconds) / _swoopSeconds));
    }

    public float AngleAt(float now) => _spin * Eased((now - _startTime) / SpinSeconds);

    static float Eased(float progress) => Ease.InOutSine.At(MathF.Min(progress, 1));
}
