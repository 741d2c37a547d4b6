/*
 * Deals the damage of a spell's first touch. Resolve drops immune targets, knocks the target back,
 * opens the window that limits repeated hits, and then lets Spend decide what becomes of the spell
 * before the damage goes to the target and the damage meter. The windows are components on the
 * target that ProjectileHitStaySystem also tests, so the two must agree on which spell uses which.
 */
namespace Tarnwick.Game;

/// <summary>A spell has run into something: it pushes, hurts, and unless it pierces is used up.</summary>
public sealed class ProjectileHitSystem(Contexts contexts) : SpellHitSystem(contexts)
{
    const float SpentFireballShare = 1f / 40;
    const float NovaSlowSeconds = 2;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(SpellContacts(GameMatcher.TriggerEnter));

    protected override bool Filter(GameEntity entity) => entity.isTriggerEnter;

    protected override void Resolve(GameEntity contact, GameEntity target, GameEntity spell)
    {
        if (IsImmune(target, spell))
            return;

        KnockBack(target, spell);
        var damage = spell.damage.value * OpenWindow(target, spell);
        var isCrit = spell.RollCrit();
        // Spend gets the damage before the crit and the deflect talent, so neither changes what a
        // frostbolt or an exploding fireball carries on. A spell with pierces left skips this and
        // keeps its damage.
        if (!spell.hasPierceCount || spell.pierceCount.value <= 0)
            Spend(spell, damage);

        if (isCrit)
            damage *= SpellDamage.CritFactor;
        // The talent is a percentage: 20 leaves 0.8 of the damage. It matters only when the hero
        // himself is the target.
        if (target.isPlayer && Game.hasTalentDeflect)
            damage *= 1 - Game.talentDeflect.value / 100;
        if (damage > 0)
        {
            target.Hurt(damage, isCrit);
            if (spell.isFrostNova && Game.hasWeapon1_1)
                target.ReplaceSlowed(Now + NovaSlowSeconds);
        }
        // Recorded even when the damage came to zero, since the touch itself took place.
        spell.ReplaceHitEntity(target.id.value);
        State.Meter(Game, spell, target, damage);
    }

    /// <summary>
    /// Lightning aura, meteor and fire circle are not tested, so their first touch lands even if
    /// the target's window for them is open.
    /// </summary>
    static bool IsImmune(GameEntity target, GameEntity spell) =>
        (spell.isConeOfCold && target.isConeOfColdImmunity)
        || (spell.isLightningStrike && target.isLightningStrikeImmunity)
        || (spell.isArcaneBlast && target.isArcaneBlastImmunity)
        || (spell.isArcaneBeam && target.hasArcaneBeamImmunity)
        || (spell.isFireBreath && target.hasFireBreathImmunity)
        || (spell.isTornado && target.isTornadoImmunity);

    /// <returns>The share of the spell's damage that this hit deals.</returns>
    float OpenWindow(GameEntity target, GameEntity spell)
    {
        // Only the first matching kind opens its window, and each of these flags stands for a hit
        // at full damage.
        if (spell.isConeOfCold)
            target.isConeOfColdImmunity = true;
        else if (spell.isLightningStrike)
            target.isLightningStrikeImmunity = true;
        else if (spell.isTornado)
            target.isTornadoImmunity = true;
        else if (spell.isFireCircle)
            target.isFireCircleImmunity = true;
        else if (spell.isArcaneBlast)
            target.isArcaneBlastImmunity = true;
        else
            return OpenTimedWindow(target, spell);
        return 1;
    }

    /// <summary>An aura or a meteor also hits a target whose window is open, and leaves that window running.</summary>
    float OpenTimedWindow(GameEntity target, GameEntity spell)
    {
        if (spell.isLightningAura)
        {
            if (!target.hasAuraOfDecayImmunity)
                target.AddAuraOfDecayImmunity(Now);
            return TickSeconds(target, FirstSlowTick);
        }

        // IsImmune has already turned away targets with a beam or breath window, so those two can
        // be added without a test; a meteor gets no such check and needs its own.
        if (spell.isArcaneBeam)
            target.AddArcaneBeamImmunity(Now);
        else if (spell.isMeteor)
        {
            if (!target.hasMeteorImmunity)
                target.AddMeteorImmunity(Now);
        }
        else if (spell.isFireBreath)
            target.AddFireBreathImmunity(Now);
        else
            return 1;
        return TickSeconds(target, FirstTick);
    }

    void Spend(GameEntity spell, float damage)
    {
        // A fireball that ends with damage left in it explodes.
        var explodes = spell.isFireball && Game.hasAmulet2_2;
        // A frostbolt that still does damage flies on with it and is not flagged as destroyed,
        // which is also what keeps the glove's whirlwind going. One that is down to zero falls
        // through and is used up.
        if (!explodes && spell.isFrostbolt && damage > 0)
        {
            spell.ReplaceDamage(damage);
            return;
        }
        // With the amulet, a fireball that hit for 80 is left with 80 / 40, so 2; other spells are
        // left with 0.
        spell.ReplaceDamage(explodes ? damage * SpentFireballShare : 0);
        spell.gettingDestroyed = true;
    }
}
