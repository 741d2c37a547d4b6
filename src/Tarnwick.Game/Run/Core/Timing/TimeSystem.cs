namespace Tarnwick.Game;

/// <summary>Advances the run clock, which stands still while the game is paused.</summary>
public sealed class TimeSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute() => contexts.gameState.ReplaceTime(contexts.gameState.time.value + Clock.Delta);
}
