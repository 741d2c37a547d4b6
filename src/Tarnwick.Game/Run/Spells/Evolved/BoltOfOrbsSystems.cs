namespace Tarnwick.Game;

/// <summary>Bolt of Orbs (Frostbolt, Frost Orbs): four orbs, each of which shoots four frostbolts a second.</summary>
public sealed class BoltOfOrbsActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.BOLTOFORBS)
{
    const float DamageFactor = 0.32f;
    const float MostHesitation = 0.03f;

    readonly Group<GameEntity> _orbs = contexts.game.BodiesOf(SkillType.BOLTOFORBS, GameMatcher.FrostOrbs);

    SpellPart Bolt => Spell.FromFirst(DamageFactor) with { Link = Spell.First };

    protected override float Cooldown => 0.25f;
    protected override bool CanCast => _orbs.Count > 0;
    protected override bool StopsWithHero => true;

    protected override void StartCooldown()
    {
        var hesitation = Rng.Range(0f, MostHesitation);
        if (!Caster.RollMulticast(Spell.Skill, Cooldown))
            Spell.Skill.ReplaceLastActiveTime(Now + hesitation);
    }

    protected override void CreateProjectiles()
    {
        foreach (var orb in _orbs)
            Bolt.Create().AddPosition(orb.position.value);
    }

    protected override void Launch(GameEntity bolt) => Bolts.Shoot(Bolt, bolt, bolt.position.value);

    protected override void Update() => Orbs.Orbit(Caster.Hero, _orbs);
}

/// <summary>Swaps the hero's orbs for those that shoot. He may be dead: a run can be resumed at its revive.</summary>
public sealed class BoltOfOrbsReactiveSystem(Contexts contexts) : EvolutionTakenSystem(contexts, SkillType.BOLTOFORBS)
{
    const float DamageFactor = 0.5f;

    protected override void Execute(GameEntity evolution)
    {
        Dismiss(SkillType.FROSTORBS);
        Orbs.CreateRing(Spell.FromSecond(DamageFactor), Orbs.EvolvedCount);
    }
}
