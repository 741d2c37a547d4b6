namespace Tarnwick.Engine;

/// <summary>Plays every living tween. Steps of a sequence are reached only through their sequence.</summary>
public static class Tweens
{
    static readonly List<Tween> All = [];

    /// <summary>Kills the tweens that have this target or id.</summary>
    public static void Kill(object targetOrId, bool complete = false)
    {
        for (int i = 0, count = All.Count; i < count; i++)
            if (Matches(All[i], targetOrId))
                All[i].Kill(complete);
    }

    public static void KillAll(bool complete = false)
    {
        for (int i = 0, count = All.Count; i < count; i++)
            if (!All[i].IsNested)
                All[i].Kill(complete);
    }

    internal static void Add(Tween tween) => All.Add(tween);

    internal static void Update(float delta, float unscaledDelta)
    {
        // A tween that a callback makes starts next frame.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var tween = All[i];
            if (!tween.IsNested && tween.Survives() && !tween.IsPaused && !(Scene.AnyStandsStill && StandsStill(tween)))
                Advance(tween, tween.IsUnscaled ? unscaledDelta : delta);
        }
        var kept = 0;
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var tween = All[i];
            if (tween.IsNested || !tween.IsAlive)
                tween.Removed();
            else
                All[kept++] = tween;
        }
        All.RemoveRange(kept, All.Count - kept);
    }

    static void Advance(Tween tween, float seconds)
    {
        if (seconds <= 0)
            return;

        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            // It would only throw again every frame.
            tween.Discard();
            Log.Exception(exception);
        }
    }

    static bool StandsStill(Tween tween) =>
        tween.Target switch
        {
            SceneObject target => target.Scene,
            Behaviour target => target.Owner.Scene,
            _ => null,
        }
            is { StandsStill: true };

    static bool Matches(Tween tween, object key) =>
        !tween.IsNested && (key.Equals(tween.Target) || key.Equals(tween.Id));
}
