namespace Tarnwick.Game;

/// <summary>Uses up contacts of one kind, dropping those whose entities have gone since the physics step.</summary>
public abstract class ContactSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected GameContext Game { get; } = contexts.game;
    protected GameStateContext State { get; } = contexts.gameState;
    protected float Now => State.time.value;

    protected abstract void Resolve(GameEntity contact, GameEntity target, GameEntity source);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var contact in entities)
        {
            contact.gettingDestroyed = true;
            var ids = contact.physicInfo;
            if (Game.GetEntityWithId(ids.entity1Id) is { } target && Game.GetEntityWithId(ids.entity2Id) is { } source)
                Resolve(contact, target, source);
        }
    }
}
