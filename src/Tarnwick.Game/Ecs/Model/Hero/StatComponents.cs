namespace Tarnwick.Game;

// A stat has a base, fixed at the start of a run, a bonus that the run changes, and a total derived from both.

[Game]
public sealed class BaseDamageMultiplierComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusDamageMultiplierComponent : IComponent
{
    public float value;
}

/// <summary>Base times bonus. On an enemy or a wave: the scale of the enemy's base damage.</summary>
[Game, GameState]
public sealed class DamageMultiplierComponent : IComponent
{
    public float value;
}

/// <summary>On an enemy or a wave: the scale of the enemy's base health.</summary>
[Game, GameState]
public sealed class HealthMultiplierComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseCooldownReductionComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusCooldownReductionComponent : IComponent
{
    public float value;
}

/// <summary>A fraction; its base and bonus are percentage points.</summary>
[Game]
public sealed class CooldownReductionComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseDamageReductionComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusDamageReductionComponent : IComponent
{
    public float value;
}

/// <summary>A fraction; its base and bonus are percentage points.</summary>
[Game]
public sealed class DamageReductionComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseDodgeComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusDodgeComponent : IComponent
{
    public float value;
}

/// <summary>A fraction; its base and bonus are percentage points.</summary>
[Game]
public sealed class DodgeComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseCritChanceComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusCritChanceComponent : IComponent
{
    public float value;
}

/// <summary>Base plus bonus, in percent. Skills and their effects carry their own.</summary>
[Game]
public sealed class CritChanceComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseHpRegenComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusHpRegenComponent : IComponent
{
    public float value;
}

/// <summary>Base plus bonus: the fraction of maximum health regained each second.</summary>
[Game]
public sealed class HpRegenComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseLootRadiusComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusLootRadiusComponent : IComponent
{
    public float value;
}

/// <summary>Base times bonus: the percentage by which gems are easier to reach.</summary>
[Game]
public sealed class LootRadiusComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseXpMultiplierComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BonusXpMultiplierComponent : IComponent
{
    public float value;
}

/// <summary>Base times bonus.</summary>
[Game]
public sealed class XpMultiplierComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseMovementSpeedComponent : IComponent
{
    public float value;
}

/// <summary>Multiplies the base; the product is the hero's speed.</summary>
[Game]
public sealed class BonusMovementSpeedComponent : IComponent
{
    public float value;
}

[Game]
public sealed class BaseMaxHealthComponent : IComponent
{
    public float value;
}
