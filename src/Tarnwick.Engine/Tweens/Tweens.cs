namespace Tarnwick.Engine;

/// <summary>Plays every living tween. Steps of a sequence are reached only through their sequence.</summary>
public static class Tweens
{
    /// <summary>Kills the current world's tweens that have this target or id.</summary>
    public static void Kill(object targetOrId, bool complete = false)
    {
        var all = World.Current.Tweens;
        for (int i = 0, count = all.Count; i < count; i++)
            if (Matches(all[i], targetOrId))
                all[i].Kill(complete);
    }

    /// <summary>Kills the current world's tweens.</summary>
    public static void KillAll(bool complete = false)
    {
        var all = World.Current.Tweens;
        for (int i = 0, count = all.Count; i < count; i++)
            if (!all[i].IsNested)
                all[i].Kill(complete);
    }

    internal static void Add(Tween tween)
    {
        var world = tween.PlayedIn = World.Current;
        world.Tweens.Add(tween);
    }

    /// <summary>Hands a tween over to the world of its target's scene, if that is not the one that plays it.</summary>
    internal static void Follow(Tween tween, object? target)
    {
        var world = target switch
        {
            SceneObject owner => owner.Scene?.World,
            Behaviour behaviour => behaviour.Owner?.Scene?.World,
            _ => null,
        };
        if (world is null || tween.PlayedIn is not { } from || from == world)
            return;
        // Given its target as it is made, it is the newest of its world's.
        var at = from.Tweens.LastIndexOf(tween);
        if (at < 0)
            return;
        from.Tweens.RemoveAt(at);
        world.Tweens.Add(tween);
        tween.PlayedIn = world;
    }

    /// <summary>What a dropped world left running plays on in the world it stood in for.</summary>
    internal static void HandOn(World from, World to)
    {
        foreach (var tween in from.Tweens)
            tween.PlayedIn = to;
        to.Tweens.AddRange(from.Tweens);
        from.Tweens.Clear();
    }

    internal static void Update(float delta, float unscaledDelta)
    {
        var all = World.Current.Tweens;
        // A tween that a callback makes starts next frame. One that drops the world hands its tweens on.
        for (int i = 0, count = all.Count; i < count && i < all.Count; i++)
        {
            var tween = all[i];
            if (!tween.IsNested && tween.Survives() && !tween.IsPaused)
                Advance(tween, tween.IsUnscaled ? unscaledDelta : delta);
        }
        var kept = 0;
        for (int i = 0, count = all.Count; i < count; i++)
        {
            var tween = all[i];
            if (tween.IsNested || !tween.IsAlive)
            {
                // A spare tween kept for later must not keep a dropped world.
                tween.PlayedIn = null;
                tween.Removed();
            }
            else
                all[kept++] = tween;
        }
        all.RemoveRange(kept, all.Count - kept);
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

    static bool Matches(Tween tween, object key) =>
        !tween.IsNested && (key.Equals(tween.Target) || key.Equals(tween.Id));
}
