namespace Tarnwick.Game;

/// <summary>Remembers which way the hero faces, for when he stands still.</summary>
public sealed class PlayerRotationSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Direction, GameMatcher.Player))
{
    protected override void Execute(GameEntity hero) => hero.ReplaceRotation(hero.direction.value);
}
