namespace Tarnwick.Game;

/// <summary>
/// Hangs a health bar under elites, and under bosses that have none in the HUD, as their views are made. An enemy is
/// complete by then, so a flag that comes later gives no bar.
/// </summary>
public sealed class AddHealthBarSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.View)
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
