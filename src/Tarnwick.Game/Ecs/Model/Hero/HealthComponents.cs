namespace Tarnwick.Game;

/// <summary>Current health, never below 0.</summary>
[Game, GameState, Reported(EventScope.Self)]
public sealed class HealthComponent : IComponent
{
    public float value;
}

/// <summary>The cap of health.</summary>
[Game]
public sealed class MaxHealthComponent : IComponent
{
    public float value;
}

/// <summary>The saved health of a restored enemy.</summary>
[Game]
public sealed class InitialHealthComponent : IComponent
{
    public float value;
}

/// <summary>Absorbs damage before the hero's health does.</summary>
[Game]
public sealed class ShieldComponent : IComponent
{
    public float value;
}

/// <summary>The hero's grace after a revive.</summary>
[Game, Reported(EventScope.Self)]
public sealed class InvulnerableComponent : IComponent
{
    public float startTime;
    public float duration;
}

/// <summary>The sum of this frame's hits; isCrit tells of the last one.</summary>
[Game]
public sealed class DamagedComponent : IComponent
{
    public float value;
    public bool isCrit;
}

/// <summary>The healing that the hero receives this frame.</summary>
[Game]
public sealed class HealedComponent : IComponent
{
    public float value;
}

/// <summary>A one-frame entity that announces a dodge.</summary>
[Game]
public sealed class DodgedComponent : IComponent;

/// <summary>On the dead hero, and on every skill to silence it.</summary>
[Game]
public sealed class DeadComponent : IComponent;

/// <summary>Takes no damage: a boss in mid-leap.</summary>
[Game]
public sealed class UntargetableComponent : IComponent;

/// <summary>Moves at half speed until the end time.</summary>
[Game]
public sealed class SlowedComponent : IComponent
{
    public float endTime;
}

/// <summary>On a spell or effect, x is its push strength. On a pushed entity, the push velocity.</summary>
[Game]
public sealed class KnockbackComponent : IComponent
{
    public float xValue;
    public float yValue;
}

/// <summary>The length that a push had when it was given.</summary>
[Game]
public sealed class MagnitudeComponent : IComponent
{
    public float value;
}

/// <summary>How an enemy takes pushes: scaled by the multiplier, then capped.</summary>
[Game]
public sealed class KnockbackInfoComponent : IComponent
{
    public float max;
    public float multiplier;
}
