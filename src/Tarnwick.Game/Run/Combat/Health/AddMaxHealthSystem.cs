namespace Tarnwick.Game;

/// <summary>An entity's first health is its maximum, unless it was given one.</summary>
public sealed class AddMaxHealthSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Health).NoneOf(GameMatcher.MaxHealth))
{
    protected override void Execute(GameEntity entity) => entity.AddMaxHealth(entity.health.value);
}
