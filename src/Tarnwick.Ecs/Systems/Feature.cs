namespace Tarnwick.Ecs;

/// <summary>An ordered list of systems that is itself a system of every kind.</summary>
public class Feature(string? name = null) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    readonly List<ISystem> _members = [];
    readonly List<IExecuteSystem> _executeSystems = [];
    readonly List<ICleanupSystem> _cleanupSystems = [];

    public IReadOnlyList<ISystem> Members => _members;

    public Feature Add(ISystem system)
    {
        _members.Add(system);
        if (system is IExecuteSystem execute)
            _executeSystems.Add(execute);
        if (system is ICleanupSystem cleanup)
            _cleanupSystems.Add(cleanup);
        return this;
    }

    public void Initialize()
    {
        foreach (var system in _members.OfType<IInitializeSystem>())
            system.Initialize();
    }

    public void Execute()
    {
        foreach (var system in _executeSystems)
            system.Execute();
    }

    public void Cleanup()
    {
        foreach (var system in _cleanupSystems)
            system.Cleanup();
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
