namespace Tarnwick.Game;

/// <summary>Arcane Beam: a long beam that sweeps round after the hero's facing, one cast at a time.</summary>
public sealed class ArcaneBeamActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.ARCANEBEAM)
{
    readonly Group<GameEntity> _projectiles = contexts.game.BodiesOf(SkillType.ARCANEBEAM);

    protected override bool CanCast => _projectiles.Count == 0;
    protected override Multicast Multicast => Multicast.Never;

    protected override void CreateProjectiles()
    {
        var part = Spell.Part.Without(Beams.Unread);
        for (var i = 0; i < part.Count; i++)
            Beams.Create(part, Caster.Source, Caster.Facing);
    }

    protected override void Update()
    {
        foreach (var beam in _projectiles)
            Beams.Hold(Caster, beam, Caster.Source, Caster.Facing);
    }
}
