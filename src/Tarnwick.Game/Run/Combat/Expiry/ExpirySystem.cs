namespace Tarnwick.Game;

/// <summary>At the end of a frame, ends one kind of effect on every entity on which it has run out.</summary>
public abstract class ExpirySystem(Contexts contexts, Matcher<GameEntity> affected) : ICleanupSystem
{
    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _group = contexts.game.GetGroup(affected);

    public void Cleanup()
    {
        var now = _state.time.value;
        foreach (var entity in _group)
        {
            if (IsOver(entity, now))
                End(entity, now);
        }
    }

    protected abstract bool IsOver(GameEntity entity, float now);

    protected abstract void End(GameEntity entity, float now);
}
