namespace Tarnwick.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    readonly LinkedList<SceneObject> _roots = [];

    public string Name => name;
    public bool IsLoaded { get; internal set; }
    public IReadOnlyCollection<SceneObject> Roots => _roots;

    internal void Add(SceneObject root) => _roots.AddLast(root.SceneNode ??= new(root));

    internal void Remove(SceneObject root) => _roots.Remove(root.SceneNode!);

    internal void DestroyRoots()
    {
        while (_roots.First is { } first)
            first.Value.Destroy();
    }
}
