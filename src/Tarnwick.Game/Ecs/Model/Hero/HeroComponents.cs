namespace Tarnwick.Game;

/// <summary>The hero.</summary>
[Game, Unique]
public sealed class PlayerComponent : IComponent;

/// <summary>Where breaths leave the hero.</summary>
[Game, Unique]
public sealed class PlayerHeadComponent : IComponent
{
    public SceneObject transform;
}

/// <summary>Where projectiles leave the hero.</summary>
[Game, Unique]
public sealed class SpellSourceComponent : IComponent
{
    public SceneObject transform;
}

/// <summary>The hero has been revived in this run.</summary>
[Game, Unique]
public sealed class Revived : IComponent;

/// <summary>Revives left.</summary>
[Game]
public sealed class ExtraLivesComponent : IComponent
{
    public int value;
}

/// <summary>Enemies killed in this run.</summary>
[Game]
public sealed class KillCountComponent : IComponent
{
    public int value;
}

/// <summary>How many tens of kills have already healed the hero.</summary>
[Game]
public sealed class HealProcOnKillComponent : IComponent
{
    public int value;
}

/// <summary>How many stretches of walking have already healed the hero.</summary>
[Game]
public sealed class HealProcOnDistanceComponent : IComponent
{
    public int value;
}

/// <summary>World units walked since the run started or resumed.</summary>
[Game]
public sealed class TotalDistanceWalkedComponent : IComponent
{
    public float value;
}

/// <summary>Experience no longer raises the level.</summary>
[Game]
public sealed class LevelupBlockedComponent : IComponent;

// Shrine blessings, which last for the rest of the run.

[Game, Reported(EventScope.Any)]
public sealed class HealthBlessing : IComponent;

[Game, Reported(EventScope.Any)]
public sealed class DamageBlessing : IComponent;

[Game, Reported(EventScope.Any)]
public sealed class SpeedBlessing : IComponent;
