namespace Tarnwick.Game;

/// <summary>Acts once on each enemy of a kind as it enters the field.</summary>
public abstract class EnemyArrivalSystem(Contexts contexts, Matcher<GameEntity> kind)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected GameContext Game { get; } = contexts.game;

    protected abstract void OnArrival(GameEntity enemy);

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(kind).NoneOf(GameMatcher.Destroyed));

    // One that dies on arrival still gets its aura or its orbs: the reaction to its death comes later in the
    // frame and takes them down again.
    protected sealed override bool Filter(GameEntity entity) => entity.hasPosition;

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
            OnArrival(enemy);
    }
}

/// <summary>Acts once on each enemy of a kind in the frame in which it is destroyed.</summary>
public abstract class EnemyDeathSystem(Contexts contexts, Matcher<GameEntity> kind)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    readonly GameStateContext _state = contexts.gameState;

    protected GameContext Game { get; } = contexts.game;
    protected float Now => _state.time.value;

    protected abstract void OnDeath(GameEntity enemy);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(kind, GameMatcher.Destroyed));

    protected override bool Filter(GameEntity entity) => entity.gettingDestroyed;

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
            OnDeath(enemy);
    }
}
