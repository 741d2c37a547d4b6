namespace Tarnwick.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    readonly LinkedList<SceneObject> _roots = [];

    /// <summary>Some scene stands still: the frame's loops look no further while none does.</summary>
    internal static bool AnyStandsStill { get; private set; }

    static int _still;

    public string Name => name;
    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// While set, its behaviours' frame hooks are not called and the tweens of its objects stand still: for a scene
    /// that waits under a cover while another world plays. Its routines go on: those that wait on frames, or on the real
    /// time, still end, and those on the world's time wait for their world to play again.
    /// </summary>
    public bool StandsStill
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _still += value ? 1 : -1;
            AnyStandsStill = _still > 0;
        }
    }

    public IReadOnlyCollection<SceneObject> Roots => _roots;

    internal void Add(SceneObject root) => _roots.AddLast(root.SceneNode ??= new(root));

    internal void Remove(SceneObject root) => _roots.Remove(root.SceneNode!);

    internal void DestroyRoots()
    {
        while (_roots.First is { } first)
            first.Value.Destroy();
    }
}
