/*
 * Casts a beam and a breath of fire together and keeps both on the hero while they last.
 * CreateProjectiles lights them through Ignite, which gives them one common duration, and Update
 * then moves each kind in its own way. The other system puts out the parent spells' projectiles
 * when the evolution is taken.
 */
namespace Tarnwick.Game;

/// <summary>Fire Beam (Arcane Beam, Fire Breath): both at once, with the longer of their durations and cooldowns.</summary>
public sealed class FireBeamActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FIREBEAM)
{
    const float BeamDamageFactor = 0.65f;
    const float BreathDamageFactor = 0.6f;

    readonly Group<GameEntity> _beams = contexts.game.BodiesOf(SkillType.FIREBEAM, GameMatcher.ArcaneBeam);
    readonly Group<GameEntity> _breaths = contexts.game.BodiesOf(SkillType.FIREBEAM, GameMatcher.FireBreath);

    /// <summary>
    /// With parent cooldowns of 4 and 6 seconds, the spell waits 6.
    /// </summary>
    protected override float Cooldown => MathF.Max(Spell.First.cooldown.value, Spell.Second.cooldown.value);
    /// <summary>
    /// Looking at the beams alone is enough, since the breaths are lit with them and for the same
    /// duration.
    /// </summary>
    protected override bool CanCast => _beams.Count == 0;
    protected override bool StopsWithHero => true;

    protected override void CreateProjectiles()
    {
        Ignite(Spell.FromFirst(BeamDamageFactor).Without(Beams.Unread), Caster.Source);
        Ignite(
            Breaths.WithPerk(Spell.FromSecond(BreathDamageFactor).Without(Beams.Unread), perkVisual: null),
            Caster.Head
        );
    }

    protected override void Update()
    {
        foreach (var beam in _beams)
        {
            // The physics body is moved along with the entity, so that what hits stays at the
            // hero's source point.
            beam.rigidbody.value.Position = Caster.Source.XY;
            beam.Follow(Caster.Source);
            Beams.Swing(Caster, beam, Caster.Facing);
        }
        foreach (var breath in _breaths)
            Breaths.HoldOnHero(Caster, breath);
    }

    void Ignite(SpellPart part, Vec3 position)
    {
        var duration = MathF.Max(Spell.First.duration.value, Spell.Second.duration.value);
        // A Count above one stacks the copies, all with the same position and facing.
        for (var i = 0; i < part.Count; i++)
            Beams.Create(part, position, Caster.Facing).ReplaceDuration(duration);
    }
}

/// <summary>Puts out the parents' beam and breath.</summary>
public sealed class FireBeamReactiveSystem(Contexts contexts) : EvolutionTakenSystem(contexts, SkillType.FIREBEAM)
{
    protected override void Execute(GameEntity evolution)
    {
        Dismiss(SkillType.ARCANEBEAM);
        Dismiss(SkillType.FIREBREATH);
    }
}
