/*
 * Deals the repeated damage of spells that stay on a target. Resolve first drops targets whose
 * window for that spell is still open, then opens a window and scales the damage by what
 * OpenWindow returns. Flag windows give the full damage, while timed ones give a length in
 * seconds, since those spells do damage per second. The windows live on the target and are shared
 * with ProjectileHitSystem, so a first touch can hold back the ticks that follow.
 */
namespace Tarnwick.Game;

/// <summary>A lingering spell still covers something, and ticks whenever the target's window has closed.</summary>
public sealed class ProjectileHitStaySystem(Contexts contexts) : SpellHitSystem(contexts)
{
    const float EvolvedAuraFactor = 4;

    /// <summary>
    /// The timed windows, which close only at the end of a frame: a target in one at the physics step is still in it
    /// when the tick comes to it.
    /// </summary>
    public static bool IsBetweenTicks(GameEntity target, GameEntity spell) =>
        (spell.isLightningAura && target.hasAuraOfDecayImmunity)
        || (spell.isMeteor && target.hasMeteorImmunity)
        || (spell.isArcaneBeam && target.hasArcaneBeamImmunity)
        || (spell.isFieryBoots && target.hasFieryBootsImmunity)
        || (spell.isFireBreath && target.hasFireBreathImmunity);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(SpellContacts(GameMatcher.TriggerStay));

    protected override bool Filter(GameEntity entity) => entity.isTriggerStay;

    protected override void Resolve(GameEntity contact, GameEntity target, GameEntity spell)
    {
        // Must come before OpenWindow, which changes the target and would make this test find the
        // window it has just opened.
        if (IsImmune(target, spell))
            return;

        // An arcane beam with a damage of 40 deals 40 times 0.2, so 8, on a target with no
        // timePassed, and 16 if it crits. An evolved lightning aura of 40 starts from 0.5 seconds
        // and deals 20 times 4, so 80.
        var damage = spell.damage.value * OpenWindow(target, spell);
        var isCrit = spell.RollCrit();
        if (isCrit)
            damage *= SpellDamage.CritFactor;
        if (spell.isLightningAura && spell.isEvolved)
            damage *= EvolvedAuraFactor;
        if (damage <= 0)
            return;

        target.Hurt(damage, isCrit);
        State.Meter(Game, spell, target, damage);
    }

    /// <summary>
    /// Adds the two windows that are plain flags, which IsBetweenTicks leaves out because it speaks
    /// only for timed ones.
    /// </summary>
    static bool IsImmune(GameEntity target, GameEntity spell) =>
        IsBetweenTicks(target, spell)
        || (spell.isFireCircle && target.isFireCircleImmunity)
        || (spell.isTornado && target.isTornadoImmunity);

    /// <returns>The share of the spell's damage that this tick deals.</returns>
    float OpenWindow(GameEntity target, GameEntity spell)
    {
        if (spell.isFireCircle)
            target.isFireCircleImmunity = true;
        else if (spell.isConeOfCold)
            target.isConeOfColdImmunity = true;
        else if (spell.isTornado)
            target.isTornadoImmunity = true;
        else if (spell.isLightningStrike)
            target.isLightningStrikeImmunity = true;
        else
            return OpenTimedWindow(target, spell);
        return 1;
    }

    float OpenTimedWindow(GameEntity target, GameEntity spell)
    {
        // These add a component rather than replace one, and rely on IsImmune having found the
        // window closed. The value is the time of opening, not of ending.
        if (spell.isLightningAura)
            target.AddAuraOfDecayImmunity(Now);
        else if (spell.isMeteor)
            target.AddMeteorImmunity(Now);
        else if (spell.isArcaneBeam)
            target.AddArcaneBeamImmunity(Now);
        else if (spell.isFieryBoots)
            target.AddFieryBootsImmunity(Now);
        else if (spell.isFireBreath)
            target.AddFireBreathImmunity(Now);
        else
            return 1;

        var ticksSlowly = spell.isLightningAura || spell.isMeteor;
        // The target has a single timePassed, whichever spell asks; the first-tick values count
        // only while it has none.
        return TickSeconds(target, ticksSlowly ? FirstSlowTick : FirstTick);
    }
}
