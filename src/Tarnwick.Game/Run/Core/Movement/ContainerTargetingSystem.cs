/*
 * Passes the closest-enemy flag along the containers: one strictly nearer to the hero takes it
 * from its holder, and the first takes it outright if nobody holds it.
 */
namespace Tarnwick.Game;

/// <summary>Aims the spells at a container that is nearer than every enemy.</summary>
public sealed class ContainerTargetingSystem(Contexts contexts) : IExecuteSystem
{
    readonly GameContext _game = contexts.game;
    readonly Group<GameEntity> _containers = contexts.game.GetGroup(GameMatcher.Container);

    public void Execute()
    {
        foreach (var container in _containers)
        {
            if (_game.isClosestEnemy)
            {
                var target = _game.closestEnemyEntity;
                if (DistanceToHero(target) <= DistanceToHero(container))
                    continue;
                // Cleared before the container's own flag is set, so that the handover never
                // leaves two holders.
                target.isClosestEnemy = false;
            }
            container.isClosestEnemy = true;
        }
    }

    float DistanceToHero(GameEntity entity) =>
        Vec2.Distance(entity.position.value.XY, _game.playerEntity.position.value.XY);
}
