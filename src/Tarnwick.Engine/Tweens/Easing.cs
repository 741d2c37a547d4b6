namespace Tarnwick.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes the back eases pass their goal by a tenth.</summary>
    public const float DefaultOvershoot = 1.70158f;

    const int FormsPerFamily = 3;
    const float InOutOvershootBoost = 1.525f;
    const float ElasticPeriod = 0.3f;

    /// <summary>Progress at time <paramref name="t"/>: exactly 0 and 1 at the ends, maybe beyond in between.</summary>
    public static float At(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        if (ease == Ease.OutFlash)
            return Ease.OutCubic.At(t);

        // The out and in-out forms are mirror images of the in form.
        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        if (form == 0)
            return In(family, t, overshoot);
        if (form == 1)
            return 1 - In(family, 1 - t, overshoot);

        overshoot *= InOutOvershootBoost;
        return t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - In(family, 2 - 2 * t, overshoot) / 2;
    }

    static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
            Ease.InBounce => 1 - Bounce(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family)),
        };

    /// <summary>A ball dropped on to 1: four parabolas, each half as wide as the one before.</summary>
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, halfWidth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 + (x - apex) * (x - apex) - halfWidth * halfWidth;
    }
}
