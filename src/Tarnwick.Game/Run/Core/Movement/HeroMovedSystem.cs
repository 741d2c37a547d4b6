namespace Tarnwick.Game;

/// <summary>A system that runs in the frames in which the hero's position changed.</summary>
public abstract class HeroMovedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected GameContext Game { get; } = contexts.game;

    protected abstract void Follow(GameEntity hero);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position));

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.hasPosition;

    protected override void Execute(List<GameEntity> entities) => Follow(entities[0]);
}
