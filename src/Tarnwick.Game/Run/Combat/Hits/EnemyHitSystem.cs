/*
 * Handles contacts between the hero, as the first entity, and whatever harms him, as the second.
 * Resolve picks TouchBody, TouchShot or TouchZone by the kind of contact, and each returns the
 * damage to deal, with 0 meaning that nothing landed. A hit that landed sets off the armour and
 * glove effects, and what is left of it goes to hero.Hurt. Reflect and Shove answer with
 * projectiles built by Launch. The immunity components on the hero are the memory between frames
 * that keeps zones from hurting him at every contact.
 */
namespace Tarnwick.Game;

/// <summary>Bodies, shots and zones that touch the hero, and the gear that answers at the moment of the hit.</summary>
public sealed class EnemyHitSystem(Contexts contexts) : ContactSystem(contexts)
{
    const float ZoneWindow = 0.2f;
    const float MovingZoneWindow = 0.3f;
    const float ChampionContactFactor = 0.7f;
    const double ShotDodgeBonus = 0.15;
    const float BlockedShare = 0.05f;

    /// <summary>Reflected shots and thorns hurt this many times more, since enemies have so much more health.</summary>
    const float PaybackFactor = 100;

    /// <summary>Two opposed directions add up to less than this.</summary>
    const float HeadOn = 0.5f;

    const float ShoveSpeed = 10;
    const float WhirlwindSpeed = 13;
    const float WhirlwindDamage = 10;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(
            GameMatcher
                .AllOf(GameMatcher.EnemyTrigger, GameMatcher.PhysicInfo)
                .AnyOf(GameMatcher.CollisionStay, GameMatcher.TriggerEnter, GameMatcher.TriggerStay)
        );

    protected override bool Filter(GameEntity entity) =>
        entity.isCollisionStay || entity.isTriggerEnter || entity.isTriggerStay;

    protected override void Resolve(GameEntity contact, GameEntity hero, GameEntity source)
    {
        // The Touch methods read the source's damage without a test of their own, so a source that
        // has none must stop here.
        if (!hero.isPlayer || !source.hasDamage)
            return;

        // Filter lets through only contacts with at least one of the three flags, so the last case
        // is a lasting trigger. If a contact has several, the first in this order wins.
        var damage =
            contact.isCollisionStay ? TouchBody(source)
            : contact.isTriggerEnter ? TouchShot(hero, source)
            : TouchZone(hero, source);
        if (damage <= 0)
            return;

        var closest = Game.isClosestEnemy ? Game.closestEnemyEntity : null;
        // With a hit of 100, the first piece blocks 5 and the hero takes 95; the second sends 5
        // times 100, so 500, to the closest enemy. Without a closest enemy the block still counts.
        if (Game.hasArmor2_1)
        {
            var blocked = damage * BlockedShare;
            damage -= blocked;
            if (Game.hasArmor2_2)
                closest?.Hurt(blocked * PaybackFactor);
        }
        if (Game.hasGlove3_1 && closest is not null)
            Shove(hero, closest);
        hero.Hurt(damage);
    }

    float TouchBody(GameEntity enemy)
    {
        if (enemy.isRanged || enemy.isFrozen)
            return 0;
        if (enemy.isRunner3)
            enemy.gettingDestroyed = true;
        // Touches come faster than the lunge plays, and it must not cut into a boss's skill.
        if (enemy is { hasAnimator: true, animator.value.State: "Walk" })
            enemy.Animate("Attack");
        // Touching a boss or an elite with a damage of 20 costs 14 with the glove, and 20 without.
        return enemy.damage.value * (Game.hasGlove4_2 && (enemy.isBoss || enemy.isElite) ? ChampionContactFactor : 1);
    }

    float TouchShot(GameEntity hero, GameEntity shot)
    {
        if (!shot.isProjectile)
            return 0;
        // Exact opposites add up to zero. If both directions have length 1, a sum shorter than 0.5
        // means that the shot comes within about 29 degrees of head-on.
        if (
            Game.hasBoot1_2
            && hero.hasDirection
            && shot.hasDirection
            && (hero.direction.value + shot.direction.value).Length < HeadOn
        )
        {
            Reflect(shot, hero.direction.value);
            return 0;
        }

        // Flagged before the dodge is rolled, so a ranged shot is used up even if the hero dodges
        // it.
        if (shot.isRanged)
            shot.gettingDestroyed = true;
        // A dodge of 0.1 becomes 0.25 here: a roll of 0.2 avoids the shot, a roll of 0.25 does
        // not. TakeDamageSystem still rolls the plain dodge for damage that gets through.
        if (!Game.hasBoot1_1 || hero.dodge.value + ShotDodgeBonus <= Rng.Value)
            return shot.damage.value;

        Game.CreateEntity().isDodged = true;
        return 0;
    }

    /// <summary>Each kind of zone the shot is of must have its window closed, and opens it.</summary>
    float TouchZone(GameEntity hero, GameEntity zone)
    {
        // The window belongs to the hero and the kind of zone, not to the single zone: after a
        // laser hits at time 10, a second laser at 10.1 does nothing, while orbs can still hurt
        // him. The stored value is the time at which the window is to end.
        if (zone.isEnemyLaser)
        {
            if (hero.hasEnemyLaserImmunity)
                return 0;
            hero.AddEnemyLaserImmunity(Now + ZoneWindow);
        }
        if (zone.isEnemyMovingZones)
        {
            if (hero.hasEnemyMovingZonesImmunity)
                return 0;
            hero.AddEnemyMovingZonesImmunity(Now + MovingZoneWindow);
        }
        if (zone.isEnemyOrbs)
        {
            if (hero.hasEnemyOrbsImmunity)
                return 0;
            hero.AddEnemyOrbsImmunity(Now + ZoneWindow);
        }
        if (zone.isEnemyAura)
        {
            if (hero.hasEnemyAuraImmunity)
                return 0;
            hero.AddEnemyAuraImmunity(Now + ZoneWindow);
        }
        if (zone.isEnemyPoisonZone)
        {
            if (hero.hasEnemyPoisonZoneImmunity)
                return 0;
            hero.AddEnemyPoisonZoneImmunity(Now + ZoneWindow);
        }
        if (zone.isEnemyRangeLaser)
        {
            if (hero.hasEnemyRangeLaserImmunity)
                return 0;
            hero.AddEnemyRangeLaserImmunity(Now + ZoneWindow);
        }
        return zone.damage.value;
    }

    void Reflect(GameEntity shot, Vec3 direction)
    {
        // The enemy's shot is not turned round but removed, and a new projectile leaves from the
        // same place at the same speed, along the hero's own direction.
        shot.gettingDestroyed = true;
        Launch(direction, shot.speed.value, shot.damage.value * PaybackFactor)
            .Place(shot.position.value, "ReflectedProjectile", "PhysicsPrefabs/ReflectedProjectilePhysicsObject");
    }

    void Shove(GameEntity hero, GameEntity closest)
    {
        var away = hero.DirectionTo(closest).XY;
        // The closest target may be a container, and nothing would ever stop that again.
        if (closest.isEnemy)
            closest.Push(away * ShoveSpeed);
        // The push needs only the first glove piece; the whirlwind needs the second as well, and
        // flies the same way even if the closest target was not pushed.
        if (!Game.hasGlove3_2)
            return;

        var whirlwind = Launch(away, WhirlwindSpeed, hero.damageMultiplier.value * WhirlwindDamage);
        // Like a frostbolt, it is never used up by a hit.
        whirlwind.isFrostbolt = true;
        whirlwind.AddSize(1);
        whirlwind.Place(hero.position.value, "RotatableTornado", "PhysicsPrefabs/TornadoPhysicsObject");
    }

    /// <summary>
    /// Builds a projectile that has no position yet, so the caller must finish it with Place.
    /// </summary>
    GameEntity Launch(Vec3 direction, float speed, float damage)
    {
        var spell = Game.CreateEntity();
        spell.isProjectile = true;
        spell.AddDirection(direction);
        spell.AddSpeed(speed);
        spell.AddDamage(damage);
        // A strength of zero makes SpellHitSystem.KnockBack return at once, so these projectiles
        // hurt without pushing.
        spell.AddKnockback(0, 0);
        return spell;
    }
}
