namespace Tarnwick.Game;

/// <summary>One stat of a spell that improves at one level.</summary>
public sealed class SkillUpgradeData
{
    /// <summary>Counted from 1, as the player sees it; the first upgrade comes at 2.</summary>
    public int level;
    public SkillUpgradeType type;

    /// <summary>An amount for damage and the counts; a percentage of the first level's value for the rest.</summary>
    public float value;
}

/// <summary>The stat that an upgrade changes. The names are part of text keys.</summary>
public enum SkillUpgradeType
{
    Damage,
    Cooldown,
    Size,
    Duration,
    Speed,
    ProjectileCount,
    PierceCount,
    CritChance,
    CritDamage,
}
