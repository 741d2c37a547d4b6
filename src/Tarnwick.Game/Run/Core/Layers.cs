namespace Tarnwick.Game;

/// <summary>The physics layers of a run. Which of them touch is in the base physics templates.</summary>
public static class Layers
{
    public const int Hero = 6;
    public const int Enemy = 7;

    /// <summary>Bosses and elites, whom the cage holds.</summary>
    public const int Boss = 8;
    public const int Spell = 9;

    /// <summary>Lingering spells that also act on the hero.</summary>
    public const int SharedSpell = 10;
    public const int EnemyAttack = 11;
    public const int Container = 12;

    /// <summary>Gems, power-ups, keys, maps, shrines and the boss ring.</summary>
    public const int Pickup = 13;

    /// <summary>Splitting shots and moving zones, which meet the cage.</summary>
    public const int CagedAttack = 14;

    /// <summary>Walls, chests and barriers. They stop only the hero: enemies spawn outside them.</summary>
    public const int Obstacle = 16;
    public const int BuffAura = 20;
    public const int Cage = 24;
}
