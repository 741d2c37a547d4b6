namespace Tarnwick.Game;

/// <summary>Lightning Circle (Lightning Strike, Fire Circle): slow strikes, each of which leaves a ring of flame.</summary>
public sealed class LightningCircleActivationSystem(Contexts contexts)
    : SpellSystem(contexts, SkillType.LIGHTNINGCIRCLE)
{
    const float CooldownFactor = 1.5f;
    const float Stagger = 0.5f;

    readonly CastWindow _struck = CastWindow.LightningStrike(contexts.game);
    readonly CastWindow _burnt = CastWindow.FireCircle(contexts.game);
    readonly Group<GameEntity> _fireCircleProjectiles = contexts.game.BodiesOf(
        SkillType.LIGHTNINGCIRCLE,
        GameMatcher.FireCircle
    );

    SpellPart Strike => Spell.FromFirst(1);

    protected override float Cooldown => base.Cooldown * CooldownFactor;
    protected override bool CanCast => Strikes.HaveTarget(Caster);
    protected override bool IsTimed => true;

    protected override void CreateProjectiles()
    {
        _struck.Clear();
        _burnt.Clear();
        Strike.PlayCastSound();
        Strikes.CreateVolley(Strike, Stagger);
    }

    protected override void Launch(GameEntity strike) => Strikes.Drop(Strike, strike, silently: true);

    protected override void Update()
    {
        if (!Spell.IsActive)
            return;
        foreach (var circle in _fireCircleProjectiles)
            FireCircles.Swell(circle, Spell.Second, Now);
    }
}

/// <summary>Lights the ring where a strike has ended.</summary>
public sealed class LightningCircleReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.LIGHTNINGCIRCLE,
        Spell.ProjectilesOf(
            SkillType.LIGHTNINGCIRCLE,
            GameMatcher.LightningStrike,
            GameMatcher.Prefab,
            GameMatcher.Destroyed
        )
    )
{
    const float DamageFactor = 0.38f;

    protected override void Execute(GameEntity strike)
    {
        if (!Spell.IsActive)
            return;
        var part = Spell.FromSecond(DamageFactor);
        part.Skill.PlaySound(part.Sound);
        FireCircles.Create(part, strike.position.value);
    }
}
