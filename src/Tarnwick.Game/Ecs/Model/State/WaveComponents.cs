namespace Tarnwick.Game;

/// <summary>The index of the current wave. Its entity also carries the flags below and the wave's scaling.</summary>
[GameState, Unique, Reported(EventScope.Any)]
public sealed class WaveComponent : IComponent
{
    public int value;
}

/// <summary>A resumed wave, whose enemies come from the save.</summary>
[GameState]
public sealed class NoSpawnWaveComponent : IComponent;

/// <summary>The next wave is a horde, elite or boss wave.</summary>
[GameState]
public sealed class PreSpecialComponent : IComponent;

// A milestone stays raised for the rest of the run.

[GameState]
public sealed class FirstMilestoneComponent : IComponent;

[GameState]
public sealed class SecondMilestoneComponent : IComponent;

[GameState]
public sealed class FinalMilestoneComponent : IComponent;

/// <summary>When a wave's boss last died.</summary>
[GameState, Unique]
public sealed class BossKillTimeComponent : IComponent
{
    public float value;
}

/// <summary>The encounter that this run's map leads to.</summary>
[GameState, Unique]
public sealed class EncounterTypeComponent : IComponent
{
    public EncounterType value;
}

/// <summary>The wave from which the map can drop.</summary>
[GameState, Unique]
public sealed class EncounterWaveComponent : IComponent
{
    public int value;
}

/// <summary>A wave in which a swarm is due.</summary>
[GameState]
public sealed class SwarmSpawnWaveComponent : IComponent
{
    public int value;
}

/// <summary>A swarm event under way.</summary>
[GameState]
public sealed class EventComponent : IComponent;
