namespace Tarnwick.Game;

// Named by slot, archetype and tier. Uncommon gear raises tier 1 for the run; epic gear raises tier 2 as well.

/// <summary>Frost novas slow.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Weapon1_1Component : IComponent;

/// <summary>Slowed enemies take more damage.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Weapon1_2Component : IComponent;

/// <summary>Fire breaths take their second shape.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Weapon2_1Component : IComponent;

/// <summary>Bosses take more damage.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Weapon2_2Component : IComponent;

/// <summary>Arcane blasts aim at the closest enemy.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Weapon3_1Component : IComponent;

[Game, Unique, FlagPrefix("has")]
public sealed class Weapon3_2Component : IComponent;

/// <summary>Every fifth lightning strike is critical.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Weapon4_1Component : IComponent;

/// <summary>Critical hits deal more damage.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Weapon4_2Component : IComponent;

/// <summary>More dodge at low health.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor1_1Component : IComponent;

/// <summary>More damage reduction at low health.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor1_2Component : IComponent;

/// <summary>Blocks a share of every hit.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor2_1Component : IComponent;

/// <summary>Blocked damage is returned to the closest enemy.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor2_2Component : IComponent;

/// <summary>More damage reduction while standing still.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor3_1Component : IComponent;

/// <summary>More dodge while standing still.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor3_2Component : IComponent;

/// <summary>A revive clears the ordinary enemies.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor4_1Component : IComponent;

/// <summary>A revive pulls every gem.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Armor4_2Component : IComponent;

/// <summary>More dodge while overwhelmed.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove1_1Component : IComponent;

/// <summary>More damage while overwhelmed.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove1_2Component : IComponent;

/// <summary>Kills heal.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove2_1Component : IComponent;

/// <summary>Heal power-ups heal more.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove2_2Component : IComponent;

/// <summary>Being hit pushes the closest enemy away.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove3_1Component : IComponent;

/// <summary>That push also launches a tornado.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove3_2Component : IComponent;

/// <summary>Boss kills heal.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove4_1Component : IComponent;

/// <summary>Bosses and elites deal less contact damage.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Glove4_2Component : IComponent;

/// <summary>Projectiles are easier to dodge.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot1_1Component : IComponent;

/// <summary>Projectiles met head-on are reflected.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot1_2Component : IComponent;

/// <summary>Faster at low health.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot2_1Component : IComponent;

/// <summary>Speed reduces damage taken.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot2_2Component : IComponent;

/// <summary>Faster at high health.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot3_1Component : IComponent;

/// <summary>Walking heals.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot3_2Component : IComponent;

/// <summary>A run starts with Fiery Boots.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot4_1Component : IComponent;

/// <summary>Fire trails are larger.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Boot4_2Component : IComponent;

[Game, Unique, FlagPrefix("has")]
public sealed class Ring1_1Component : IComponent;

/// <summary>Cones of cold aim at the closest enemy.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Ring1_2Component : IComponent;

/// <summary>More damage for each passive skill.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Ring2_1Component : IComponent;

/// <summary>Meteors heal the hero.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Ring2_2Component : IComponent;

/// <summary>A dodge readies every spell.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Ring3_1Component : IComponent;

/// <summary>Beams turn faster.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Ring3_2Component : IComponent;

[Game, Unique, FlagPrefix("has")]
public sealed class Ring4_1Component : IComponent;

/// <summary>Lightning bolts and thunderstorms crit more often.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Ring4_2Component : IComponent;

/// <summary>Shorter cooldowns at high health.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet1_1Component : IComponent;

/// <summary>A shield slows nearby enemies.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet1_2Component : IComponent;

/// <summary>More damage while standing still.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet2_1Component : IComponent;

/// <summary>Spent fireballs still explode.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet2_2Component : IComponent;

/// <summary>Any spell may cast twice.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet3_1Component : IComponent;

/// <summary>Barrages often cast twice.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet3_2Component : IComponent;

/// <summary>More critical hits after a while unhurt.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet4_1Component : IComponent;

/// <summary>Chain lightning grows with each link.</summary>
[Game, Unique, FlagPrefix("has")]
public sealed class Amulet4_2Component : IComponent;
