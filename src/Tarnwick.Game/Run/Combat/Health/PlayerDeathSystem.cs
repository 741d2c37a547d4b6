/*
 * Waits until the state's time has passed the dead hero's endTime, then spends an extra life and
 * sets a revive or a game over, either of which stops later frames from spending another.
 */
namespace Tarnwick.Game;

/// <summary>Once the fallen hero's pause is over, asks for a revive or ends the run.</summary>
public sealed class PlayerDeathSystem(Contexts contexts) : IExecuteSystem
{
    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _deadPlayer = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Dead)
    );

    public void Execute()
    {
        foreach (var hero in _deadPlayer)
        {
            if (_state.hasGameOver || _state.hasRevive || _state.time.value <= hero.endTime.value)
                continue;

            // Read before it is lowered: 1 becomes 0 and revives, 0 becomes -1 and ends the run.
            var lives = hero.extraLives.value;
            hero.ReplaceExtraLives(lives - 1);
            if (lives > 0)
                _state.SetRevive(false);
            else
                _state.SetGameOver(false, false);
        }
    }
}
