namespace Tarnwick.Game;

/// <summary>Cone of Cold: a fan of frost ahead of the hero, which hits each enemy once.</summary>
public sealed class ConeOfColdActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.CONEOFCOLD)
{
    readonly CastWindow _immunities = CastWindow.ConeOfCold(contexts.game);

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Spell.Part.PlayCastSound();
        Cones.CreateFan(Spell.Part, Cones.Aim(Caster));
    }
}
