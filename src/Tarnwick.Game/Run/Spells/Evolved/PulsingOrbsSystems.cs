namespace Tarnwick.Game;

/// <summary>Pulsing Orbs (Frost Orbs, Fire Circle): the hero's orbs give way to four that pulse with fire.</summary>
public sealed class PulsingOrbsActivationSystem(Contexts contexts)
    : EvolutionTakenSystem(contexts, SkillType.PULSINGORBS)
{
    const float DamageFactor = 0.9f;

    protected override void Execute(GameEntity evolution)
    {
        Dismiss(SkillType.FROSTORBS);
        var part = Spell.FromFirst(DamageFactor);
        part.PlayCastSound();
        Orbs.CreateRing(part, Orbs.EvolvedCount);
    }
}

/// <summary>Carries the orbs round the hero, and sets off a ring of flame on each in turn.</summary>
public sealed class PulsingOrbsUpdateSystem(Contexts contexts) : SpellSystem(contexts, SkillType.PULSINGORBS)
{
    const float DamageFactor = 0.3f;
    const float ShareOfPulseBeforeNext = 0.4f;

    readonly CastWindow _immunities = CastWindow.FireCircle(contexts.game);
    readonly Group<GameEntity> _orbs = contexts.game.BodiesOf(SkillType.PULSINGORBS, GameMatcher.FrostOrbs);
    readonly Group<GameEntity> _pulses = contexts.game.BodiesOf(SkillType.PULSINGORBS, GameMatcher.FireCircle);
    int _count;

    protected override float Cooldown => Spell.Second.duration.value * ShareOfPulseBeforeNext;
    protected override bool CanCast => _orbs.Count > 0;
    protected override Multicast Multicast => Multicast.Never;

    protected override void CreateProjectiles()
    {
        // An enemy burns once in each round of the orbs.
        if (_count % _orbs.Count == 0)
            _immunities.Clear();
        var part = Spell.FromSecond(DamageFactor);
        part.PlayCastSound();
        FireCircles.Create(part, OrbOf(_count).position.value).AddCount(_count);
        _count++;
    }

    protected override void Update()
    {
        if (_orbs.Count == 0)
            return;
        Orbs.Orbit(Caster.Hero, _orbs);
        foreach (var pulse in _pulses)
        {
            pulse.Follow(OrbOf(pulse.count.value).position.value);
            FireCircles.Swell(pulse, Spell.Second, Now);
        }
    }

    GameEntity OrbOf(int pulse) => _orbs[pulse % _orbs.Count];
}
