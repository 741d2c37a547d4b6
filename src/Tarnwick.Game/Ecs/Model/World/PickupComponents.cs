namespace Tarnwick.Game;

/// <summary>An experience gem.</summary>
[Game]
public sealed class XpComponent : IComponent;

/// <summary>The hero's experience in this run, or what an enemy drops or a gem gives.</summary>
[Game, GameState, Reported(EventScope.Self)]
public sealed class XpAmountComponent : IComponent
{
    public float value;
}

/// <summary>A pickup on its way into the hero.</summary>
[Game, FlagPrefix("getting")]
public sealed class PulledComponent : IComponent;

/// <summary>A gold pickup and its worth.</summary>
[Game]
public sealed class GoldComponent : IComponent
{
    public int value;
}

/// <summary>A chest key: 0 is silver, anything else gold.</summary>
[Game]
public sealed class KeyComponent : IComponent
{
    public int type;
}

/// <summary>Opens the lucky roll when collected.</summary>
[Game, Reported(EventScope.Any)]
public sealed class ChestComponent : IComponent;

/// <summary>A chest that grants at least two skill levels.</summary>
[Game]
public sealed class Min2SkillChest : IComponent;

/// <summary>The HUD points an arrow at it.</summary>
[Game, FlagPrefix("getting"), Reported(EventScope.Any)]
public sealed class TrackedComponent : IComponent;

/// <summary>Takes the arrow away again.</summary>
[Game, Reported(EventScope.Self)]
public sealed class StopTrackingComponent : IComponent;

/// <summary>Breaks into a power-up.</summary>
[Game]
public sealed class ContainerComponent : IComponent;

/// <summary>A pickup of any of the kinds below, or gold.</summary>
[Game]
public sealed class PowerupComponent : IComponent;

/// <summary>1 gold, 2 heal, 3 magnet, 4 freeze, 5 berserk, 6 double damage, 7 double experience.</summary>
[Game]
public sealed class PowerupTypeComponent : IComponent
{
    public int value;
}

[Game]
public sealed class HealComponent : IComponent;

[Game]
public sealed class MagnetComponent : IComponent;

[Game]
public sealed class FreezeComponent : IComponent;

[Game]
public sealed class BerserkComponent : IComponent;

[Game]
public sealed class DoubleDamageComponent : IComponent;

[Game]
public sealed class DoubleXPComponent : IComponent;

// Running buffs. Each has an entity of its own, which also carries the end time.

[Game, Unique, Reported(EventScope.Any)]
public sealed class FreezeBuffComponent : IComponent;

[Game, Unique, Reported(EventScope.Any)]
public sealed class BerserkBuffComponent : IComponent;

[Game, Unique, Reported(EventScope.Any)]
public sealed class DoubleDamageBuffComponent : IComponent;

[Game, Unique, Reported(EventScope.Any)]
public sealed class DoubleXpBuffComponent : IComponent;

/// <summary>An enemy that neither moves nor hurts.</summary>
[Game]
public sealed class FrozenComponent : IComponent;
