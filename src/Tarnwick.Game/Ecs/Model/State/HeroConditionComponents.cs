namespace Tarnwick.Game;

// Conditions that gear perks depend on, raised only when the hero has such a perk.

[GameState, Unique, FlagPrefix("has"), Reported(EventScope.Any), Reported(EventScope.Any, Change.Removed)]
public sealed class LowHpComponent : IComponent;

[GameState, Unique, FlagPrefix("has"), Reported(EventScope.Any), Reported(EventScope.Any, Change.Removed)]
public sealed class HighHpComponent : IComponent;

[GameState, Unique, Reported(EventScope.Any), Reported(EventScope.Any, Change.Removed)]
public sealed class StationaryComponent : IComponent;

/// <summary>The hero has been unhurt for a while.</summary>
[GameState, Unique, Reported(EventScope.Any), Reported(EventScope.Any, Change.Removed)]
public sealed class AvoidanceComponent : IComponent;

/// <summary>A crowd of enemies is alive.</summary>
[GameState, Unique, Reported(EventScope.Any), Reported(EventScope.Any, Change.Removed)]
public sealed class OverwhelmedComponent : IComponent;

/// <summary>When the conditions were last tested.</summary>
[GameState, Unique]
public sealed class LastTimeCheckComponent : IComponent
{
    public float value;
}

/// <summary>When the hero was last steered.</summary>
[GameState, Unique]
public sealed class LastMovedComponent : IComponent
{
    public float time;
}

/// <summary>When the hero last lost health.</summary>
[GameState, Unique]
public sealed class LastDamagedComponent : IComponent
{
    public float time;
}
