namespace Tarnwick.Game;

// Every time is a reading of the run clock, in seconds.

/// <summary>Seconds between casts, attacks or swarm spawns.</summary>
[Game, GameState]
public sealed class CooldownComponent : IComponent
{
    public float value;
}

/// <summary>The last cast or attack. On an effect: when it becomes due.</summary>
[Game, GameState]
public sealed class LastActiveTimeComponent : IComponent
{
    public float value;
}

/// <summary>When a frost barrage bolt fires its next volley.</summary>
[Game]
public sealed class LastFiredTimeComponent : IComponent
{
    public float value;
}

/// <summary>When a boss starts its next skill.</summary>
[Game]
public sealed class NextActiveTimeComponent : IComponent
{
    public float value;
}

/// <summary>The boss has finished a skill and waits for the next to be scheduled.</summary>
[Game]
public sealed class ReadyComponent : IComponent;

/// <summary>When the current phase began.</summary>
[Game, GameState]
public sealed class StartTimeComponent : IComponent
{
    public float value;
}

/// <summary>When a buff expires, a dead hero's run is decided, or a damage meter closed.</summary>
[Game, GameState, Reported(EventScope.Self)]
public sealed class EndTimeComponent : IComponent
{
    public float value;
}

/// <summary>The length of the last immunity window, or a motion's progress from 0 to 1.</summary>
[Game]
public sealed class TimePassedComponent : IComponent
{
    public float value;
}

/// <summary>A counter: an attack's step, guardians alive, strikes cast, enemies still to spawn.</summary>
[Game, GameState, Reported(EventScope.Self)]
public sealed class CountComponent : IComponent
{
    public int value;
}
