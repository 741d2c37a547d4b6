namespace Tarnwick.Engine;

/// <summary>A set of root objects that are loaded and unloaded together, in one world.</summary>
public sealed class Scene
{
    readonly LinkedList<SceneObject> _roots = [];

    internal Scene(string name, World world) => (Name, World) = (name, world);

    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The world that it was loaded in, whose frames call its behaviours and lay out its screens.</summary>
    internal World World { get; }

    public IReadOnlyCollection<SceneObject> Roots => _roots;

    internal void Add(SceneObject root) => _roots.AddLast(root.SceneNode ??= new(root));

    internal void Remove(SceneObject root) => _roots.Remove(root.SceneNode!);

    internal void DestroyRoots()
    {
        while (_roots.First is { } first)
            first.Value.Destroy();
    }
}
