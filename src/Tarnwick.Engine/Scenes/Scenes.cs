namespace Tarnwick.Engine;

/// <summary>Loads and unloads scenes, always additively.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Composers = [];
    static readonly List<Scene> Open = [];
    static readonly Queue<SceneLoad> Loading = new();
    static readonly Queue<SceneObject> Destroyed = new();
    static Scene? _waking;

    /// <summary>Holds the objects that outlive scene changes.</summary>
    public static Scene Persistent { get; } = new("Persistent") { IsLoaded = true };

    /// <summary>Every scene that is loaded or loading, oldest first.</summary>
    public static IReadOnlyList<Scene> All => Open;

    /// <summary>Where spawned objects go: the newest scene, so that they do not vanish with one on its way out.</summary>
    public static Scene Active => _waking ?? Open.FindLast(scene => scene.IsLoaded) ?? Persistent;

    /// <summary>Names a scene and the function that composes its dormant roots.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> compose) => Composers[name] = compose;

    /// <summary>The scene appears at the start of the next frame.</summary>
    public static SceneLoad Load(string name)
    {
        if (!Composers.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        var load = new SceneLoad(new Scene(name));
        Open.Add(load.Scene);
        Loading.Enqueue(load);
        return load;
    }

    /// <summary>Destroys the scene's objects at once; completes after their destruction hooks.</summary>
    public static Task Unload(Scene scene)
    {
        Open.Remove(scene);
        scene.IsLoaded = false;
        scene.DestroyRoots();
        return Wait.NextFrame();
    }

    /// <summary>Walks every live object: for tools and start-up, never for a frame's work.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Open.Prepend(Persistent).SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.Active)
                root.Collect(found, includeInactive);
        }
        return found;
    }

    /// <inheritdoc cref="FindAll"/>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static void AdvanceLoading()
    {
        for (var left = Loading.Count; left > 0; left--)
            Wake(Loading.Dequeue());
    }

    internal static void ReapLater(SceneObject destroyed) => Destroyed.Enqueue(destroyed);

    internal static void ReapDestroyed()
    {
        while (Destroyed.TryDequeue(out var destroyed))
            destroyed.FinishDestruction();
    }

    static void Wake(SceneLoad load)
    {
        var scene = _waking = load.Scene;
        try
        {
            // Composed in full first, so that creation hooks find every reference filled.
            foreach (var root in Composers[scene.Name]().ToList())
                root.MoveTo(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        _waking = null;
        scene.IsLoaded = true;
        load.Finish();
    }
}
