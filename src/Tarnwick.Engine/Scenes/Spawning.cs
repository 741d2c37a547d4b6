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

    /// <summary>Clones the behaviour's object, and gives the copy's behaviour.</summary>
    public static T CloneOwner<T>(this T original)
        where T : Behaviour => (T)Cloner.Clone(original);
}
