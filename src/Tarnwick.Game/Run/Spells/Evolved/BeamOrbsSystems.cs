namespace Tarnwick.Game;

/// <summary>Beam Orbs (Frost Orbs, Arcane Beam): the hero's orbs give way to four faster ones that carry beams.</summary>
public sealed class BeamOrbsActivationSystem(Contexts contexts) : EvolutionTakenSystem(contexts, SkillType.BEAMORBS)
{
    const float DamageFactor = 0.8f;
    const float SpeedFactor = 1.1f;

    protected override void Execute(GameEntity evolution)
    {
        Dismiss(SkillType.FROSTORBS);
        var part = Spell.FromFirst(DamageFactor);
        part.PlayCastSound();
        Orbs.CreateRing(part, Orbs.EvolvedCount, SpeedFactor);
    }
}

/// <summary>Carries the orbs round the hero, and shines a beam outward from each, with a rest in between.</summary>
public sealed class BeamOrbsUpdateSystem(Contexts contexts) : SpellSystem(contexts, SkillType.BEAMORBS)
{
    const float RestSeconds = 3;

    static readonly string BeamPhysics = SpellKind.PhysicsOf("BeamOrbsBeam");

    readonly Group<GameEntity> _orbs = contexts.game.BodiesOf(SkillType.BEAMORBS, GameMatcher.FrostOrbs);
    readonly Group<GameEntity> _beams = contexts.game.BodiesOf(SkillType.BEAMORBS, GameMatcher.ArcaneBeam);

    protected override float Cooldown => Spell.Second.duration.value + RestSeconds;
    protected override Multicast Multicast => Multicast.Never;

    /// <summary>The rest comes after the beams have run their duration.</summary>
    protected override bool IsReady =>
        Now >= Spell.Skill.lastActiveTime.value + Spell.Second.duration.value + RestSeconds;

    protected override void CreateProjectiles()
    {
        var part = Spell.FromSecond(1).Without(SpellFigures.Speed) with { Physics = BeamPhysics };
        foreach (var orb in _orbs)
            Beams.Create(part, orb.position.value, Caster.Hero.DirectionTo(orb)).ReplaceLinkedEntity(orb.id.value);
    }

    protected override void Update()
    {
        Orbs.Orbit(Caster.Hero, _orbs);
        foreach (var beam in _beams)
        {
            if (Game.GetLinked(beam) is not { } orb)
            {
                beam.gettingDestroyed = true;
                continue;
            }
            beam.Follow(orb.position.value);
            // Left to swing after so fast an orb, it would trail by a quarter turn and never point outward.
            Beams.Swing(Caster, beam, Caster.Hero.DirectionTo(orb), alreadyTurned: Orbs.TurnOf(orb));
        }
    }
}
