namespace Tarnwick.Game;

// Bad-luck protection: containers opened since the kind was last drawn.

[GameState, Unique]
public sealed class HealPowerupBLPCountComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class MagnetPowerupBLPCountComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class BuffPowerupBLPCountComponent : IComponent
{
    public int value;
}

// The kind is drawn only after this wave.

[GameState, Unique]
public sealed class HealPowerupLockedWaveComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class MagnetPowerupLockedWaveComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class BuffPowerupLockedWaveComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class DoubleXPPowerupLockedWaveComponent : IComponent
{
    public int value;
}

/// <summary>The grid cells that have had their chance of a container.</summary>
[GameState, Unique]
public sealed class ContainerSpawnDataComponent : IComponent
{
    public List<Vec2i> value;
}
