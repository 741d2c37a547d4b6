using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

// Each query matches an object itself as well as its behaviours, since widgets are kinds of object.
public partial class SceneObject
{
    // Inlined, the test for a sealed type is one comparison; physics asks thousands of times a step.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var behaviour in CollectionsMarshal.AsSpan(_behaviours))
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    /// <summary>For what a template or layout must provide.</summary>
    public T Require<T>()
        where T : class =>
        GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T? GetInParent<T>()
        where T : class => Get<T>() ?? _parent?.GetInParent<T>();

    /// <summary>The first on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if ((includeInactive || child._active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Appends every match on this object and below it, depth first.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        if (this is T self)
            found.Add(self);
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                found.Add(match);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child._active)
                child.Collect(found, includeInactive);
        }
    }

    /// <summary>A descendant by its names, as in "Visual/Shadow".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
            current = current?._children.Find(child => child.Name == name);
        return current;
    }
}
