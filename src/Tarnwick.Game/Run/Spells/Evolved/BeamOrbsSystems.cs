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

    readonly Group<GameEntity> _orbs = Orbs.Of(contexts.game, SkillType.BEAMORBS);
    readonly Group<GameEntity> _beams = contexts.game.GetGroup(
        Spell.ProjectilesOf(SkillType.BEAMORBS, GameMatcher.ArcaneBeam, GameMatcher.View, GameMatcher.Rigidbody)
    );

    protected override float Cooldown => Spell.Second.duration.value + RestSeconds;

    protected override void StartCooldown() => Spell.Skill.ReplaceLastActiveTime(Now);

    protected override void CreateProjectiles()
    {
        var part = Spell.FromSecond(1) with { Physics = BeamPhysics };
        foreach (var orb in _orbs)
            Beams.Create(part, orb.position.value, Caster.Hero.DirectionTo(orb)).ReplaceLinkedEntity(orb.id.value);
    }

    protected override void Update()
    {
        Orbs.Orbit(Caster.Hero, _orbs);
        foreach (var beam in _beams)
        {
            if (Game.GetLinked(beam) is { } orb)
                Beams.Hold(Caster, beam, orb.position.value, Caster.Hero.DirectionTo(orb));
            else
                beam.gettingDestroyed = true;
        }
    }
}
