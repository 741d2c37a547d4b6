/*
 * Pairs each game-state flag with a text key and the bonus shares it brings. The gained and lost
 * systems of a condition read the same entry, so the amounts added and removed agree. A share
 * takes part only if its perk test passes at the moment the flag changes.
 */
namespace Tarnwick.Game;

/// <summary>The gear perks that act only while a condition of the run holds.</summary>
public static class GearConditions
{
    public static readonly HeroEffect<GameStateEntity> Avoidance = new(
        GameStateMatcher.Avoidance,
        "ingame_floating_avoidance",
        new BonusShare(HeroBonus.CritChance, 5, game => game.hasAmulet4_1)
    );

    /// <summary>
    /// Each share is tested on its own: a hero with only hasArmor3_1 gets the damage reduction and
    /// neither of the others. Amounts follow the scale of their bonus, 1.05 for a multiplier beside
    /// 10 for a reduction, so they can't be swapped between bonuses.
    /// </summary>
    public static readonly HeroEffect<GameStateEntity> Stationary = new(
        GameStateMatcher.Stationary,
        "ingame_floating_stationary",
        new BonusShare(HeroBonus.DamageMultiplier, 1.05f, game => game.hasAmulet2_1),
        new BonusShare(HeroBonus.DamageReduction, 10, game => game.hasArmor3_1),
        new BonusShare(HeroBonus.Dodge, 15, game => game.hasArmor3_2)
    );

    public static readonly HeroEffect<GameStateEntity> HighHp = new(
        GameStateMatcher.HighHp,
        "ingame_floating_highHp",
        new BonusShare(HeroBonus.CooldownReduction, 5, game => game.hasAmulet1_1),
        new BonusShare(HeroBonus.MovementSpeed, 1.1f, game => game.hasBoot3_1)
    );

    public static readonly HeroEffect<GameStateEntity> LowHp = new(
        GameStateMatcher.LowHp,
        "ingame_floating_lowHp",
        new BonusShare(HeroBonus.Dodge, 5, game => game.hasArmor1_1),
        new BonusShare(HeroBonus.DamageReduction, 20, game => game.hasArmor1_2),
        new BonusShare(HeroBonus.MovementSpeed, 1.1f, game => game.hasBoot2_1)
    );

    public static readonly HeroEffect<GameStateEntity> Overwhelmed = new(
        GameStateMatcher.Overwhelmed,
        "ingame_floating_overwhelmed",
        new BonusShare(HeroBonus.Dodge, 10, game => game.hasGlove1_1),
        new BonusShare(HeroBonus.DamageMultiplier, 1.1f, game => game.hasGlove1_2)
    );
}
