namespace Tarnwick.Game;

/// <summary>Keeps each aura of a kind on the enemy that wears it.</summary>
public abstract class AuraFollowSystem(Contexts contexts, Matcher<GameEntity> kind) : IExecuteSystem
{
    readonly Group<GameEntity> _auras = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Rigidbody, kind, GameMatcher.LinkedEntity).NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        foreach (var aura in _auras)
        {
            // An owner that was swept away late in a frame is gone before its death can be reacted to.
            if (contexts.game.GetLinked(aura) is { } owner)
                aura.rigidbody.value.MoveTo(owner.position.value.XY);
            else
                aura.gettingDestroyed = true;
        }
    }
}
