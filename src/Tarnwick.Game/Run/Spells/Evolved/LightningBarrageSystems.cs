namespace Tarnwick.Game;

/// <summary>Lightning Barrage (Arcane Barrage, Lightning Aura): each missile drags an aura along.</summary>
public sealed class LightningBarrageSystem(Contexts contexts) : SpellSystem(contexts, SkillType.LIGHTNINGBARRAGE)
{
    const float DamageFactor = 1.2f;

    readonly Group<GameEntity> _skills = contexts.game.GetGroup(Spell.CastableEvolution(SkillType.LIGHTNINGBARRAGE));
    readonly Group<GameEntity> _auraProjectiles = contexts.game.BodiesOf(
        SkillType.LIGHTNINGBARRAGE,
        GameMatcher.LightningAura
    );
    GameEntity _evolved = null!;

    SpellPart Missile => MissileOf(_evolved);

    protected override bool IsActive => _skills.Count > 0;
    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool StopsWithHero => true;
    protected override Multicast Multicast => Multicast.Barrage;

    protected override void Prepare() => _evolved = _skills.First!;

    protected override void CreateProjectiles() => CreateProjectiles(_evolved);

    void CreateProjectiles(GameEntity evolveSkill)
    {
        var missiles = MissileOf(evolveSkill);
        for (var i = 0; i < missiles.Count; i++)
        {
            var missile = missiles.Create(i * Bolts.BarrageStagger);
            missile.ReplacePierceCount(0);
            ScaleLast(missile, missiles.Skill);
        }
    }

    protected override void Launch(GameEntity missile)
    {
        if (Bolts.Shoot(Missile, missile))
            CreateAura(_evolved, missile);
    }

    void CreateAura(GameEntity evolveSkill, GameEntity arcaneBarrageEntity)
    {
        var part = Spell.FromSecondOf(evolveSkill, DamageFactor);
        var aura = Auras.Create(part, arcaneBarrageEntity.position.value);
        ScaleLast(aura, part.Skill);
        // It lives as long as its missile, and has no time of its own.
        aura.RemoveLastActiveTime();
        aura.ReplaceLinkedEntity(arcaneBarrageEntity.id.value);
        arcaneBarrageEntity.ReplaceLinkedEntity(aura.id.value);
    }

    SpellPart MissileOf(GameEntity evolveSkill) =>
        Spell.FromFirstOf(evolveSkill, DamageFactor) with
        {
            Volume = Bolts.BarrageVolume,
            Named = true,
        };

    /// <summary>Here the evolutions' share comes last in the product, which can change the damage's last bit.</summary>
    static void ScaleLast(GameEntity projectile, GameEntity parent) =>
        projectile.ReplaceDamage(
            parent.damage.value * DamageFactor * VeskaFramework.Settings.EvolveDamageMultiplier / 100
        );

    protected override void Update()
    {
        foreach (var aura in _auraProjectiles)
        {
            if (Game.GetLinked(aura) is { } missile)
                aura.Follow(missile.position.value);
        }
    }
}

/// <summary>The missiles take the hero's aura from him for good.</summary>
public sealed class LightningBarrageReactiveSystem(Contexts contexts)
    : EvolutionTakenSystem(contexts, SkillType.LIGHTNINGBARRAGE)
{
    readonly Group<GameEntity> _projectiles = Auras.HeroAuras(contexts.game);

    protected override void Execute(GameEntity evolution) => Auras.SwitchOff(_projectiles);
}

/// <summary>Ends an aura with its missile. One that was never launched is still linked to the skill.</summary>
public sealed class LightningBarrageDestroySystem(Contexts contexts)
    : EachChangedSystem(
        contexts,
        Spell.ProjectilesOf(
            SkillType.LIGHTNINGBARRAGE,
            GameMatcher.ArcaneBarrage,
            GameMatcher.Prefab,
            GameMatcher.Destroyed
        )
    )
{
    protected override void Execute(GameEntity missile) => Game.GetLinked(missile)?.gettingDestroyed = true;
}
