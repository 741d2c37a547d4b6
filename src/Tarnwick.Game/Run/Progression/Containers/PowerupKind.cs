namespace Tarnwick.Game;

/// <summary>The values of a power-up's type. Saved runs hold the numbers.</summary>
public enum PowerupKind
{
    Gold = 1,
    Heal = 2,
    Magnet = 3,

    /// <summary>Nothing drops it.</summary>
    Freeze = 4,
    Berserk = 5,
    DoubleDamage = 6,
    DoubleXP = 7,
}
