/*
 * Polls conditions that depend on elapsed time, health or crowd size, and keeps the results as
 * flags on the game state. A flag is tested only if a perk that HeroPerks granted needs it, or if
 * it is already up and may have to come down. The same pass marks expired buffs for destruction.
 */
namespace Tarnwick.Game;

/// <summary>Ten times a second, tests the slow conditions that gear perks hang on, and ends timed buffs.</summary>
public sealed class TimedChecksSystem(Contexts contexts) : IExecuteSystem
{
    const float Interval = 0.1f;
    /// <summary>
    /// Shares of maximum health: with 100, low means under 40 and high means over 80, and the
    /// limits themselves count as neither.
    /// </summary>
    const float LowHealth = 0.4f;
    const float HighHealth = 0.8f;
    const float UnhurtSeconds = 5;
    const float StillSeconds = 3;
    /// <summary>
    /// The flag goes up at exactly 50 living enemies and comes down at 49.
    /// </summary>
    const int OverwhelmingCrowd = 50;

    readonly GameContext _gameContext = contexts.game;
    readonly GameStateContext _gameStateContext = contexts.gameState;
    readonly Group<GameEntity> _enemies = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        var now = _gameStateContext.time.value;
        if (now <= _gameStateContext.lastTimeCheck.value + Interval)
            return;
        PerformChecks(now);
        // Counts from the actual time, so a long frame leads to one check and not to several
        // catching up.
        _gameStateContext.ReplaceLastTimeCheck(now);
    }

    void PerformChecks(float now)
    {
        var hero = _gameContext.playerEntity;
        // A raised flag is lowered whatever the gear, so that none outlasts its condition.
        if (
            _gameStateContext.hasLowHp
            || _gameContext.hasArmor1_1
            || _gameContext.hasArmor1_2
            || _gameContext.hasBoot2_1
        )
            _gameStateContext.hasLowHp = hero.health.value < LowHealth * hero.maxHealth.value;
        if (_gameStateContext.hasHighHp || _gameContext.hasAmulet1_1 || _gameContext.hasBoot3_1)
            _gameStateContext.hasHighHp = hero.health.value > HighHealth * hero.maxHealth.value;

        // These two are lowered where they are broken: by a hit, and by a step.
        if (_gameContext.hasAmulet4_1 && now > _gameStateContext.lastDamaged.time + UnhurtSeconds)
            _gameStateContext.isAvoidance = true;
        // Any one of these perks is enough, but the three seconds without a step are always
        // required.
        if (
            (_gameContext.hasAmulet2_1 || _gameContext.hasArmor3_1 || _gameContext.hasArmor3_2)
            && now > _gameStateContext.lastMoved.time + StillSeconds
        )
            _gameStateContext.isStationary = true;

        if (_gameStateContext.isOverwhelmed || _gameContext.hasGlove1_1 || _gameContext.hasGlove1_2)
            _gameStateContext.isOverwhelmed = _enemies.Count >= OverwhelmingCrowd;

        if (_gameContext.isDoubleDamageBuff)
            Expire(_gameContext.doubleDamageBuffEntity, now);
        if (_gameContext.isDoubleXpBuff)
            Expire(_gameContext.doubleXpBuffEntity, now);
        if (_gameContext.isFreezeBuff)
            Expire(_gameContext.freezeBuffEntity, now);
        if (_gameContext.isBerserkBuff)
            Expire(_gameContext.berserkBuffEntity, now);
    }

    static void Expire(GameEntity buff, float now)
    {
        // Tested at the polling rate, so a buff can outlast its end time by about a tenth of a
        // second.
        if (now > buff.endTime.value)
            buff.gettingDestroyed = true;
    }
}
