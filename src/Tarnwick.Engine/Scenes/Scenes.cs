namespace Tarnwick.Engine;

/// <summary>Loads and unloads the current world's scenes, always additively.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Composers = [];

    // The frame's end finishes what was destroyed in it, whichever world it belonged to.
    static readonly Queue<SceneObject> Destroyed = new();
    static Scene? _waking;

    /// <summary>Holds the objects that outlive scene changes: a branch shares its world's.</summary>
    public static Scene Persistent => World.Current.Persistent;

    /// <summary>Every scene of the current world that is loaded or loading, oldest first.</summary>
    public static IReadOnlyList<Scene> All => World.Current.Open;

    /// <summary>Where spawned objects go: the newest scene, so that they do not vanish with one on its way out.</summary>
    public static Scene Active => _waking ?? World.Current.Open.FindLast(scene => scene.IsLoaded) ?? Persistent;

    /// <summary>Names a scene and the function that composes its dormant roots.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> compose) => Composers[name] = compose;

    /// <summary>The scene appears at the start of the next frame of the current world.</summary>
    public static SceneLoad Load(string name)
    {
        if (!Composers.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        var world = World.Current;
        var load = new SceneLoad(new Scene(name, world));
        world.Open.Add(load.Scene);
        world.Loading.Enqueue(load);
        return load;
    }

    /// <summary>Destroys the scene's objects at once; completes after their destruction hooks.</summary>
    public static Task Unload(Scene scene)
    {
        Close(scene);
        return Wait.NextFrame();
    }

    /// <summary>
    /// Unloads every scene of the current world, newest first, but the objects that outlive them; completes after
    /// their destruction hooks, or at once if there was none.
    /// </summary>
    public static Task UnloadAll()
    {
        var open = World.Current.Open;
        if (open.Count == 0)
            return Task.CompletedTask;
        while (open.Count > 0)
            Close(open[^1]);
        return Wait.NextFrame();
    }

    /// <summary>Walks every live object of the current world: for tools and start-up, never for a frame's work.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in All.Prepend(Persistent).SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.Active)
                root.Collect(found, includeInactive);
        }
        return found;
    }

    /// <inheritdoc cref="FindAll"/>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static void Close(Scene scene)
    {
        scene.World.Open.Remove(scene);
        scene.IsLoaded = false;
        scene.DestroyRoots();
    }

    internal static void AdvanceLoading()
    {
        var loading = World.Current.Loading;
        for (var left = loading.Count; left > 0; left--)
            Wake(loading.Dequeue());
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
