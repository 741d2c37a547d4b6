/*
 * Checks each frame, outside the tutorial, whether the current wave is over. HasEnded decides by
 * the wave's table entry: a boss wave ends only with its bosses, other waves by time or by an
 * empty field. Execute then moves to the next wave and saves, or sets the game over state after
 * the last.
 */
namespace Tarnwick.Game;

/// <summary>Ends a wave when its time is up or its enemies are gone; the last one wins the run.</summary>
public sealed class UpdateWaveSystem(Contexts contexts) : IExecuteSystem
{
    const float PauseAfterBoss = 4;
    const float DurationTolerance = 0.02f;

    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _counted = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Enemy)
            .NoneOf(
                GameMatcher.Guardian,
                GameMatcher.BossEncounter,
                GameMatcher.Destroyed,
                GameMatcher.Swarm,
                GameMatcher.SpawnPool
            )
    );
    readonly Group<GameEntity> _bosses = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Boss).NoneOf(GameMatcher.BossEncounter, GameMatcher.Destroyed)
    );

    /// <summary>
    /// Waiting requests have no Enemy component until EnemySpawnSystem completes them, so the
    /// groups above miss them.
    /// </summary>
    readonly Group<GameEntity> _arriving = contexts.game.GetGroup(DelayedSpawnSystem.Waiting);

    public void Execute()
    {
        if (!_state.hasWave || _state.hasTutorial)
            return;
        if (_state.time.value < _state.bossKillTime.value + PauseAfterBoss)
            return;
        if (!HasEnded(contexts.CurrentChapter().chapterWaveData[_state.wave.value]))
            return;

        if (!contexts.IsLastWave())
        {
            // The step comes before the save, so the saved run resumes in the new wave.
            _state.NextWave();
            SaveLoadManager.instance.gameStateData.SaveNew(contexts.game, _state);
        }
        else if (!_state.hasGameOver)
            _state.SetGameOver(true, false);
    }

    bool HasEnded(ChapterWaveData wave)
    {
        // The boss may still be in the queue to enter.
        if (wave.isBoss)
            return _bosses.Count == 0 && _arriving.Count == 0;

        var duration = wave.duration;
        // A table duration near RemoteDuration is a marker and not a length, and the remote
        // setting takes its place. The tolerance allows for float rounding.
        if (MathF.Abs(duration - ChapterWaveData.RemoteDuration) < DurationTolerance)
            duration = SaveLoadManager.instance.remoteConfigData.waveDuration;
        // A duration of zero or less means no time limit. With a start at 100 and a duration of
        // 30, the wave ends on the first frame past 130.
        var timeUp = duration > 0 && _state.stateEntity.lastActiveTime.value + duration < _state.time.value;
        return timeUp || _counted.Count == 0;
    }
}
