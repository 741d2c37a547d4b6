namespace Tarnwick.Game;

/// <summary>Every spawned enemy.</summary>
[Game]
public sealed class EnemyComponent : IComponent;

/// <summary>A tougher enemy with a health bar, which drops a chest.</summary>
[Game, Reported(EventScope.Any)]
public sealed class EliteComponent : IComponent;

/// <summary>Summoned by another enemy; summons nothing itself.</summary>
[Game]
public sealed class MinionComponent : IComponent;

/// <summary>A boss. On the wave entity: a boss wave.</summary>
[Game, GameState, Reported(EventScope.Any)]
public sealed class BossComponent : IComponent;

/// <summary>A member of a pack that crosses the screen. In the game state: a swarm event.</summary>
[Game, GameState]
public sealed class SwarmComponent : IComponent;

/// <summary>The member of a pack that the HUD's alert points at.</summary>
[Game, Reported(EventScope.Any)]
public sealed class SwarmLeaderComponent : IComponent;

/// <summary>An enemy of a horde wave. On the wave entity: a horde wave.</summary>
[Game, GameState]
public sealed class HordeComponent : IComponent;

/// <summary>Leaves an egg when it dies.</summary>
[Game]
public sealed class Melee1Component : IComponent;

/// <summary>Speeds up the enemies around it.</summary>
[Game]
public sealed class Melee2Component : IComponent;

/// <summary>Wears a damaging aura.</summary>
[Game]
public sealed class Melee3Component : IComponent;

/// <summary>Is circled by orbs.</summary>
[Game]
public sealed class Melee4Component : IComponent;

/// <summary>Accelerates.</summary>
[Game]
public sealed class Melee5Component : IComponent;

/// <summary>Fires single shots.</summary>
[Game]
public sealed class Range1Component : IComponent;

/// <summary>Fires fans of shots.</summary>
[Game]
public sealed class Range2Component : IComponent;

/// <summary>Fires a laser.</summary>
[Game]
public sealed class Range3Component : IComponent;

/// <summary>Summons minions.</summary>
[Game]
public sealed class Range4Component : IComponent;

/// <summary>Runs straight.</summary>
[Game]
public sealed class Runner1Component : IComponent;

/// <summary>Zig-zags.</summary>
[Game]
public sealed class Runner2Component : IComponent;

/// <summary>Dies on contact.</summary>
[Game]
public sealed class Runner3Component : IComponent;

/// <summary>Leaves a bomb.</summary>
[Game]
public sealed class OnDeath1Component : IComponent;

/// <summary>Leaves a poison zone.</summary>
[Game]
public sealed class OnDeath2Component : IComponent;

/// <summary>Splits into three minions.</summary>
[Game]
public sealed class OnDeath3Component : IComponent;
