namespace Tarnwick.Ecs;

/// <summary>An ordered list of systems that is itself a system of every kind.</summary>
public class Feature(string? name = null) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    readonly List<ISystem> _members = [];

    // Delegates, because a call through an interface that hundreds of systems implement takes a slow lookup each time.
    readonly List<Action> _executeSystems = [];
    readonly List<Action> _cleanupSystems = [];

    [TestHook("The systems in their order, so that a test can check the order.")]
    public IReadOnlyList<ISystem> Members => _members;

    public Feature Add(ISystem system)
    {
        _members.Add(system);
        if (system is IExecuteSystem execute)
            _executeSystems.Add(execute.Execute);
        if (system is ICleanupSystem cleanup)
            _cleanupSystems.Add(cleanup.Cleanup);
        return this;
    }

    public void Initialize()
    {
        foreach (var system in _members.OfType<IInitializeSystem>())
            system.Initialize();
    }

    public void Execute()
    {
        foreach (var execute in _executeSystems)
            execute();
    }

    public void Cleanup()
    {
        foreach (var cleanup in _cleanupSystems)
            cleanup();
    }

    public void TearDown()
    {
        foreach (var system in _members.OfType<ITearDownSystem>())
            system.TearDown();
    }

    /// <summary>Also reaches into nested features. Needed before the contexts can be reset.</summary>
    public void DeactivateReactiveSystems()
    {
        foreach (var system in _members)
        {
            (system as IReactiveSystem)?.Deactivate();
            (system as Feature)?.DeactivateReactiveSystems();
        }
    }

    public override string ToString() => name ?? GetType().Name;
}
