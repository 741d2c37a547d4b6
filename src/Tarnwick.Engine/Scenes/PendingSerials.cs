namespace Tarnwick.Engine;

/// <summary>
/// The drawables of something made ahead of need, in the order they were made. They take no place in the draw order
/// until <see cref="Take"/>, which gives them theirs in that order, as if they had been made at that moment: a
/// drawable's serial is the last word in the draw order and seeds a ribbon's jitter, so what is made ahead must not move
/// the serial of anything made after it.
/// </summary>
public sealed class PendingSerials
{
    readonly List<Drawable> _drawables = [];

    PendingSerials() { }

    /// <summary>Whether something made has yet to take its place.</summary>
    public bool Pending { get; private set; }

    /// <summary>Makes something ahead of need, keeping its drawables out of the draw order until they are taken.</summary>
    public static T Make<T>(Func<T> make, out PendingSerials serials)
    {
        serials = new PendingSerials();
        var (making, made) = (Drawable.MakingAhead, Drawable.MadeAhead);
        (Drawable.MakingAhead, Drawable.MadeAhead) = (true, serials._drawables);
        try
        {
            return make();
        }
        finally
        {
            (Drawable.MakingAhead, Drawable.MadeAhead) = (making, made);
            serials.Pending = serials._drawables.Count > 0;
        }
    }

    /// <summary>Lists, among what is being made ahead, those drawables of a tree made ahead before that have no place yet.</summary>
    internal static void Include(SceneObject tree)
    {
        if (Drawable.MadeAhead is not { } made)
            return;
        foreach (var drawable in tree.GetAllInChildren<Drawable>(includeInactive: true))
        {
            if (drawable.Serial < 0 && !made.Contains(drawable))
                made.Add(drawable);
        }
    }

    /// <summary>
    /// Gives each drawable that has no place yet the next, in the order they were made. Those already enabled, and so
    /// placed, keep theirs. Does nothing the second time.
    /// </summary>
    public void Take()
    {
        if (!Pending)
            return;
        Pending = false;
        Drawable.TakeSerials(_drawables);
        _drawables.Clear();
    }
}
