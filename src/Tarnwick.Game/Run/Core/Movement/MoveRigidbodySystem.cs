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
            var speed = entity.speed.value * SpeedFactor(entity, settings);
            if (entity.hasSlowed)
                speed *= SlowedFactor;
            entity.rigidbody.value.Velocity = entity.direction.value.XY * speed;
        }
    }

    static float SpeedFactor(GameEntity entity, VeskaFrameworkSettings settings)
    {
        var global = settings.GlobalMovementSpeed / 100;
        if (!entity.isEnemy)
            return entity.isPlayer ? global * settings.PlayerMovementSpeed / 100 : 1;
        if (entity.isCasting || entity.isFrozen || (entity.isRanged && entity.isInRange))
            return 0;

        var factor = global * settings.EnemyMovementSpeed / 100;
        if (entity.isElite)
            factor *= settings.EliteMovementSpeed / 100;
        if (entity.isBoss)
            factor *= settings.BossMovementSpeed / 100;
        return factor;
    }
}
