namespace Tarnwick.Game;

/// <summary>The idle copies of one template. It starts empty and never shrinks; the last one in is the first out.</summary>
public sealed class Pool
{
    /// <summary>From this stage on, resource templates wear their second effect colour.</summary>
    const int FirstRecolouredStage = 5;

    readonly Stack<SceneObject> deactiveObjects = new();
    readonly HashSet<SceneObject> _idle = [];

    // Copies made ahead that have yet to be handed out, and the template if it was made ahead too: each takes its
    // places in the draw order as it would have been made, the template at the first hand-out, a copy at its own.
    readonly Dictionary<SceneObject, PendingSerials> _unplaced = [];
    PendingSerials? _templateUnplaced;
    SceneObject deactiveTransform = null!;
    int _made;

    public string path { get; private set; } = "";

    public SceneObject prefab { get; private set; } = null!;

    /// <summary>Readies the pool of a template that ships with the game. The pool starts empty.</summary>
    /// <param name="initialAmount">Taken for the callers' sake; copies are made only when asked for.</param>
    public void Initialize(string path, int initialAmount, SceneObject managerNode)
    {
        Hold(path, managerNode);
        Keep(Dress(Template.Load(path).Build()));
    }

    /// <summary>
    /// Readies the pool of a template that ships with the game before play asks for it. Its drawables take their
    /// places in the draw order only when the pool first hands out a copy, where play would have made the pool.
    /// </summary>
    public void InitializeAhead(string path, SceneObject managerNode)
    {
        Hold(path, managerNode);
        Keep(PendingSerials.Make(() => Dress(Template.Load(path).BuildAhead()), out var serials));
        _templateUnplaced = serials;
    }

    static SceneObject Dress(SceneObject template)
    {
        var colourId = PoolManager.CurrentStage >= FirstRecolouredStage ? 1 : 0;
        template.Get<VisualReferences>()?.ColourEffects(colourId);
        return template;
    }

    /// <summary>Readies the pool of a template in the stage's bundle, dressed in the given palette.</summary>
    /// <exception cref="ContentException">The bundle did not open, or lacks the template.</exception>
    public async Task InitializeFromAssetBundle(
        string assetName,
        SceneObject managerNode,
        bool isEnemy,
        int paletteId,
        int stageId
    )
    {
        Hold(assetName, managerNode);
        var bundleName = AssetBundleService.StageBundleName(stageId);
        var template =
            (await AssetBundleService.LoadTemplate(assetName, bundleName))?.Build()
            ?? throw new ContentException(bundleName, "the bundle did not open");
        if (template.Get<VisualReferences>() is { } visuals)
        {
            if (isEnemy)
                visuals.WearPalette(paletteId);
            visuals.ColourEffects(paletteId);
        }
        Keep(template);
    }

    void Hold(string key, SceneObject managerNode)
    {
        path = key;
        deactiveTransform = managerNode.AddChild(new SceneObject(key));
    }

    void Keep(SceneObject template)
    {
        prefab = template;
        template.Name = path;
        template.Active = false;
        Renderer.Prepare(template);
        template.PrepareClones();
    }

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
        if (_templateUnplaced is { } template)
        {
            _templateUnplaced = null;
            template.Take();
        }
        while (deactiveObjects.TryPop(out var idle))
        {
            _idle.Remove(idle);
            // Idle copies made ahead lie beneath every one handed back, so one comes out where play would make one;
            // one let go instead was never made in play, and takes no places.
            var unplaced = _unplaced.Count > 0 && _unplaced.Remove(idle, out var serials) ? serials : null;
            if (!idle.IsDestroyed && (!afresh || idle.Restore(prefab)))
            {
                unplaced?.Take();
                return idle;
            }
            idle.Destroy();
        }
        return Copy();
    }

    /// <summary>Makes idle copies until this many have been made, so that a crowd rising to that many makes none.</summary>
    public void Reserve(int copies, Action<SceneObject>? ready = null)
    {
        deactiveObjects.EnsureCapacity(copies);
        _idle.EnsureCapacity(copies);
        _unplaced.EnsureCapacity(copies);
        while (_made < copies)
            DeactivateObject(CopyAhead(ready));
    }

    SceneObject Copy()
    {
        _made++;
        var copy = prefab.Clone();
        copy.MoveTo(deactiveTransform.Scene ?? Scenes.Active);
        return copy;
    }

    SceneObject CopyAhead(Action<SceneObject>? ready)
    {
        _made++;
        var copy = ready is null
            ? prefab.CloneAhead(out var serials)
            : PendingSerials.Make(
                () =>
                {
                    var made = prefab.Clone();
                    ready(made);
                    return made;
                },
                out serials
            );
        copy.MoveTo(deactiveTransform.Scene ?? Scenes.Active);
        if (serials.Pending)
            _unplaced.Add(copy, serials);
        return copy;
    }

    void SetIdleActive(bool active)
    {
        foreach (var idle in deactiveObjects.ToArray())
            idle.Active = active;
    }
}
