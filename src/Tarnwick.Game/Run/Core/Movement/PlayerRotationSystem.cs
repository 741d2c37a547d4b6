namespace Tarnwick.Game;

/// <summary>Remembers which way the hero faces, for when he stands still.</summary>
public sealed class PlayerRotationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Direction, GameMatcher.Player));

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.hasDirection;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
            hero.ReplaceRotation(hero.direction.value);
    }
}
