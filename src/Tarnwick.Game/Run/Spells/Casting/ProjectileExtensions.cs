namespace Tarnwick.Game;

/// <summary>The small things that many spells do to their projectiles.</summary>
public static class ProjectileExtensions
{
    /// <summary>A spell's own projectiles, launched or waiting.</summary>
    public static Group<GameEntity> ProjectilesOf(
        this GameContext game,
        SkillType type,
        params Matcher<GameEntity>[] having
    ) => game.GetGroup(Spell.ProjectilesOf(type, having));

    /// <summary>Those that have their view and their body, and so can be steered.</summary>
    public static Group<GameEntity> BodiesOf(
        this GameContext game,
        SkillType type,
        params Matcher<GameEntity>[] having
    ) => game.ProjectilesOf(type, [GameMatcher.View, GameMatcher.Rigidbody, .. having]);

    /// <summary>Adds one to what an entity has counted so far, if anything.</summary>
    public static int CountUp(this GameEntity counter)
    {
        counter.ReplaceCount((counter.hasCount ? counter.count.value : 0) + 1);
        return counter.count.value;
    }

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
