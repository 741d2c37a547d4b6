/*
 * Reacts to entities that carry both damage and health, and works out what a hit finally costs
 * them. Execute sends the hero through HurtHero, where dodge, shield and reductions can bring the
 * hit to nothing, and enemies through HurtEnemy, where gear raises it. Each returns the damage
 * that got through, which decides whether blood shows. An entity that is neither keeps its health
 * here.
 */
namespace Tarnwick.Game;

/// <summary>Turns the hits that a frame has summed up into lost health, and shows it.</summary>
public sealed class TakeDamageSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Damaged, GameMatcher.Health))
{
    const float SlowedFactor = 1.05f;
    const float BossFactor = 1.1f;
    const float CritFactor = 1.5f;
    const float BonusPerPassive = 0.01f;

    readonly HitFeedback _feedback = new(contexts.game);
    readonly Group<GameEntity> _passiveSkills = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Skill).NoneOf(GameMatcher.Active)
    );

    protected override bool Filter(GameEntity entity) =>
        !Hero.isDead && !entity.isUntargetable && entity.hasDamaged && entity.hasHealth;

    protected override void Execute(GameEntity entity)
    {
        var damage = entity.damaged.value;
        if (entity.isPlayer)
            damage = HurtHero(entity, damage);
        else if (entity.isEnemy)
            damage = HurtEnemy(entity, damage);

        if (damage > 0 && entity.hasBloodEffect && !entity.isOutOfSight)
            entity.bloodEffect.ps.Play();
    }

    float HurtHero(GameEntity hero, float damage)
    {
        if (Rng.Value < hero.dodge.value)
        {
            Game.CreateEntity().isDodged = true;
            return 0;
        }

        // The shield takes the raw hit and the reductions only what gets past it: a hit of 50 on a
        // shield of 30 leaves 20, and a damageReduction of 0.25 makes that 15.
        damage = PassShield(hero, hero.hasInvulnerable ? 0 : damage) * (1 - hero.damageReduction.value);
        if (Game.hasBoot2_2)
            damage *= 1 - hero.speed.value / 100;
        if (damage <= 0)
            return 0;

        HitFeedback.ShowOnHero(hero);
        State.ReplaceLastDamaged(Now);
        State.isAvoidance = false;
        State.ReplaceTotalDamageTaken(State.totalDamageTaken.value + damage);
        hero.ReplaceHealth(MathF.Max(hero.health.value - damage, 0));
        return damage;
    }

    static float PassShield(GameEntity hero, float damage)
    {
        if (!hero.hasShield)
            return damage;

        // At exactly zero the shield stays on, empty, until the next hit that does damage removes
        // it.
        var left = hero.shield.value - damage;
        if (left < 0)
            hero.RemoveShield();
        else
            hero.ReplaceShield(left);
        return MathF.Max(-left, 0);
    }

    float HurtEnemy(GameEntity enemy, float damage)
    {
        var isCrit = enemy.damaged.isCrit;
        if (enemy.hasSlowed && Game.hasWeapon1_2)
            damage *= SlowedFactor;
        if (enemy.isBoss && Game.hasWeapon2_2)
            damage *= BossFactor;
        // Multiplies the doubling that the spell systems have already put into a critical hit, so
        // together they make it 3 times.
        if (isCrit && Game.hasWeapon4_2)
            damage *= CritFactor;
        if (Game.hasRing2_1)
            damage *= 1 + BonusPerPassive * _passiveSkills.Count;

        // The threshold is tested on the health before this hit. With a maximum of 200 and 10
        // percent, a boss at 21 that is hit for 2 is left with 19, and only the next hit finishes
        // it.
        enemy.ReplaceHealth(CanBeFinishedOff(enemy) ? 0 : MathF.Max(enemy.health.value - damage, 0));
        if (!enemy.isOutOfSight)
            _feedback.ShowOnEnemy(enemy, damage, isCrit);
        return damage;
    }

    bool CanBeFinishedOff(GameEntity enemy) =>
        (enemy.isBoss && Game.hasTalentCoupDeGrace && IsBelow(enemy, Game.talentCoupDeGrace.value))
        || (enemy.isElite && Game.hasTalentMercy && IsBelow(enemy, Game.talentMercy.value));

    static bool IsBelow(GameEntity enemy, float percent) => enemy.health.value < enemy.maxHealth.value * percent / 100;
}
