/*
 * Casts a volley of strikes a tenth of a second apart once a close enemy is in range; each picks
 * its target in Strikes.Drop at launch, so it can hit someone other than the closest at the cast.
 */
namespace Tarnwick.Game;

/// <summary>Lightning Strike: bolts from the sky on the closest enemy.</summary>
public sealed class LightningStrikeActivationSystem(Contexts contexts)
    : SpellSystem(contexts, SkillType.LIGHTNINGSTRIKE)
{
    const float Stagger = 0.1f;

    readonly CastWindow _immunities = CastWindow.LightningStrike(contexts.game);

    protected override bool CanCast => Strikes.HaveTarget(Caster);

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Strikes.CreateVolley(Spell.Part.Without(SpellFigures.Speed), Stagger);
    }

    protected override void Launch(GameEntity strike) => Strikes.Drop(Spell.Part, strike);
}
