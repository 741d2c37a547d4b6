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

    /// <summary>A strike answers to Lightning Strike, which keeps the count toward a sure critical hit.</summary>
    SpellPart Strike => Spell.FromFirst(1) with { Named = true, Link = Spell.First };

    protected override float Cooldown => base.Cooldown * CooldownFactor;
    protected override bool CanCast => Strikes.HaveTarget(Caster);
    protected override bool StopsWithHero => true;

    /// <summary>Every enemy can be hit again by this cast, before it is known whether it is a multicast.</summary>
    protected override void StartCooldown()
    {
        _struck.Clear();
        _burnt.Clear();
        base.StartCooldown();
    }

    protected override void CreateProjectiles()
    {
        var count = Math.Min((int)Strike.Count, Caster.CloseEnemies.Count);
        for (var i = 0; i < count; i++)
            CreateLightning(i * Stagger);
    }

    /// <summary>Every strike of a cast sounds at the cast, however long it then waits.</summary>
    void CreateLightning(float delay)
    {
        var strike = Strike.Create(delay);
        // It falls where it is sent, and flies nowhere.
        strike.RemoveSpeed();
        if (Game.hasWeapon4_1)
            Strikes.CountTowardSureCrit(Strike.Skill, strike);
        LaunchLater(strike);
        strike.PlaySound(Strike.Sound);
        strike.AddDpsMeterId(Spell.Skill.dpsMeterId.value);
    }

    /// <summary>Each strike falls on whoever is closest at its own time.</summary>
    protected override bool LaunchWhenDue(GameEntity strike) => Strikes.Drop(Strike, strike, silently: true);

    protected override void Update()
    {
        foreach (var circle in _fireCircleProjectiles)
        {
            var skill = Spell.Second;
            circle.Resize(CalcTargetScale(Now - circle.lastActiveTime.value, skill.duration.value, skill.size.value));
        }
    }

    /// <summary>From nothing to its full size over the first half of its life, and back over the second.</summary>
    static float CalcTargetScale(float timePassed, float duration, float size)
    {
        var half = 0.5f * duration;
        var growth = timePassed < half ? timePassed / half : (half - (timePassed - half)) / half;
        // In the frame that it outlives its duration, it would otherwise turn inside out before it goes.
        return size * MathF.Max(0, growth);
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
        var part = Spell.FromSecond(DamageFactor) with { FactorFirst = true };
        part.Skill.PlaySound(part.Sound);
        // It swells where it was lit, and answers to no one.
        FireCircles.Create(part, strike.position.value).RemoveLinkedEntity();
    }
}
