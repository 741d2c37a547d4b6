namespace Tarnwick.Game;

/// <summary>Sends the final boss's coins to the hero, who has no time left to gather them.</summary>
public sealed class GoldDelayedPullSystem(Contexts contexts) : IExecuteSystem
{
    const float Delay = 0.8f;

    readonly Group<GameEntity> _waiting = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Gold, GameMatcher.Delayed)
    );

    public void Execute()
    {
        foreach (var coin in _waiting)
        {
            // The coins wait in the order they fell, so the first that is not due holds back the rest.
            if (contexts.gameState.time.value <= coin.startTime.value + Delay)
                break;
            coin.gettingPulled = true;
            coin.isDelayed = false;
        }
    }
}
