namespace Tarnwick.Game;

/// <summary>Notes that the hero is on the move, which ends the perks for standing still.</summary>
public sealed class PlayerMovementSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Direction, GameMatcher.Player));

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.hasDirection;

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        state.ReplaceLastMoved(state.time.value);
        state.isStationary = false;
    }
}
