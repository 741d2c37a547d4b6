namespace Tarnwick.Game;

/// <summary>The pickup that reveals the run's encounter.</summary>
[Game]
public sealed class EventMapComponent : IComponent;

/// <summary>The shrine of a blessing encounter.</summary>
[Game]
public sealed class BlessingShrineComponent : IComponent;

/// <summary>The blessing that a shrine and its trigger grant.</summary>
[Game]
public sealed class BlessingTypeComponent : IComponent
{
    public BlessingType value;
}

/// <summary>The summoning ring, its trigger, or the boss that it called.</summary>
[Game]
public sealed class BossEncounterComponent : IComponent;

/// <summary>The hero stands in the ring.</summary>
[Game]
public sealed class CallingBossComponent : IComponent;

/// <summary>One of the enemies that guard a chest.</summary>
[Game, Reported(EventScope.Any)]
public sealed class GuardianComponent : IComponent;

/// <summary>Spawns the guardians and counts the living ones.</summary>
[Game, Unique, Reported(EventScope.Any)]
public sealed class GuardianSpawnerComponent : IComponent;

/// <summary>The guarded site, or its chest.</summary>
[Game]
public sealed class GuardianEncounterComponent : IComponent;
