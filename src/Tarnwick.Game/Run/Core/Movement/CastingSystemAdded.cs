namespace Tarnwick.Game;

/// <summary>Roots a caster to the spot: the crowd cannot push it.</summary>
public sealed class CastingSystemAdded(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.Casting)
{
    protected override bool Filter(GameEntity entity) => entity.hasRigidbody;

    protected override void Execute(GameEntity entity) => entity.rigidbody.value.IsKinematic = true;
}
