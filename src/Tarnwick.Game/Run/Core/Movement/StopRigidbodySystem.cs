namespace Tarnwick.Game;

/// <summary>Halts a body that has lost its direction.</summary>
public sealed class StopRigidbodySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    // Enemies have their direction replaced every frame; only its loss matters here.
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnLeft(GameMatcher.Direction);

    protected override bool Filter(GameEntity entity) => entity.hasRigidbody && !entity.hasDirection;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.rigidbody.value.Velocity = Vec2.Zero;
    }
}
