/*
 * Copies each changed emission to the sprite's Flash; the ReplaceEmission calls of
 * EmissionFadeOutSystem, which ColorSystems adds ahead of it, are among its triggers.
 */
namespace Tarnwick.Game;

/// <summary>Shows an entity's flash on its sprite.</summary>
public sealed class EmissionChangeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.Emission);

    /// <summary>
    /// Checked again on execution, since components may have changed after the entity was
    /// collected.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasEmission && entity.hasMaterialPropertyBlock && !entity.isOutOfSight;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.materialPropertyBlock.value.Flash = entity.emission.value;
    }
}
