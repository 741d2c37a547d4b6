/*
 * Reacts once an entity has enemy data and is neither delayed nor pooled, so a plain request is
 * completed directly and a held one after its last hold is cleared. Complete picks a position,
 * derives the facing from it, adds stats, applies the kind through EnemyKinds and places the body
 * last. A loaded position or direction overrides the computed one.
 */
namespace Tarnwick.Game;

/// <summary>Completes spawn requests: a place near the hero, scaled stats, a body, a view and a kind.</summary>
public sealed class EnemySpawnSystem(Contexts contexts)
    : EachChangedSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.EnemyData).NoneOf(GameMatcher.Delayed, GameMatcher.SpawnPool)
    )
{
    /// <summary>A boss starts high above the field, in the leap that its entrance smash lands.</summary>
    static readonly Vec3 BossLeap = new(0, BossSpawnSystem.LandingDistance, -50);

    protected override bool Filter(GameEntity entity) =>
        entity.hasEnemyData && !entity.isDelayed && !entity.inSpawnPool;

    protected override void Execute(GameEntity request) => Complete(request, request.enemyData.value);

    void Complete(GameEntity enemy, EnemyData data)
    {
        enemy.isEnemy = true;
        var hero = Hero.position.value;
        var position = PickPosition(enemy, hero);
        var direction = (hero - position).Normalized;

        AddStats(enemy, data);
        EnemyKinds.Apply(enemy, data, direction, Now);
        // Must follow EnemyKinds.Apply, which sets the boss flag. The direction was worked out
        // earlier, so a boss still faces the hero from the spot first picked.
        if (enemy.isBoss)
            position = hero + BossLeap;
        enemy.isFixedTeleport = data.fixedTeleport || enemy.isElite;

        enemy.AddDirection(enemy.hasLoadDirection ? enemy.loadDirection.value : direction);
        enemy.AddRadius(data.radius);
        enemy.AddMass(data.mass);
        // WavePlan already put its own wave index on the request; this overwrites it with the wave
        // running now, or 0 if there is none.
        enemy.ReplaceWaveId(State.hasWave ? State.wave.value : 0);
        enemy.AddId(enemy.CreationIndex);
        enemy.AddKnockbackInfo(data.knockbackMultiplier, data.maxKnockback);
        enemy.Place(
            enemy.hasLoadPosition ? enemy.loadPosition.value : position,
            data.nameStr,
            enemy.isBoss || enemy.isElite ? PhysicsTemplates.BossOrElite : PhysicsTemplates.Enemy
        );
    }

    Vec3 PickPosition(GameEntity enemy, Vec3 hero)
    {
        // Drawn before the early return, so a request with a fixed position uses up a random
        // number too.
        var distance = Rng.Range(State.spawnRadius.min, State.spawnRadius.max);
        if (enemy.hasInitialPosition)
            return enemy.initialPosition.value;
        if (Game.isWallSpawn)
            return WallUtils.GetSpawnPoint(Game, hero, distance);
        return hero + RunExtensions.RandomDirection() * distance;
    }

    static void AddStats(GameEntity enemy, EnemyData data)
    {
        var health = enemy.healthMultiplier.value * data.baseHealth;
        // A given health is the current value only, while the maximum still comes from the
        // scaling: base 10 times 3 with 12 given makes 12 of 30.
        if (enemy.hasInitialHealth)
        {
            enemy.AddMaxHealth(health);
            health = enemy.initialHealth.value;
        }
        enemy.AddHealth(health);
        enemy.AddDamage(enemy.damageMultiplier.value * data.baseDamage);

        var speed = data.baseMovementSpeed * EnemyData.SpeedScale;
        if (enemy.isHorde)
            speed *= VeskaFramework.Settings.HordeSpeedMultiplier / 100;
        enemy.AddSpeed(enemy.isGuardian ? 0 : speed);
    }
}
