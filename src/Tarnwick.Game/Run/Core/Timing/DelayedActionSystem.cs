namespace Tarnwick.Game;

/// <summary>Calls an entity's action once it is due, and every frame after until it returns true.</summary>
public sealed class DelayedActionSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _delayeds = contexts.game.GetGroup(GameMatcher.DelayedAction);

    public void Execute()
    {
        var now = contexts.gameState.time.value;
        foreach (var entity in _delayeds)
        {
            if (entity.delayedAction.invokeTime > now)
                continue;
            var done = entity.delayedAction.onAction?.Invoke(entity) ?? true;
            if (done && entity.hasDelayedAction)
                entity.RemoveDelayedAction();
        }
    }
}
