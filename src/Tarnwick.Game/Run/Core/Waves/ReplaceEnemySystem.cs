namespace Tarnwick.Game;

/// <summary>Keeps the field full from the next wave's pool, and moves on early once that runs dry.</summary>
public sealed class ReplaceEnemySystem(Contexts contexts) : IExecuteSystem
{
    const int CalmWavesOnFirstStage = 4;
    const int CalmWaves = 2;

    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _pool = contexts.game.GetGroup(GameMatcher.SpawnPool);
    readonly Group<GameEntity> _live = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Enemy)
            .NoneOf(GameMatcher.Guardian, GameMatcher.BossEncounter, GameMatcher.Destroyed, GameMatcher.Swarm)
    );

    public void Execute()
    {
        if (!_state.hasWave || _state.hasTutorial || !NeedsEnemies(_state.waveEntity))
            return;

        foreach (var waiting in _pool)
        {
            waiting.inSpawnPool = false;
            return;
        }
        // A wave that began in this very frame has yet to fill the pool, and would be skipped.
        var hasOpened = _state.stateEntity.lastActiveTime.value < _state.time.value;
        if (hasOpened && !contexts.IsLastWave())
            _state.NextWave();
    }

    bool NeedsEnemies(GameStateEntity wave)
    {
        var calmWaves = _state.stateEntity.level.value == 0 ? CalmWavesOnFirstStage : CalmWaves;
        return wave is { isHorde: false, isBoss: false, isPreSpecial: false, hasCount: true }
            && wave.wave.value >= calmWaves
            && _live.Count < wave.count.value;
    }
}
