namespace Tarnwick.Game;

/// <summary>Anything that a spell or an enemy attack creates, and the contacts that it makes.</summary>
[Game]
public sealed class ProjectileComponent : IComponent;

/// <summary>Health taken by one hit, or by a second of lasting contact. On a damage meter: the total so far.</summary>
[Game, GameState]
public sealed class DamageComponent : IComponent
{
    public float value;
}

/// <summary>A scale factor; 1 is the template's own size.</summary>
[Game]
public sealed class SizeComponent : IComponent
{
    public float value;
}

/// <summary>An effect's lifetime in seconds, counted from its last active time.</summary>
[Game]
public sealed class DurationComponent : IComponent
{
    public float value;
}

/// <summary>The skill data's critical factor.</summary>
[Game]
public sealed class CritDamageComponent : IComponent
{
    public float value;
}

/// <summary>Projectiles in a cast or volley, or targets in a chain.</summary>
[Game]
public sealed class ProjectileCountComponent : IComponent
{
    public float value;
}

/// <summary>Above 0, hits do not use the effect up.</summary>
[Game]
public sealed class PierceCountComponent : IComponent
{
    public float value;
}

/// <summary>World units a second.</summary>
[Game]
public sealed class SpeedComponent : IComponent
{
    public float value;
}

/// <summary>The leg of an aura's trip: resting on the hero, or flying out from there.</summary>
[Game]
public sealed class OnPlayerComponent : IComponent;

/// <summary>What spells aim at: the nearest enemy, or a container that is nearer still.</summary>
[Game, Unique]
public sealed class ClosestEnemyComponent : IComponent;

/// <summary>The previous closest enemy; volleys spread over both.</summary>
[Game, Unique]
public sealed class SecondClosestEnemyComponent : IComponent;

/// <summary>The id of the damage meter that this skill's hits count towards.</summary>
[Game]
public sealed class DpsMeterId : IComponent
{
    public int value;
}

/// <summary>The damage of a skill's closed meters.</summary>
[Game]
public sealed class TotalDamageDoneComponent : IComponent
{
    public float value;
}

/// <summary>The balancing run's tally.</summary>
[Game, Unique]
public sealed class DamageMeterComponent : IComponent
{
    public float totalDamage;
    public int lastSkillIndex;
}
