namespace Tarnwick.Game;

/// <summary>Uses up contacts of one kind, dropping those whose entities have gone since the physics step.</summary>
public abstract class ContactSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected GameContext Game { get; } = contexts.game;
    protected GameStateContext State { get; } = contexts.gameState;
    protected float Now => State.time.value;

    protected abstract void Resolve(GameEntity contact, GameEntity target, GameEntity source);

    /// <summary>What the contact acts on: as a rule the first of its two entities.</summary>
    protected virtual GameEntity? FindTarget(PhysicInfo ids) => Game.GetEntityWithId(ids.entity1Id);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var contact in entities)
        {
            contact.gettingDestroyed = true;
            var ids = contact.physicInfo;
            if (FindTarget(ids) is { } target && Game.GetEntityWithId(ids.entity2Id) is { } source)
                Resolve(contact, target, source);
        }
    }
}
