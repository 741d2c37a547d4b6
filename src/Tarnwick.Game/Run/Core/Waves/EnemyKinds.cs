/*
 * Turns an enemy's type into the flags and extra components that set it apart. EnemySpawnSystem
 * calls Apply once for each request it completes, after the shared stats are added and before the
 * body is placed, because it reads the boss flag set here straight afterwards. Apply handles
 * single types itself and passes the melee and ranged families to their own helpers. A type that
 * no case names passes through unchanged.
 */
namespace Tarnwick.Game;

/// <summary>The components by which the behaviour systems know each <see cref="EnemyType"/>.</summary>
public static class EnemyKinds
{
    public static void Apply(GameEntity enemy, EnemyData data, Vec3 direction, float now)
    {
        switch (data.type)
        {
            case EnemyType.BOSS:
                enemy.isBoss = true;
                enemy.isUntargetable = true;
                // Replace and not Add, because a request may already carry this component:
                // SwarmSpawnSystem adds it to every pack member up front.
                enemy.ReplaceLastActiveTime(now);
                enemy.AddEnrageMultiplier(1);
                break;
            // The family is matched by numeric order, so the enum must keep MELEE1 to MELEE5
            // together. A new value placed between them would land here, and ApplyMelee would
            // ignore it until it gets a case of its own.
            case >= EnemyType.MELEE1 and <= EnemyType.MELEE5:
                ApplyMelee(enemy, data);
                break;
            case >= EnemyType.RANGE1 and <= EnemyType.RANGE4:
                ApplyRanged(enemy, data);
                break;
            case EnemyType.ONDEATH1:
                enemy.isOnDeath1 = true;
                break;
            case EnemyType.ONDEATH2:
                enemy.isOnDeath2 = true;
                enemy.AddCooldown(data.cooldown);
                break;
            case EnemyType.ONDEATH3:
                enemy.isOnDeath3 = true;
                break;
            case EnemyType.RUNNER1:
                enemy.isRunner1 = true;
                break;
            case EnemyType.RUNNER2:
                enemy.isRunner2 = true;
                enemy.AddInitialDirection(direction);
                enemy.AddCooldown(data.cooldown);
                // Dated one whole cooldown back, so a cooldown counted from it has already run
                // out: at time 20 with a cooldown of 3 it is set to 17.
                enemy.ReplaceLastActiveTime(now - data.cooldown);
                enemy.AddCount(0);
                break;
            case EnemyType.RUNNER3:
                enemy.isRunner3 = true;
                break;
        }
    }

    static void ApplyMelee(GameEntity enemy, EnemyData data)
    {
        switch (data.type)
        {
            case EnemyType.MELEE1:
                enemy.isMelee1 = true;
                if (enemy.isMinion)
                    enemy.AddCooldown(data.cooldown);
                break;
            case EnemyType.MELEE2:
                enemy.isMelee2 = true;
                break;
            case EnemyType.MELEE3:
                enemy.isMelee3 = true;
                break;
            case EnemyType.MELEE4:
                enemy.AddEnemyProjectileSpeed(data.projectileSpeed);
                enemy.AddProjectileCount(data.projectileCount);
                enemy.isMelee4 = true;
                break;
            case EnemyType.MELEE5:
                enemy.isMelee5 = true;
                enemy.isSpeedUp = true;
                enemy.AddCooldown(data.cooldown);
                break;
        }
    }

    static void ApplyRanged(GameEntity enemy, EnemyData data)
    {
        enemy.isRanged = true;
        // Each flag is written from a comparison, so exactly one of the four ends up true. The
        // lines below depend on that: only RANGE1 can predict, only RANGE2 gets a projectile
        // count, and RANGE4 gets no projectile speed.
        enemy.isRange1 = data.type == EnemyType.RANGE1;
        enemy.isRange2 = data.type == EnemyType.RANGE2;
        enemy.isRange3 = data.type == EnemyType.RANGE3;
        enemy.isRange4 = data.type == EnemyType.RANGE4;
        enemy.isPredict = enemy.isRange1 && data.prediction;
        enemy.AddRange(data.range);
        enemy.AddCooldown(data.cooldown);
        if (!enemy.isRange4)
            enemy.AddEnemyProjectileSpeed(data.projectileSpeed);
        if (enemy.isRange2)
            enemy.AddProjectileCount(data.projectileCount);
    }
}
