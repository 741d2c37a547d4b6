/*
 * Keeps component types registered only for the places they occupy: removing one would shift the
 * index of whatever sorts after it. Most are empty flags, some carry a small value, and the last
 * two belong to GameState instead of Game.
 */
namespace Tarnwick.Game;

// No system uses these. They stay because an index is a position in the sorted list of components.

[Game]
public sealed class DamageBuffArcaneSkillComponent : IComponent;

/// <summary>
/// Split by school, unlike DamageBuffSkillComponent, the single flag listed with the passive
/// skills.
/// </summary>
[Game]
public sealed class DamageBuffFireSkillComponent : IComponent;

[Game]
public sealed class DamageBuffFrostSkillComponent : IComponent;

[Game]
public sealed class DamageBuffLightningSkillComponent : IComponent;

[Game]
public sealed class SingleTargetComponent : IComponent;

[Game]
public sealed class AOEComponent : IComponent;

[Game, Unique]
public sealed class BaseStatsComponent : IComponent;

[Game]
public sealed class WeaponPowerComponent : IComponent
{
    public int type;
    public int level;
}

[Game]
public sealed class FollowTransformComponent : IComponent
{
    public SceneObject transform;
}

[Game]
public sealed class TargetTransformComponent : IComponent
{
    public SceneObject value;
}

[Game]
public sealed class BleedStartTimeComponent : IComponent
{
    public float value;
}

[GameState]
public sealed class EventDataComponent : IComponent
{
    public EventData value;
}

/// <summary>
/// A wave's scaling is carried by HealthMultiplierComponent and DamageMultiplierComponent instead.
/// </summary>
[GameState]
public sealed class ChapterScalingMultiplierComponent : IComponent
{
    public float value;
}
