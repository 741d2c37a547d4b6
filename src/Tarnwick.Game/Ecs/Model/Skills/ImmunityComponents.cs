namespace Tarnwick.Game;

// Timed windows between a lingering spell's hits. Despite its name, removeTime is when the window opened.

[Game]
public sealed class MeteorImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class AuraOfDecayImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class ArcaneBeamImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class FireBreathImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class FieryBootsImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class OrbsOfDestructionImmunityComponent : IComponent
{
    public float removeTime;
}

/// <summary>On the spell itself: when it last struck.</summary>
[Game]
public sealed class DragonRoarCooldownComponent : IComponent
{
    public float removeTime;
}

/// <summary>On the channel itself: when it last dealt damage.</summary>
[Game]
public sealed class ChannelLightningImmunityComponent : IComponent
{
    public float removeTime;
}

// Cast windows: set by a hit and cleared by the spell's next cast, so a cast hits each target once.

[Game]
public sealed class ArcaneBlastImmunityComponent : IComponent;

[Game]
public sealed class ConeOfColdImmunityComponent : IComponent;

[Game]
public sealed class FireCircleImmunityComponent : IComponent;

[Game]
public sealed class LightningStrikeImmunityComponent : IComponent;

[Game]
public sealed class TornadoImmunityComponent : IComponent;

// The hero's windows against lasting hazards. Here removeTime is when the window closes.

[Game]
public sealed class EnemyLaserImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class EnemyMovingZonesImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class EnemyOrbsImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class EnemyAuraImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class EnemyPoisonZoneImmunityComponent : IComponent
{
    public float removeTime;
}

[Game]
public sealed class EnemyRangeLaserImmunityComponent : IComponent
{
    public float removeTime;
}
