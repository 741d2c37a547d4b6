namespace Tarnwick.Game;

// A major talent's total, present only when the player owns the talent.

/// <summary>Percent of maximum health healed by a boss kill.</summary>
[Game, Unique]
public sealed class TalentDrainComponent : IComponent
{
    public float value;
}

/// <summary>Percent of extra movement speed.</summary>
[Game, Unique]
public sealed class TalentDashComponent : IComponent
{
    public float value;
}

/// <summary>Levels with which a new run starts.</summary>
[Game, Unique]
public sealed class TalentWisdomComponent : IComponent
{
    public float value;
}

/// <summary>Percent of extra loot radius.</summary>
[Game, Unique]
public sealed class TalentGreedComponent : IComponent
{
    public float value;
}

/// <summary>Percent of maximum health healed by a level-up.</summary>
[Game, Unique]
public sealed class TalentRecuperateComponent : IComponent
{
    public float value;
}

[Game, Unique]
public sealed class TalentBoostComponent : IComponent
{
    public float value;
}

/// <summary>Percent added to every gear's main stat.</summary>
[Game, Unique]
public sealed class TalentProficiencyComponent : IComponent
{
    public float value;
}

/// <summary>Widens the boss cage.</summary>
[Game, Unique]
public sealed class TalentEnlargeComponent : IComponent
{
    public float value;
}

/// <summary>A boss below this percentage of its health dies at the next hit.</summary>
[Game, Unique]
public sealed class TalentCoupDeGraceComponent : IComponent
{
    public float value;
}

/// <summary>An elite below this percentage of its health dies at the next hit.</summary>
[Game, Unique]
public sealed class TalentMercyComponent : IComponent
{
    public float value;
}

/// <summary>Percent taken off projectile hits on the hero.</summary>
[Game, Unique]
public sealed class TalentDeflectComponent : IComponent
{
    public float value;
}

[Game, Unique]
public sealed class TalentAttractComponent : IComponent
{
    public float value;
}

/// <summary>A revive grants the berserk buff.</summary>
[Game, Unique]
public sealed class TalentPhoenixComponent : IComponent
{
    public float value;
}

[Game, Unique]
public sealed class TalentMegaCritComponent : IComponent
{
    public float value;
}
