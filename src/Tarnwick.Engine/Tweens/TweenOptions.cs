namespace Tarnwick.Engine;

/// <summary>Chained settings of a tween or a sequence, to be made in the frame in which it is created.</summary>
public static class TweenOptions
{
    /// <param name="overshoot">How far the back eases pass their goal.</param>
    public static T Eased<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot)
        where T : Tween
    {
        (tween.Ease, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
        return tween;
    }

    public static T Eased<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Waits before the first loop; the start value is read after the wait.</summary>
    public static T Delayed<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all, or <see cref="Tween.Forever"/>.</summary>
    public static T Looped<T>(this T tween, int loops, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        (tween.Loops, tween.LoopMode) = (loops == 0 ? 1 : loops, mode);
        return tween;
    }

    /// <summary>Runs on real time, so also while the game is paused. A step follows its sequence instead.</summary>
    public static T Unscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T WithTimeScale<T>(this T tween, float timeScale)
        where T : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    /// <summary>Reads the end value as a change to the start value.</summary>
    public static T Relative<T>(this T tween)
        where T : Tween
    {
        tween.IsRelative = true;
        return tween;
    }

    /// <summary>Jumps to the end value at once and plays back to the current one. Goes after <see cref="Relative"/>.</summary>
    public static T From<T>(this T tween)
        where T : Tween
    {
        tween.Reverse();
        return tween;
    }

    /// <summary>Reads the duration that it was made with as units a second.</summary>
    public static T AtSpeed<T>(this T tween)
        where T : Tween
    {
        tween.Speed ??= tween.Duration;
        return tween;
    }

    /// <summary>Names what it animates: it dies with that object or behaviour, and can be killed through it.</summary>
    public static T For<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Labels it for <see cref="Tweens.Kill"/>.</summary>
    public static T WithId<T>(this T tween, object id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Outlives its completion, to be rewound or restarted.</summary>
    public static T Kept<T>(this T tween)
        where T : Tween
    {
        tween.IsKept = true;
        return tween;
    }

    /// <summary>Runs when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last included.</summary>
    public static T OnLoop<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.LoopEnded += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }
}
