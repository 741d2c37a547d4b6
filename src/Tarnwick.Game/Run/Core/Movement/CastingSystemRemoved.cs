namespace Tarnwick.Game;

/// <summary>Gives a body back to the crowd once its cast is over.</summary>
public sealed class CastingSystemRemoved(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnRemoved(GameMatcher.Casting);

    protected override bool Filter(GameEntity entity) => entity.hasRigidbody && !entity.isCasting;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.rigidbody.value.IsKinematic = false;
    }
}
