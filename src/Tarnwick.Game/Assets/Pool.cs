namespace Tarnwick.Game;

/// <summary>The idle copies of one template. It starts empty and never shrinks; the last one in is the first out.</summary>
public sealed class Pool
{
    readonly Stack<SceneObject> deactiveObjects = new();
    readonly HashSet<SceneObject> _idle = [];
    readonly SceneObject deactiveTransform;

    /// <param name="prefab">A dormant tree that becomes the pool's own.</param>
    public Pool(string path, SceneObject prefab, SceneObject managerNode)
    {
        this.prefab = prefab;
        prefab.Name = path;
        prefab.Active = false;
        Renderer.Prepare(prefab);
        deactiveTransform = managerNode.AddChild(new SceneObject(path));
    }

    public SceneObject prefab { get; }

    /// <summary>An inactive object at the origin. One that was idle stays under the pool's holder.</summary>
    public SceneObject Instantiate()
    {
        var taken = Take();
        taken.Position = Vec3.Zero;
        return taken;
    }

    /// <summary>An inactive object, placed in the world; with no parent it is a root.</summary>
    public SceneObject Instantiate(Vec3 position, SceneObject? parent, Quat rotation)
    {
        var taken = Take();
        taken.Parent = parent;
        taken.Position = position;
        taken.Rotation = rotation;
        return taken;
    }

    /// <summary>
    /// An inactive object in its template's state, for users that change what a view keeps, such as a body's mass. One
    /// that was idle takes the template's members again; one whose shape has changed since is let go.
    /// </summary>
    public SceneObject InstantiateAfresh() => Take(afresh: true);

    public void DeactivateObject(SceneObject returned)
    {
        // Handed back twice, it would be handed out to two users.
        if (returned.IsDestroyed || !_idle.Add(returned))
            return;
        returned.Active = false;
        returned.Parent = deactiveTransform;
        deactiveObjects.Push(returned);
    }

    public void ActivateAll() => SetIdleActive(true);

    public void DeactivateAll() => SetIdleActive(false);

    SceneObject Take(bool afresh = false)
    {
        while (deactiveObjects.TryPop(out var idle))
        {
            _idle.Remove(idle);
            if (!idle.IsDestroyed && (!afresh || idle.Restore(prefab)))
                return idle;
            idle.Destroy();
        }
        var copy = prefab.Clone();
        copy.MoveTo(deactiveTransform.Scene ?? Scenes.Active);
        return copy;
    }

    void SetIdleActive(bool active)
    {
        foreach (var idle in deactiveObjects.ToArray())
            idle.Active = active;
    }
}
