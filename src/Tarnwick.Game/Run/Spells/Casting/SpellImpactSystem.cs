namespace Tarnwick.Game;

/// <summary>Shows each spell's impact on what it has just run into.</summary>
public sealed class SpellImpactSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.HitEntity))
{
    protected override void Execute(GameEntity projectile)
    {
        if (Game.GetEntityWithId(projectile.hitEntity.id) is { } target)
            projectile.ShowImpact(target);
    }
}
