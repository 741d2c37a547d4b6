/*
 * Waits for each entity's spawn time on the run clock, then adds whichever of the two prefabs it
 * names.
 */
namespace Tarnwick.Game;

/// <summary>Gives an entity its view and its body at a set time.</summary>
public sealed class DelayedPrefabSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// The delay itself is never removed; gaining either prefab takes the entity out of this group,
    /// which prevents a second spawn.
    /// </summary>
    readonly Group<GameEntity> _delayedPrefabs = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.DelayedPrefab)
            .NoneOf(GameMatcher.Prefab, GameMatcher.PhysicsPrefab, GameMatcher.Destroyed)
    );

    public void Execute()
    {
        foreach (var entity in _delayedPrefabs)
        {
            var delayed = entity.delayedPrefab;
            if (delayed.spawnTime > contexts.gameState.time.value)
                continue;
            if (delayed.prefabName is { } view)
                entity.AddPrefab(view);
            if (delayed.physicsPrefabName is { } physics)
                entity.AddPhysicsPrefab(physics);
        }
    }
}
