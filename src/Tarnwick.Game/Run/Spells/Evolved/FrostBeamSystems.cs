namespace Tarnwick.Game;

/// <summary>Frost Beam (Icicle Rain, Arcane Beam): each icicle raises a beam that turns once around it.</summary>
public sealed class FrostBeamSystem(Contexts contexts) : IcicleSystem(contexts, SkillType.FROSTBEAM)
{
    public const float DamageFactor = 1.4f;

    const float CooldownFactor = 1.5f;

    readonly Group<GameEntity> _beamProjectiles = contexts.game.BodiesOf(SkillType.FROSTBEAM, GameMatcher.ArcaneBeam);

    protected override SpellPart Icicle => Spell.FromFirst(DamageFactor);
    protected override float Cooldown => Spell.First.cooldown.value * CooldownFactor;

    protected override void StartCooldown() => Caster.RollMulticast(Spell.Skill, Spell.First.cooldown.value);

    /// <summary>The beam that it raises finds its parent through these.</summary>
    protected override void OnDropped(GameEntity icicle) => icicle.ReplaceEvolveLinks(Spell.Skill.evolveLinks.value);

    protected override void Update()
    {
        foreach (var beam in _beamProjectiles)
        {
            var angle = (Now - beam.lastActiveTime.value) * 360 / beam.duration.value;
            beam.rigidbody.value.Rotation = angle;
            // This lays the visual's local x along the body's local y.
            beam.visual.gameObject.Rotation = Quat.Euler(angle, 270, 90);
        }
    }
}

/// <summary>Raises the beam where an icicle has been placed.</summary>
public sealed class FrostBeamReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.FROSTBEAM,
        GameMatcher.AllOf(GameMatcher.FrostBeam, GameMatcher.IcicleRain, GameMatcher.EvolveLinks)
    )
{
    protected override bool Filter(GameEntity icicle) => icicle is { hasEvolveLinks: true, hasPosition: true };

    protected override void Execute(GameEntity icicle)
    {
        // It stands where it rose, and answers to no one.
        var part = Spell.FromSecond(FrostBeamSystem.DamageFactor).Without(Beams.Unread) with
        {
            Physics = SpellKind.Of(Spell.Skill).Physics,
        };
        var beam = part.CreateLasting(icicle.position.value);
        beam.ReplaceSize(1);
        beam.PlaySound(part.Sound);
    }
}
