/*
 * Ends every flagged entity, first those of the game context and then those of the game-state
 * context, which need nothing beyond Destroy. A game entity gives up its view and its physics
 * object before it is destroyed, because both steps still read its components. RemoveView chooses
 * between finishing at once, an object's exit and an enemy's exit. A boss also flags its skills
 * and the cage.
 */
namespace Tarnwick.Game;

/// <summary>Removes the entities that the frame flagged, leaving their views to play their exits.</summary>
public sealed class DestroyDestroyedSystem(Contexts contexts) : ICleanupSystem
{
    readonly GameContext _game = contexts.game;
    readonly Group<GameEntity> _group = contexts.game.GetGroup(GameMatcher.Destroyed);
    readonly Group<GameStateEntity> _gameStateGroup = contexts.gameState.GetGroup(GameStateMatcher.Destroyed);

    public void Cleanup()
    {
        foreach (var entity in _group)
        {
            if (entity.hasView)
                RemoveView(entity);
            if (entity.hasPhysicsGO)
                AddPhysicsObject.ReleasePhysicsGO(entity);
            entity.Destroy();
        }
        foreach (var entity in _gameStateGroup)
            entity.Destroy();
    }

    void RemoveView(GameEntity entity)
    {
        entity.view.gameObject.Unlink();
        // Exit takes the root, the visual and the pooling rule from the entity here, so its tweens
        // can finish after the entity is destroyed.
        var exit = new Exit(entity);
        if (entity.isInstant)
            exit.Finish();
        else if (!entity.isEnemy)
            exit.PlayForObject(entity);
        else
        {
            exit.PlayForEnemy(entity, _game.playerEntity.position.value);
            if (entity.isBoss)
                EndBossFight(entity);

            // Its laser goes out with it, a frame later, as everything flagged here does.
            if (entity.isRange3 && entity.hasLinkedEntity)
                _game.GetEntityWithId(entity.linkedEntity.id)?.gettingDestroyed = true;
        }
    }

    void EndBossFight(GameEntity boss)
    {
        if (boss.hasSkillIdList)
        {
            foreach (var id in boss.skillIdList.value)
                EndSkill(_game.GetEntityWithId(id));
        }

        if (_game.isBossCage && !boss.isBossEncounter)
        {
            _game.bossCageEntity.gettingDestroyed = true;
            _game.cameraEntity.view.gameObject.ShakePosition(0.3f, 0.8f);
        }
    }

    static void EndSkill(GameEntity? skill)
    {
        // An id in the boss's list may no longer find an entity; skipping it lets the remaining
        // skills end.
        if (skill is null)
            return;
        skill.isActive = false;
        skill.gettingDestroyed = true;
        skill.ReleaseMarker();
    }
}
