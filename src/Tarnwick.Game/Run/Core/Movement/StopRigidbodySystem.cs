namespace Tarnwick.Game;

/// <summary>Halts a body that has lost its direction.</summary>
public sealed class StopRigidbodySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnRemoved(GameMatcher.Direction);

    protected override bool Filter(GameEntity entity) => entity.hasRigidbody && !entity.hasDirection;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.rigidbody.value.Velocity = Vec2.Zero;
    }
}
