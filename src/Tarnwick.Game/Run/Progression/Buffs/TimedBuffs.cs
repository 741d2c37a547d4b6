/*
 * Holds the three timed power-ups and the methods that start them. A start method raises a unique
 * flag in the game context and writes the end time to the entity that carries it. The gained
 * system below then applies the bonus, and the lost system takes it back when the flag is removed.
 */
namespace Tarnwick.Game;

/// <summary>The power-ups that double something for a few seconds. Starting one again only moves its end.</summary>
public static class TimedBuffs
{
    public const float Seconds = 8;

    /// <summary>
    /// Has no perk test, so the bonus applies to any hero and the text appears each time.
    /// </summary>
    public static readonly HeroEffect<GameEntity> DoubleDamage = new(
        GameMatcher.DoubleDamageBuff,
        "ingame_floating_doubleDamage",
        new BonusShare(HeroBonus.DamageMultiplier, 2)
    );

    public static readonly HeroEffect<GameEntity> DoubleXP = new(
        GameMatcher.DoubleXpBuff,
        "ingame_floating_doubleXP",
        new BonusShare(HeroBonus.XpMultiplier, 2)
    );

    /// <summary>
    /// Despite the name, this changes movement speed only, and its text key speaks of haste.
    /// </summary>
    public static readonly HeroEffect<GameEntity> Berserk = new(
        GameMatcher.BerserkBuff,
        "ingame_floating_haste",
        new BonusShare(HeroBonus.MovementSpeed, 2)
    );

    public static void StartDoubleDamage(GameContext game, float now)
    {
        // Must come before the end time, since raising the flag is what provides the entity used
        // next. If the flag is already up, nothing is added and the bonus isn't applied twice.
        game.isDoubleDamageBuff = true;
        // Time is replaced, not stacked: started at 10 and again at 15, the buff ends at 23, not
        // 26.
        game.doubleDamageBuffEntity.ReplaceEndTime(now + Seconds);
    }

    public static void StartDoubleXP(GameContext game, float now)
    {
        game.isDoubleXpBuff = true;
        game.doubleXpBuffEntity.ReplaceEndTime(now + Seconds);
    }

    public static void StartBerserk(GameContext game, float now)
    {
        game.isBerserkBuff = true;
        game.berserkBuffEntity.ReplaceEndTime(now + Seconds);
    }
}

public sealed class DoubleDamageGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameEntity>(contexts, contexts.game, TimedBuffs.DoubleDamage, gained: true);

/// <summary>
/// Reacts to the flag going away and doesn't look at the end time itself.
/// </summary>
public sealed class DoubleDamageLostSystem(Contexts contexts)
    : HeroEffectSystem<GameEntity>(contexts, contexts.game, TimedBuffs.DoubleDamage, gained: false);

public sealed class DoubleXPGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameEntity>(contexts, contexts.game, TimedBuffs.DoubleXP, gained: true);

public sealed class DoubleXPLostSystem(Contexts contexts)
    : HeroEffectSystem<GameEntity>(contexts, contexts.game, TimedBuffs.DoubleXP, gained: false);

public sealed class BerserkGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameEntity>(contexts, contexts.game, TimedBuffs.Berserk, gained: true);

public sealed class BerserkLostSystem(Contexts contexts)
    : HeroEffectSystem<GameEntity>(contexts, contexts.game, TimedBuffs.Berserk, gained: false);
