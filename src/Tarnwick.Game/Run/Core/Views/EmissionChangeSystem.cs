namespace Tarnwick.Game;

/// <summary>Shows an entity's flash on its sprite.</summary>
public sealed class EmissionChangeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>Bosses and elites are hit without pause, and at full strength would be white shapes for the whole fight.</summary>
    const float ChampionFlash = 0.3f;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.Emission);

    protected override bool Filter(GameEntity entity) =>
        entity.hasEmission && entity.hasMaterialPropertyBlock && !entity.isOutOfSight;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.materialPropertyBlock.value.Flash =
                entity.emission.value * (entity.isBoss || entity.isElite ? ChampionFlash : 1);
    }
}
