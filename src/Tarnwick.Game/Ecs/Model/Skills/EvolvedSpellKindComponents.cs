/*
 * Tells evolved spells apart through empty flags, while their data sits in shared components:
 * EvolveLinksComponent holds the ids of the two parents, and EvolvedComponent marks a spell as
 * taken. Since an effect here bears a parent's flag too, a query for the parent flag alone also
 * matches evolved effects. Code that means only the base spell has to exclude the evolved flag.
 */
namespace Tarnwick.Game;

// An evolved spell's effects also carry the flag of the parent effect that they reuse, so its hit rules apply.

[Game]
public sealed class MeteoriteComponent : IComponent;

[Game]
public sealed class MassChannelComponent : IComponent;

[Game]
public sealed class PulsingOrbsComponent : IComponent;

[Game]
public sealed class BurningBlastComponent : IComponent;

[Game]
public sealed class ThunderstormComponent : IComponent;

[Game]
public sealed class BeamorbsComponent : IComponent;

[Game]
public sealed class FrostBeamComponent : IComponent;

[Game]
public sealed class FrostfireBoltComponent : IComponent;

[Game]
public sealed class FreezingBarrageComponent : IComponent;

[Game]
public sealed class ThunderboltComponent : IComponent;

[Game]
public sealed class FrostfireBootsComponent : IComponent;

/// <summary>
/// Its strikes are paced by DragonRoarCooldownComponent, which sits on the spell and not on the
/// enemies struck.
/// </summary>
[Game]
public sealed class DragonRoarComponent : IComponent;

[Game]
public sealed class ColdBlastComponent : IComponent;

[Game]
public sealed class LightningBarrageComponent : IComponent;

[Game]
public sealed class FireBeamComponent : IComponent;

[Game]
public sealed class BoltOfOrbsComponent : IComponent;

[Game]
public sealed class CircleOfFireballsComponent : IComponent;

[Game]
public sealed class ConeOfFireComponent : IComponent;

[Game]
public sealed class DiscnadoComponent : IComponent;

[Game]
public sealed class DiscOfChannelingComponent : IComponent;

[Game]
public sealed class DragonBoltComponent : IComponent;

[Game]
public sealed class ChainsiclesComponent : IComponent;

[Game]
public sealed class LightningCircleComponent : IComponent;

/// <summary>
/// Its bolts fire volleys of their own; LastFiredTimeComponent holds when the next one is due, not
/// when the last one left.
/// </summary>
[Game]
public sealed class FrostBarrageComponent : IComponent;

[Game]
public sealed class BurnadoComponent : IComponent;

[Game]
public sealed class FirelightBallComponent : IComponent;

[Game]
public sealed class ChainNovaComponent : IComponent;

[Game]
public sealed class LightsicleComponent : IComponent;

[Game]
public sealed class MeteorageComponent : IComponent;

[Game]
public sealed class ShieldBlastComponent : IComponent;
