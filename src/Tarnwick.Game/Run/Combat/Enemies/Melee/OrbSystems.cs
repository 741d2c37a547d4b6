/*
 * Rings a wraith with orbs on arrival, turns them every frame and puts them out on a death. Each
 * orb links to its owner and keeps its offset from it in distanceToPlayer, which Melee4System sets
 * and Melee4OrbsSystem turns. The death system goes by the orb kind alone, not by the link.
 */
namespace Tarnwick.Game;

/// <summary>Spaces a wraith's orbs evenly around it.</summary>
public sealed class Melee4System(Contexts contexts) : EnemyArrivalSystem(contexts, GameMatcher.Melee4)
{
    const float OrbSize = 1.5f;
    const float OrbitRadius = 3.5f * OrbSize;

    protected override void OnArrival(GameEntity enemy)
    {
        var count = enemy.projectileCount.value;
        for (var i = 0; i < count; i++)
        {
            // Four orbs stand at 0, 90, 180 and 270 degrees, 5.25 from the centre. With a count of
            // 0 the loop body, and so the division, is never reached.
            var offset = Vec3.Up.Turned(360 / count * i) * OrbitRadius;
            var orb = Hazard.Orb.Create(Game, enemy.position.value + offset);
            orb.isEnemyOrbs = true;
            orb.isPermanent = true;
            orb.AddSize(OrbSize);
            orb.AddDistanceToPlayer(offset);
            orb.AddSpeed(enemy.enemyProjectileSpeed.value);
            orb.AddDamage(enemy.damage.value);
            orb.AddLinkedEntity(enemy.id.value);
        }
    }
}

/// <summary>Carries the orbs along with their owner, circling it.</summary>
public sealed class Melee4OrbsSystem(Contexts contexts) : IExecuteSystem
{
    const float DegreesPerSpeed = 18;

    readonly Group<GameEntity> _orbs = contexts.game.GetGroup(
        GameMatcher
            .AllOf(
                GameMatcher.Projectile,
                GameMatcher.EnemyOrbs,
                GameMatcher.View,
                GameMatcher.Rigidbody,
                GameMatcher.LinkedEntity
            )
            .NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        foreach (var orb in _orbs)
        {
            // Lost orbs wait where they are: the next wraith's death puts them out with the rest.
            if (contexts.game.GetLinked(orb) is not { } owner)
                continue;
            // Speed 5 makes 90 degrees a second, a full circle in four. The turned offset is
            // stored again below, so the angle adds up while the distance stays the same.
            var offset = orb.distanceToPlayer.value.Turned(Clock.Delta * DegreesPerSpeed * orb.speed.value);
            orb.rigidbody.value.Owner.Position = owner.rigidbody.value.Owner.Position + offset;
            orb.ReplaceDistanceToPlayer(offset);
        }
    }
}

/// <summary>One wraith's death puts out the orbs of them all.</summary>
public sealed class Melee4DestroyedSystem(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.Melee4)
{
    readonly Group<GameEntity> _orbs = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.EnemyOrbs)
    );

    protected override void OnDeath(GameEntity enemy)
    {
        foreach (var orb in _orbs)
            orb.gettingDestroyed = true;
    }
}
