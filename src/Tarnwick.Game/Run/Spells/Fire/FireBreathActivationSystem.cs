namespace Tarnwick.Game;

/// <summary>Fire Breath: a cone of flame wherever the hero faces, one cast at a time.</summary>
public sealed class FireBreathActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FIREBREATH)
{
    readonly Group<GameEntity> _skills = contexts.game.GetGroup(Spell.Castable(SkillType.FIREBREATH));
    readonly Group<GameEntity> _projectiles = contexts.game.BodiesOf(SkillType.FIREBREATH);

    protected override bool IsActive => _skills.Count > 0;
    protected override bool CanCast => _projectiles.Count == 0;

    protected override void CreateProjectiles() => Breaths.Exhale(Breaths.WithPerk(Spell.Part.Without(Beams.Unread)));

    protected override void Update()
    {
        foreach (var breath in _projectiles)
            Breaths.HoldOnHero(Caster, breath);
    }
}
