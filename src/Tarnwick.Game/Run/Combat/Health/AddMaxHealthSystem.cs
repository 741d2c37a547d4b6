namespace Tarnwick.Game;

/// <summary>An entity's first health is its maximum, unless it was given one.</summary>
public sealed class AddMaxHealthSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Health).NoneOf(GameMatcher.MaxHealth));

    protected override bool Filter(GameEntity entity) => entity.hasHealth && !entity.hasMaxHealth;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.AddMaxHealth(entity.health.value);
    }
}
