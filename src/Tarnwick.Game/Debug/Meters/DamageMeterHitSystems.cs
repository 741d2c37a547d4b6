/*
 * Resolves spell hits while a spell's damage is being measured, in two forms: one reacts to a
 * contact's trigger enter, the other to its trigger stay. Each supplies its own trigger, filter
 * and resolution, and both end in the shared Strike, which hurts the target and adds the damage to
 * a running total if the projectile belongs to the spell under test. That total sits in the game
 * context's damage meter, which DamageMeterSystem creates, resets and reports.
 */
namespace Tarnwick.Game;

/// <summary>A hit without perks, which counts toward the spell that <see cref="DamageMeterSystem"/> is measuring.</summary>
public abstract class MeteredHitSystem(Contexts contexts) : SpellHitSystem(contexts)
{
    readonly Group<GameEntity> _underTest = contexts.game.GetGroup(DamageMeterSystem.UnderTest);

    protected void Strike(GameEntity target, GameEntity projectile)
    {
        var isCrit = projectile.RollCrit();
        var damage = projectile.damage.value * (isCrit ? projectile.critDamage.value : 1);
        target.Hurt(damage, isCrit);
        // Without a meter the hit still hurts but is not counted. The last index is handed back
        // unchanged, because DamageMeterSystem compares it with the present turn to notice when a
        // spell's time is over.
        if (Game.hasDamageMeter && IsUnderTest(projectile))
            Game.ReplaceDamageMeter(Game.damageMeter.totalDamage + damage, Game.damageMeter.lastSkillIndex);
    }

    /// <summary>
    /// A projectile counts when one entry of the Spells list matches both it and the first active
    /// skill that has a level. While no skill has a level, nothing counts.
    /// </summary>
    bool IsUnderTest(GameEntity projectile) =>
        _underTest.First is { } spell
        && Array.Exists(DamageMeterSystem.Spells, flag => flag.Matches(spell) && flag.Matches(projectile));
}

/// <summary>The measured form of a projectile's first touch.</summary>
public sealed class ProjectileHitDamageMeterSystem(Contexts contexts) : MeteredHitSystem(contexts)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(SpellContacts(GameMatcher.TriggerEnter));

    protected override bool Filter(GameEntity entity) => entity.isTriggerEnter;

    protected override void Resolve(GameEntity contact, GameEntity target, GameEntity projectile)
    {
        // A pierce count of 2 falls to 1 and then to 0 while the projectile lives on, and the
        // third touch marks it for destruction. A projectile without a count is left alone.
        if (projectile is { hasPierceCount: true, pierceCount.value: > 0 })
            projectile.ReplacePierceCount(projectile.pierceCount.value - 1);
        else if (projectile.hasPierceCount)
            projectile.gettingDestroyed = true;

        var momentum = contact.hasKnockback ? new Vec2(contact.knockback.xValue, contact.knockback.yValue) : Vec2.Zero;
        KnockBack(target, projectile, momentum);
        Strike(target, projectile);
    }
}

/// <summary>The measured form of a lingering spell's tick.</summary>
public sealed class ProjectileHitStayDamageMeterSystem(Contexts contexts) : MeteredHitSystem(contexts)
{
    const float Window = SpellWindowCleanupSystem.Long;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(SpellContacts(GameMatcher.TriggerStay));

    protected override bool Filter(GameEntity entity) => entity.isTriggerStay;

    protected override void Resolve(GameEntity contact, GameEntity target, GameEntity projectile)
    {
        if (projectile.isLightningAura)
        {
            // While the target is immune the tick ends here, so it neither hurts nor reaches the
            // meter.
            if (target.hasAuraOfDecayImmunity)
                return;
            // A window closes a fixed time after its stamp, so the stamp is moved to make it last the cooldown.
            target.AddAuraOfDecayImmunity(projectile.hasCooldown ? Now + projectile.cooldown.value - Window : Now);
        }
        else if (projectile.isMeteor)
        {
            // The immunity sits on the target and not on the meteor, so it holds off other meteors
            // as well.
            if (target.hasMeteorImmunity)
                return;
            target.AddMeteorImmunity(Now);
        }
        Strike(target, projectile);
    }
}
