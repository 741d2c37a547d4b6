namespace Tarnwick.Game;

/// <summary>One of the hero's base spells or passive skills.</summary>
[Game]
public sealed class SkillComponent : IComponent;

/// <summary>One of the hero's evolved spells, taken or not.</summary>
[Game]
public sealed class EvolveSkillComponent : IComponent;

/// <summary>On an evolved spell: taken. On a base spell: consumed by an evolution.</summary>
[Game, Reported(EventScope.Any)]
public sealed class EvolvedComponent : IComponent;

/// <summary>Both parents are at their last level, so the evolution may be offered.</summary>
[Game]
public sealed class EvolveReadyComponent : IComponent;

/// <summary>The ids of an evolved spell's two parents.</summary>
[Game]
public sealed class EvolveLinksComponent : IComponent
{
    public Vec2i value;
}

/// <summary>A skill's name: the key of its data and the stem of its resource names.</summary>
[Game, GameState]
public sealed class NameComponent : IComponent
{
    public string value;
}

/// <summary>
/// A skill's or the hero's level, from 0; absent on an unlearned skill. On the run state: the stage index.
/// </summary>
[Game, GameState, Reported(EventScope.Self)]
public sealed class LevelComponent : IComponent
{
    public int value;
}

/// <summary>The skill has reached its last level.</summary>
[Game]
public sealed class MaxedComponent : IComponent;

/// <summary>The rarity from the skill's data.</summary>
[Game]
public sealed class RarityComponent : IComponent
{
    public int value;
}

/// <summary>Switched on: a spell rather than a passive, a boss skill asked to start, a guardian site awake.</summary>
[Game, GameState]
public sealed class ActiveComponent : IComponent;

// The four schools. An evolved spell has those of both parents.

[Game]
public sealed class ArcaneComponent : IComponent;

[Game]
public sealed class FireComponent : IComponent;

[Game]
public sealed class FrostComponent : IComponent;

[Game]
public sealed class LightningComponent : IComponent;

// Passive skills.

[Game]
public sealed class CooldownReductionSkillComponent : IComponent;

[Game]
public sealed class DamageBuffSkillComponent : IComponent;

[Game]
public sealed class DamageReductionSkillComponent : IComponent;

[Game]
public sealed class DodgeSkillComponent : IComponent;

[Game]
public sealed class HPRegenSkillComponent : IComponent;

[Game]
public sealed class LootRadiusSkillComponent : IComponent;

[Game]
public sealed class MaxHPSkillComponent : IComponent;

[Game]
public sealed class MovementSpeedSkillComponent : IComponent;

[Game]
public sealed class XPGainSkillComponent : IComponent;
