namespace Tarnwick.Game;

/// <summary>A projectile ends when its time is up or, if it has no time limit, when it leaves the screen.</summary>
public sealed class ProjectileCleanupSystem(Contexts contexts)
    : ExpirySystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Projectile).AnyOf(GameMatcher.OutOfSight, GameMatcher.Duration)
    )
{
    protected override bool IsOver(GameEntity entity, float now) =>
        !entity.hasDuration || (entity.hasLastActiveTime && now > entity.lastActiveTime.value + entity.duration.value);

    protected override void End(GameEntity entity, float now) => entity.gettingDestroyed = true;
}
