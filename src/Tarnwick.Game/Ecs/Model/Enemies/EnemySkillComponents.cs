namespace Tarnwick.Game;

/// <summary>A boss's skill, or a hazard that one created.</summary>
[Game]
public sealed class BossSkillComponent : IComponent;

/// <summary>The ids of a boss's skills.</summary>
[Game]
public sealed class SkillIdListComponent : IComponent
{
    public List<int> value;
}

/// <summary>Grows from 1 towards 2 while a boss lives, and sharpens its skills.</summary>
[Game]
public sealed class EnrageMultiplierComponent : IComponent
{
    public float value;
}

/// <summary>The marker shown for a charge or a smash.</summary>
[Game]
public sealed class SkillTargetObjectComponent : IComponent
{
    public SceneObject value;
}

/// <summary>The smash with which a boss arrives.</summary>
[Game]
public sealed class SpawnedComponent : IComponent;

/// <summary>A splitting projectile that has not split yet.</summary>
[Game, FlagPrefix("can")]
public sealed class SplitComponent : IComponent;

/// <summary>The arena around a wave's boss.</summary>
[Game, Unique]
public sealed class BossCageComponent : IComponent;

// Boss skills. The flag sits on the skill entity and on most of its hazards.

[Game]
public sealed class EnemyLaserComponent : IComponent;

[Game]
public sealed class EnemyBombsComponent : IComponent;

[Game]
public sealed class EnemyChargeComponent : IComponent;

[Game]
public sealed class EnemyCircularProjectilesComponent : IComponent;

[Game]
public sealed class EnemySplittingProjectilesComponent : IComponent;

[Game]
public sealed class EnemySkillSmashComponent : IComponent;

[Game]
public sealed class EnemySkillSwarmComponent : IComponent;

[Game]
public sealed class EnemyMovingZonesComponent : IComponent;

// What ordinary enemies carry or leave behind.

[Game]
public sealed class EnemyRangeLaserComponent : IComponent;

[Game]
public sealed class EnemyOrbsComponent : IComponent;

[Game]
public sealed class EnemyAuraComponent : IComponent;

[Game]
public sealed class EnemyBuffAuraComponent : IComponent;

[Game]
public sealed class EnemyPoisonZoneComponent : IComponent;
