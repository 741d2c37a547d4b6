namespace Tarnwick.Game;

/// <summary>A base spell that sends a volley of bolts whenever an enemy is within reach.</summary>
public abstract class BoltSystem(Contexts contexts, SkillType type) : SpellSystem(contexts, type)
{
    protected override bool CanCast => Caster.HasTargetWithin();

    protected override void CreateProjectiles() => Spell.Part.CreateVolley(Spell.Part.Count, Bolts.Stagger);

    protected override void Launch(GameEntity bolt) => Bolts.Shoot(Spell.Part, bolt);
}
