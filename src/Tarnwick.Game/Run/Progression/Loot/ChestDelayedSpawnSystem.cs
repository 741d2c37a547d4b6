/*
 * Polls the hidden chests that ChestSpawnSystem leaves for bosses, and has that system show each
 * when due.
 */
namespace Tarnwick.Game;

/// <summary>Shows a boss's chest once the boss has finished falling.</summary>
public sealed class ChestDelayedSpawnSystem(Contexts contexts) : IExecuteSystem
{
    const float Delay = 1.8f;

    readonly Group<GameEntity> _waiting = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Chest, GameMatcher.Delayed).NoneOf(GameMatcher.Prefab)
    );

    public void Execute()
    {
        foreach (var chest in _waiting)
        {
            // A chest dropped at 10 appears on the first run after 11.8.
            if (contexts.gameState.time.value <= chest.startTime.value + Delay)
                continue;
            chest.isDelayed = false;
            ChestSpawnSystem.Show(chest);
        }
    }
}
