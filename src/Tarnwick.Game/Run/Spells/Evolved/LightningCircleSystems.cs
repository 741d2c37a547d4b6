namespace Tarnwick.Game;

/// <summary>Lightning Circle (Lightning Strike, Fire Circle): slow strikes, each of which leaves a ring of flame.</summary>
public sealed class LightningCircleActivationSystem(Contexts contexts)
    : SpellSystem(contexts, SkillType.LIGHTNINGCIRCLE)
{
    const float CooldownFactor = 1.5f;
    const float Stagger = 0.5f;

    readonly Group<GameEntity> _skills = contexts.game.GetGroup(Spell.CastableEvolution(SkillType.LIGHTNINGCIRCLE));
    readonly Group<GameEntity> _fireCircleProjectiles = contexts.game.BodiesOf(
        SkillType.LIGHTNINGCIRCLE,
        GameMatcher.FireCircle
    );
    readonly Group<GameEntity> _enemies = new Caster(contexts).CloseEnemies;
    readonly Group<GameEntity> _immunities = contexts.game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.FireCircleImmunity, GameMatcher.LightningStrikeImmunity)
    );
    readonly List<GameEntity> _buffer = [];
    GameEntity _evolved = null!;

    /// <summary>A strike answers to Lightning Strike, which keeps the count toward a sure critical hit.</summary>
    SpellPart Strike => Spell.FromFirst(1) with { Named = true, Link = Spell.First };

    protected override float Cooldown => base.Cooldown * CooldownFactor;
    protected override bool IsActive => _skills.Count > 0;
    protected override bool CanCast => Strikes.HaveTarget(Caster);
    protected override bool StopsWithHero => true;

    protected override void Prepare() => _evolved = _skills.First!;

    /// <summary>Every enemy can be hit again by this cast, before it is known whether it is a multicast.</summary>
    protected override void StartCooldown()
    {
        foreach (var target in _immunities.GetEntities(_buffer))
            target.isLightningStrikeImmunity = target.isFireCircleImmunity = false;
        HandleAmulet3_1(Cooldown);
    }

    /// <returns>Whether the cast is a multicast.</returns>
    bool HandleAmulet3_1(float cooldown) => Caster.RollMulticast(_evolved, cooldown);

    protected override void CreateProjectiles()
    {
        var count = Math.Min((int)Strike.Count, _enemies.Count);
        for (var i = 0; i < count; i++)
            CreateLightning(Strike.Skill, i * Stagger);
    }

    /// <summary>Every strike of a cast sounds at the cast, however long it then waits.</summary>
    void CreateLightning(GameEntity lightningSkill, float delay)
    {
        var strike = Strike.Create(delay);
        // It falls where it is sent, and flies nowhere.
        strike.RemoveSpeed();
        HandleWeapon4_1(lightningSkill, strike);
        LaunchLater(strike);
        strike.PlaySound(Strike.Sound);
        strike.AddDpsMeterId(_evolved.dpsMeterId.value);
    }

    void HandleWeapon4_1(GameEntity lightningSkill, GameEntity projectile)
    {
        if (Game.hasWeapon4_1)
            Strikes.CountTowardSureCrit(lightningSkill, projectile);
    }

    protected override bool LaunchWhenDue(GameEntity strike) => CreateLightningPrefabs(strike);

    /// <summary>Each strike falls on whoever is closest at its own time.</summary>
    /// <returns>Whether it fell.</returns>
    bool CreateLightningPrefabs(GameEntity projectile) => Strikes.Drop(Strike, projectile, silently: true);

    protected override void Update()
    {
        foreach (var circle in _fireCircleProjectiles)
            HandleFireCircle(circle, Spell.Second);
    }

    void HandleFireCircle(GameEntity projectile, GameEntity fireCircleSkill) =>
        projectile.Resize(
            CalcTargetScale(
                Now - projectile.lastActiveTime.value,
                fireCircleSkill.duration.value,
                fireCircleSkill.size.value
            )
        );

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

    readonly Group<GameEntity> _skills = contexts.game.GetGroup(Spell.CastableEvolution(SkillType.LIGHTNINGCIRCLE));

    protected override void Execute(GameEntity strike)
    {
        if (_skills.First is { } evolved)
            CreateFireCircle(strike, evolved);
    }

    /// <param name="evolved">Lightning Circle, whose second parent gives the ring its figures.</param>
    void CreateFireCircle(GameEntity lightningProjectile, GameEntity evolved)
    {
        var part = Spell.FromSecondOf(evolved, DamageFactor) with { FactorFirst = true };
        part.Skill.PlaySound(part.Sound);
        // It swells where it was lit, and answers to no one.
        FireCircles.Create(part, lightningProjectile.position.value).RemoveLinkedEntity();
    }
}
