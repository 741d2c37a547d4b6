namespace Tarnwick.Game;

/// <summary>Ten times a second, tests the slow conditions that gear perks hang on, and ends timed buffs.</summary>
public sealed class TimedChecksSystem(Contexts contexts) : IExecuteSystem
{
    const float Interval = 0.1f;
    const float LowHealth = 0.4f;
    const float HighHealth = 0.8f;
    const float UnhurtSeconds = 5;
    const float StillSeconds = 3;
    const int OverwhelmingCrowd = 50;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _enemies = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        var now = _state.time.value;
        if (now <= _state.lastTimeCheck.value + Interval)
            return;
        PerformChecks(now);
        _state.ReplaceLastTimeCheck(now);
    }

    void PerformChecks(float now)
    {
        var hero = _game.playerEntity;
        // A raised flag is lowered whatever the gear, so that none outlasts its condition.
        if (_state.hasLowHp || _game.hasArmor1_1 || _game.hasArmor1_2 || _game.hasBoot2_1)
            _state.hasLowHp = hero.health.value < LowHealth * hero.maxHealth.value;
        if (_state.hasHighHp || _game.hasAmulet1_1 || _game.hasBoot3_1)
            _state.hasHighHp = hero.health.value > HighHealth * hero.maxHealth.value;

        // These two are lowered where they are broken: by a hit, and by a step.
        if (_game.hasAmulet4_1 && now > _state.lastDamaged.time + UnhurtSeconds)
            _state.isAvoidance = true;
        if (
            (_game.hasAmulet2_1 || _game.hasArmor3_1 || _game.hasArmor3_2)
            && now > _state.lastMoved.time + StillSeconds
        )
            _state.isStationary = true;

        if (_state.isOverwhelmed || _game.hasGlove1_1 || _game.hasGlove1_2)
            _state.isOverwhelmed = _enemies.Count >= OverwhelmingCrowd;

        if (_game.isDoubleDamageBuff)
            Expire(_game.doubleDamageBuffEntity, now);
        if (_game.isDoubleXpBuff)
            Expire(_game.doubleXpBuffEntity, now);
        if (_game.isFreezeBuff)
            Expire(_game.freezeBuffEntity, now);
        if (_game.isBerserkBuff)
            Expire(_game.berserkBuffEntity, now);
    }

    static void Expire(GameEntity buff, float now)
    {
        if (now > buff.endTime.value)
            buff.gettingDestroyed = true;
    }
}
