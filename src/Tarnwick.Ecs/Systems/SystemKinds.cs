namespace Tarnwick.Ecs;

/// <summary>A rule of the game. It implements one or more of the kinds below.</summary>
public interface ISystem;

/// <summary>Runs once, before the first frame.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}

/// <summary>Runs every frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>Runs every frame, after every system has executed.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

/// <summary>Runs once, when the world is left.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>An execute system that collects changes between frames.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    /// <summary>Stops collecting and drops what was collected.</summary>
    void Deactivate();
}
