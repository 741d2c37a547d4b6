namespace Tarnwick.Game;

/// <summary>The rewarded placements. A value is also the index of that placement's saved budget.</summary>
public enum RewardedType
{
    REVIVE,
    SMALLCHEST,
    MEGACHEST,
    ENERGY,
    GOLD,
    REROLL,
    NIGHTGUARD,
    NIGHTGUARD_GEM,
    DAILYOFFER,
    GOLD_FREE,
    ENERGY_GEM,
    ENDLESSREWARD,
    count,
}
