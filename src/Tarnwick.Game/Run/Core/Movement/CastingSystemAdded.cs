namespace Tarnwick.Game;

/// <summary>Roots a caster to the spot: the crowd cannot push it.</summary>
public sealed class CastingSystemAdded(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.Casting);

    protected override bool Filter(GameEntity entity) => entity.hasRigidbody;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.rigidbody.value.IsKinematic = true;
    }
}
