/*
 * Moves a value through a row of offsets and back. Jolts fills the row with random swings, Spring
 * with alternating ones along one punch; both leave the first and last entries at zero. Apply
 * eases between neighbouring entries, swapping the offset it added last for the new one.
 */
namespace Tarnwick.Engine;

/// <summary>
/// A shake or a punch: offsets that start and end at zero. They are added to the value as it is each frame,
/// so two at once still leave it where it was.
/// </summary>
sealed class OffsetTween(Func<Vec3> get, Action<Vec3> set, Vec3[] offsets, float seconds) : Tween(seconds, Ease.Linear)
{
    const int FewestSwings = 2;

    /// <summary>
    /// What the previous Apply added; subtracting it keeps whatever others did to the value since.
    /// </summary>
    Vec3 _applied;

    public static OffsetTween Jolts(
        Func<Vec3> get,
        Action<Vec3> set,
        float seconds,
        Vec3 strength,
        int vibrato,
        float randomness,
        bool fadeOut
    )
    {
        var offsets = Swings(seconds, vibrato);
        var heading = Rng.Effects.Range(0f, MathF.Tau);
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            // Half a turn plus the random part, so a small randomness sends each jolt roughly back
            // across the centre.
            heading += MathF.PI + float.DegreesToRadians(Rng.Effects.Range(-randomness, randomness));
            var depth = (i % 2 == 0 ? 1 : -1) * Rng.Effects.Range(0.5f, 1f);
            var jolt = new Vec3(MathF.Cos(heading) * strength.x, MathF.Sin(heading) * strength.y, depth * strength.z);
            offsets[i] = fadeOut ? jolt * Fade(i, offsets) : jolt;
        }
        return new(get, set, offsets, seconds);
    }

    public static OffsetTween Spring(
        Func<Vec3> get,
        Action<Vec3> set,
        Vec3 punch,
        float seconds,
        int vibrato,
        float elasticity
    )
    {
        var offsets = Swings(seconds, vibrato);
        for (var i = 1; i < offsets.Length - 1; i++)
            offsets[i] = punch * (Fade(i, offsets) * (i % 2 == 1 ? 1 : -elasticity));
        return new(get, set, offsets, seconds);
    }

    private protected override void Apply(float progress, int loop)
    {
        var place = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
        // At progress 1 place is the last index; the cap keeps i + 1 in range, so 5 offsets give i
        // 3 and a fraction of 1.
        var i = Math.Min((int)place, offsets.Length - 2);
        var offset = offsets[i] + (offsets[i + 1] - offsets[i]) * Ease.InOutSine.At(place - i);
        set(get() - _applied + offset);
        _applied = offset;
    }

    static Vec3[] Swings(float seconds, int vibrato) => new Vec3[Math.Max((int)(vibrato * seconds), FewestSwings) + 1];

    /// <summary>
    /// Falls in equal steps from 1 at the first swing; with 6 offsets, swing 4 gets 0.4.
    /// </summary>
    static float Fade(int swing, Vec3[] offsets) => 1 - (swing - 1f) / (offsets.Length - 1);
}
