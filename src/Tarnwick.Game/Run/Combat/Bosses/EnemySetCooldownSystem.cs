namespace Tarnwick.Game;

/// <summary>Gives the hero a breather between two skills, the shorter the angrier the boss.</summary>
public sealed class EnemySetCooldownSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    const float ShortestWait = 3;
    const float LongestWait = 5;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Boss, GameMatcher.Ready));

    protected override bool Filter(GameEntity entity) => entity.isReady && !entity.hasNextActiveTime;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var boss in entities)
        {
            boss.AddNextActiveTime(
                contexts.gameState.time.value + Rng.Range(ShortestWait, LongestWait) / boss.Enrage()
            );
            boss.isReady = false;
        }
    }
}
