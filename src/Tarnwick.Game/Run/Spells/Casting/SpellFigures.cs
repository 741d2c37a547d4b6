namespace Tarnwick.Game;

/// <summary>The figures that a projectile can take from its skill when it is made.</summary>
[Flags]
public enum SpellFigures
{
    None = 0,
    Size = 1 << 0,
    Speed = 1 << 1,
    Damage = 1 << 2,
    CritChance = 1 << 3,
    PierceCount = 1 << 4,
    Knockback = 1 << 5,

    /// <summary>When it falls due, or when its life began.</summary>
    LastActiveTime = 1 << 6,

    /// <summary>The link to the skill, or to the part's own <see cref="SpellPart.Link"/>.</summary>
    LinkedEntity = 1 << 7,
    All = (1 << 8) - 1,
}
