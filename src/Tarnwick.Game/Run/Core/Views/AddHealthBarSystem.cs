namespace Tarnwick.Game;

/// <summary>Hangs a health bar under elites, and under bosses that have none in the HUD.</summary>
public sealed class AddHealthBarSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.View).AnyOf(GameMatcher.Elite, GameMatcher.Boss))
{
    protected override bool Filter(GameEntity entity) =>
        entity.hasView
        && (
            entity.isElite || (entity.isBoss && (entity.isBossEncounter || !VeskaFramework.Settings.BossHealthBarInUI))
        );

    protected override void Execute(GameEntity entity)
    {
        var bar = PoolManager.instance.Instantiate(EnemyHealthBar.TemplatePath, Vec3.One, entity.view.gameObject);
        bar.Require<EnemyHealthBar>().Initialize(entity);
    }
}
