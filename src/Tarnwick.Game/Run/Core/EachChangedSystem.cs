namespace Tarnwick.Game;

/// <summary>Acts on each game entity that came to match, or had a matched component replaced, and still matches.</summary>
public abstract class EachChangedSystem(Contexts contexts, Matcher<GameEntity> matcher)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected GameContext Game { get; } = contexts.game;
    protected GameStateContext State { get; } = contexts.gameState;
    protected GameConfigData Config => _config.gameConfig.value;
    protected GameEntity Hero => Game.playerEntity;

    /// <summary>The run's clock.</summary>
    protected float Now => State.time.value;

    readonly ConfigContext _config = contexts.config;

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.OnAdded(matcher);

    protected override bool Filter(GameEntity entity) => matcher.Matches(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            Execute(entity);
    }

    protected abstract void Execute(GameEntity entity);
}
