namespace Tarnwick.Engine;

/// <summary>Operations that give back the object's own type.</summary>
public static class Spawning
{
    /// <summary>Brings a dormant object to life: under a parent, or else as a root of the active scene.</summary>
    public static T Spawn<T>(this T dormant, SceneObject? parent = null)
        where T : SceneObject
    {
        if (parent is null)
            dormant.MoveTo(Scenes.Active);
        else
            dormant.Parent = parent;
        return dormant;
    }

    /// <summary>A dormant copy of the object and all below it. <see cref="Cloner"/> says what is copied.</summary>
    public static T Clone<T>(this T original)
        where T : SceneObject => (T)Cloner.Clone(original);

    /// <summary>
    /// A dormant copy made ahead of need, whose drawables take their places in the draw order only when told, in the
    /// order in which a copy made then would have taken them, or else each when first enabled.
    /// </summary>
    public static T CloneAhead<T>(this T original, out PendingSerials serials)
        where T : SceneObject => PendingSerials.Make(original.Clone, out serials);

    /// <summary>
    /// Compiles now what copying each kind of piece in the tree takes, which would otherwise be done by its first clone:
    /// about two milliseconds a kind, in whatever frame that falls.
    /// </summary>
    public static void PrepareClones(this SceneObject original) => Cloner.Prepare(original);

    /// <summary>
    /// Does the same on a tree composed for it alone, whose drawables take no place in the draw order: a template
    /// composed before its time would move the place of every drawable made after it, and with it a ribbon's jitter.
    /// </summary>
    public static void PrepareClonesAhead(Func<SceneObject> compose)
    {
        SceneObject tree;
        Drawable.MakingAhead = true;
        try
        {
            tree = compose();
        }
        finally
        {
            Drawable.MakingAhead = false;
        }
        Cloner.Prepare(tree);
    }

    /// <summary>
    /// Gives a copy and all below it the public members of the original it was cloned from, as a fresh clone would take
    /// them, so that a pooled object can be handed out again. Behaviours added to the copy since are kept as they are.
    /// Its colliders start another life: the contacts of the last one are not told to them.
    /// </summary>
    /// <returns>False, changing nothing, if a child or one of the original's behaviours has come or gone.</returns>
    public static bool Restore<T>(this T copy, T original)
        where T : SceneObject => Cloner.Restore(original, copy);

    /// <summary>Clones the behaviour's object, and gives the copy's behaviour.</summary>
    public static T CloneOwner<T>(this T original)
        where T : Behaviour => (T)Cloner.Clone(original);
}
