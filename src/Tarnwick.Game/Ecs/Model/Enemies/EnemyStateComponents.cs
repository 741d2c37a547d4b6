namespace Tarnwick.Game;

/// <summary>The record of the enemy's kind, shared by all of that kind.</summary>
[Game, GameState]
public sealed class EnemyDataComponent : IComponent
{
    public EnemyData value;
}

/// <summary>The tier of the gem that the enemy drops.</summary>
[Game, GameState]
public sealed class EnemyChapterIndex : IComponent
{
    public int value;
}

/// <summary>The wave in which the enemy spawned; on a request of the wave schedule, the wave it was made for.</summary>
[Game]
public sealed class WaveIdComponent : IComponent
{
    public int value;
}

/// <summary>A ranged enemy, or an enemy shot that is spent on the hero.</summary>
[Game]
public sealed class RangedComponent : IComponent;

/// <summary>How near the hero must be for a ranged enemy to attack.</summary>
[Game]
public sealed class RangeComponent : IComponent
{
    public float value;
}

/// <summary>A ranged enemy that may attack.</summary>
[Game]
public sealed class InRangeComponent : IComponent;

/// <summary>Aims ahead of the hero.</summary>
[Game]
public sealed class PredictComponent : IComponent;

/// <summary>The speed of the enemy's shots or orbs.</summary>
[Game]
public sealed class EnemyProjectileSpeedComponent : IComponent
{
    public float value;
}

/// <summary>Is not steered towards the hero.</summary>
[Game]
public sealed class IgnoreDirectionComponent : IComponent;

/// <summary>Holds still, and cannot be pushed.</summary>
[Game]
public sealed class CastingComponent : IComponent;

/// <summary>Has not reached its top speed yet.</summary>
[Game]
public sealed class SpeedUpComponent : IComponent;

/// <summary>A guardian that has left its post.</summary>
[Game]
public sealed class ChasingComponent : IComponent;

/// <summary>Is pulled back to the screen's edge instead of being moved ahead of the hero.</summary>
[Game]
public sealed class FixedTeleportComponent : IComponent;

/// <summary>When the enemy last hurt the hero by touch.</summary>
[Game]
public sealed class LastAttackTime : IComponent
{
    public float value;
}

/// <summary>Stands in the aura of the enemy with this id.</summary>
[Game]
public sealed class EnemyBuffedComponent : IComponent
{
    public int bufferId;
}

/// <summary>Is still growing in.</summary>
[Game]
public sealed class SpawnScalingComponent : IComponent;

/// <summary>An enemy that a saved run keeps.</summary>
[Game]
public sealed class SavableComponent : IComponent;
