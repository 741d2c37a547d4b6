namespace Tarnwick.Game;

/// <summary>The small things that many spells do to their projectiles.</summary>
public static class ProjectileExtensions
{
    public static void EndAll(this Group<GameEntity> projectiles)
    {
        foreach (var projectile in projectiles)
            projectile.gettingDestroyed = true;
    }

    /// <summary>Moves its body there with the next physics step.</summary>
    public static void Follow(this GameEntity projectile, Vec3 position) =>
        projectile.rigidbody.value.MoveTo(position.XY);

    /// <summary>Scales what is seen and what hits together.</summary>
    public static void Resize(this GameEntity projectile, float size) =>
        projectile.visual.gameObject.LocalScale = projectile.physicsGO.gameObject.LocalScale = Vec3.One * size;

    /// <summary>Removes an entity drawn at random, so that it is not drawn twice.</summary>
    public static GameEntity TakeAny(this List<GameEntity> entities)
    {
        var index = Rng.Range(0, entities.Count);
        var taken = entities[index];
        entities.RemoveAt(index);
        return taken;
    }

    public static void ShowImpact(this GameEntity projectile, GameEntity target)
    {
        if (projectile.hasVisual && !target.isOutOfSight)
            projectile.visual.gameObject.Get<SpellImpact>()?.Show(target.position.value);
    }
}
