/*
 * Creates a chain at the cast if the hero has a closest enemy, and discharges ready chains in
 * Update from where the caster's source is by then, not from where the chain was created.
 */
namespace Tarnwick.Game;

/// <summary>Chain Lightning: one discharge through several enemies near the hero.</summary>
public sealed class ChainLightningActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.CHAINLIGHTNING)
{
    readonly Group<GameEntity> _projectiles = Chains.ReadyOf(contexts.game, SkillType.CHAINLIGHTNING);

    protected override bool CanCast => Caster.Closest is not null;

    protected override void CreateProjectiles()
    {
        Spell.Part.PlayCastSound();
        Chains.Create(Spell.Part, Caster.Source);
    }

    protected override void Update()
    {
        foreach (var chain in _projectiles)
            Chains.Discharge(Caster, chain, Caster.Source, everyLine: false);
    }
}
