namespace Tarnwick.Engine;

/// <summary>Logic attached to a <see cref="SceneObject"/>. An exception in a hook is logged, and the frame goes on.</summary>
public abstract class Behaviour : IDestructible
{
    CancellationTokenSource? _lifetime;
    bool _created;
    bool _destroyed;

    [NotCopied]
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => _destroyed || Owner is { IsDestroyed: true };

    /// <summary>Cancelled when this behaviour or its object is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (_lifetime ??= new()).Token;

    /// <summary>Lower values update first; equal ones in the order in which they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HasStarted { get; set; }

    /// <summary>Its object has been given its original's members again, to start another life.</summary>
    internal virtual void OnRestored() { }

    /// <summary>Counts enablings, so that the loop can tell its stale entries.</summary>
    internal int Generation { get; private set; }

    /// <summary>Runs up to its first wait at once. Pass the token to each wait: it ends with this behaviour.</summary>
    public Routine StartRoutine(Func<CancellationToken, Task> body) => new(body, Lifetime);

    /// <summary>Removes this behaviour alone from its object.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        _destroyed = true;
        Refresh();
        Owner.Detach(this);
        Finish();
    }

    /// <summary>Once, when its object is first active in a scene, even if this behaviour is not enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update and after every creation hook of its scene.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame in which its object was destroyed; only if it was ever created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Calls whichever hooks bring it in line with its object's state.</summary>
    internal void Refresh()
    {
        if (!_created && !_destroyed && Owner is { IsActiveInHierarchy: true })
        {
            _created = true;
            Call(Hook.Create);
        }
        var shouldRun = Enabled && !_destroyed && Owner is { IsActiveInHierarchy: true };
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        Generation++;
        if (shouldRun)
            Owner.Scene!.World.Behaviours.Enlist(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Its object has gone over to a scene of another world, whose loop calls it from now on.</summary>
    internal void FollowWorld(World world)
    {
        if (!IsRunning)
            return;
        Generation++;
        world.Behaviours.Enlist(this);
        OnWorldChanged(world);
    }

    /// <summary>While it runs, its object has gone over to a scene of that world: what it joined of its own goes too.</summary>
    private protected virtual void OnWorldChanged(World world) { }

    internal void EndLifetime() => _lifetime?.Cancel();

    internal void Finish()
    {
        _destroyed = true;
        EndLifetime();
        if (_created)
            Call(Hook.Destroy);
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                OnStart();
                break;
            case Hook.Update:
                OnUpdate();
                break;
            case Hook.LateUpdate:
                OnLateUpdate();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
            case Hook.AppPaused or Hook.AppResumed:
                OnAppPause(hook == Hook.AppPaused);
                break;
            case Hook.AppFocused or Hook.AppUnfocused:
                OnAppFocus(hook == Hook.AppFocused);
                break;
            case Hook.AppQuit:
                OnAppQuit();
                break;
        }
    }
}

enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    AppPaused,
    AppResumed,
    AppFocused,
    AppUnfocused,
    AppQuit,
}
