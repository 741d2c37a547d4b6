/*
 * Reacts to health that was set and is now 0 or less. The hero is only marked dead, which triggers
 * OnPlayerDeathSystem, and he is not destroyed here. Enemies are counted before they are marked
 * for destruction; other entities are just marked.
 */
namespace Tarnwick.Game;

/// <summary>At no health the hero falls and anything else is destroyed; kills are counted here.</summary>
public sealed class HealthSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.Health);

    /// <summary>
    /// Health may be gone by the time the entity is handled, so its presence is checked before its
    /// value.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasHealth && entity.health.value <= 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.isPlayer)
            {
                entity.isDead = true;
                continue;
            }
            if (entity.isEnemy)
                CountKill(entity);
            entity.gettingDestroyed = true;
        }
    }

    void CountKill(GameEntity enemy)
    {
        var hero = _game.playerEntity;
        hero.ReplaceKillCount(hero.killCount.value + 1);
        // A boss counts here and again below, so one boss raises all three counters by 1.
        if (enemy.isElite || enemy.isBoss)
            _state.ReplaceSpecialEnemiesKilled(_state.specialEnemiesKilled.value + 1);
        if (enemy.isBoss)
            _state.ReplaceBossKilled(_state.bossKilled.value + 1);
    }
}
