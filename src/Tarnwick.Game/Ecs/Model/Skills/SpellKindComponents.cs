/*
 * Marks which base spell an entity belongs to, with empty flags shared by the skill and its
 * effects. A query on a flag alone therefore returns both; adding SkillComponent or
 * ProjectileComponent narrows it to one side. Effects of evolved spells can match as well, because
 * they borrow a parent's flag.
 */
namespace Tarnwick.Game;

// A spell's flag sits on its skill entity and on every effect that it creates.

[Game]
public sealed class LightningAuraComponent : IComponent;

[Game]
public sealed class BoomerangComponent : IComponent;

[Game]
public sealed class ChaosBoltComponent : IComponent;

[Game]
public sealed class LightningStrikeComponent : IComponent;

[Game]
public sealed class MagicArrowComponent : IComponent;

[Game]
public sealed class FrostboltComponent : IComponent;

[Game]
public sealed class ArcaneBlastComponent : IComponent;

/// <summary>
/// Hits on a target are spaced by MeteorImmunityComponent, whose removeTime is compared as a start
/// time, not an end.
/// </summary>
[Game]
public sealed class MeteorComponent : IComponent;

[Game]
public sealed class FrostOrbsComponent : IComponent;

[Game]
public sealed class UnmakeComponent : IComponent;

[Game]
public sealed class TornadoComponent : IComponent;

[Game]
public sealed class FireCircleComponent : IComponent;

[Game]
public sealed class FrostNovaComponent : IComponent;

[Game]
public sealed class FireballComponent : IComponent;

/// <summary>
/// The pause between damage is kept on the channel by ChannelLightningImmunityComponent, not on
/// each enemy.
/// </summary>
[Game]
public sealed class ChannelLightningComponent : IComponent;

[Game]
public sealed class ArcaneBarrageComponent : IComponent;

[Game]
public sealed class ArcaneBeamComponent : IComponent;

[Game]
public sealed class ChainLightningComponent : IComponent;

[Game]
public sealed class FieryBootsComponent : IComponent;

[Game]
public sealed class FrostShieldComponent : IComponent;

[Game]
public sealed class ConeOfColdComponent : IComponent;

[Game]
public sealed class ArcaneDiscComponent : IComponent;

[Game]
public sealed class IcicleRainComponent : IComponent;

[Game]
public sealed class FireBreathComponent : IComponent;

[Game]
public sealed class LightningBoltComponent : IComponent;

/// <summary>The blast that a spent fireball leaves; not a spell of its own.</summary>
[Game]
public sealed class FireballExplosionComponent : IComponent;
