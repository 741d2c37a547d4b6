/*
 * Sets the velocity of everything that has speed, direction and a body, on every run. Enemies that
 * cast, are frozen, or are ranged and in range get zero; the others get their speed, after
 * percentages and slowing, times their direction.
 */
namespace Tarnwick.Game;

/// <summary>Turns speed and direction into the velocity of a body.</summary>
public sealed class MoveRigidbodySystem(Contexts contexts) : IExecuteSystem
{
    const float SlowedFactor = 0.5f;

    readonly Group<GameEntity> _movers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Speed, GameMatcher.Rigidbody, GameMatcher.Direction)
    );

    public void Execute()
    {
        var settings = VeskaFramework.Settings;
        foreach (var entity in _movers)
        {
            // The direction is left alone, so an enemy held here can still be turned while it
            // stands.
            if (entity.isEnemy && (entity.isCasting || entity.isFrozen || (entity.isRanged && entity.isInRange)))
            {
                entity.rigidbody.value.Velocity = Vec2.Zero;
                continue;
            }

            var speed = GetSpeed(entity, settings);
            if (entity.hasSlowed)
                speed *= SlowedFactor;
            var direction = entity.direction.value;
            // Direction is not normalised here, so one shorter than 1 slows the body.
            entity.rigidbody.value.Velocity = new Vec2(speed * direction.x, speed * direction.y);
        }
    }

    /// <summary>The percentages are applied one after another, in this order, for the rounding to come out the same.</summary>
    static float GetSpeed(GameEntity entity, VeskaFrameworkSettings settings)
    {
        var speed = entity.speed.value;
        if (entity.isEnemy)
        {
            // Speed 4 with settings of 100 and 150 gives 6; an elite at 50 then gets 3. An enemy
            // that is both elite and boss takes both percentages.
            speed = speed * settings.GlobalMovementSpeed / 100 * settings.EnemyMovementSpeed / 100;
            if (entity.isElite)
                speed = speed * settings.EliteMovementSpeed / 100;
            if (entity.isBoss)
                speed = speed * settings.BossMovementSpeed / 100;
        }
        else if (entity.isPlayer)
            speed = speed * settings.GlobalMovementSpeed / 100 * settings.PlayerMovementSpeed / 100;
        return speed;
    }
}
