namespace Tarnwick.Game;

/// <summary>How an enemy behaves. The weak, medium and strong kinds only chase the hero.</summary>
public enum EnemyType
{
    NONE,
    BOSS,
    WEAK1,
    WEAK2,
    WEAK3,
    WEAK4,
    WEAK5,
    MEDIUM1,
    STRONG1,
    STRONG2,
    STRONG3,
    STRONG4,
    STRONG5,
    MELEE1,
    MELEE2,
    MELEE3,
    MELEE4,
    MELEE5,
    RANGE1,
    RANGE2,
    RANGE3,
    RANGE4,
    ONDEATH1,
    ONDEATH2,
    ONDEATH3,
    RUNNER1,
    RUNNER2,
    RUNNER3,
}
