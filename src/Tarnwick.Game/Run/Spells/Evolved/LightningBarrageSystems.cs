namespace Tarnwick.Game;

/// <summary>Lightning Barrage (Arcane Barrage, Lightning Aura): each missile drags an aura along.</summary>
public sealed class LightningBarrageSystem(Contexts contexts) : SpellSystem(contexts, SkillType.LIGHTNINGBARRAGE)
{
    const float DamageFactor = 1.2f;

    readonly Group<GameEntity> _auraProjectiles = contexts.game.BodiesOf(
        SkillType.LIGHTNINGBARRAGE,
        GameMatcher.LightningAura
    );

    SpellPart Missile => Spell.FromFirst(DamageFactor) with { Volume = Bolts.BarrageVolume, Named = true };

    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool StopsWithHero => true;
    protected override Multicast Multicast => Multicast.Barrage;

    protected override void CreateProjectiles()
    {
        for (var i = 0; i < Missile.Count; i++)
        {
            var missile = Missile.Create(i * Bolts.BarrageStagger);
            missile.ReplacePierceCount(0);
            ScaleLast(missile, Spell.First);
        }
    }

    protected override void Launch(GameEntity missile)
    {
        if (!Bolts.Shoot(Missile, missile))
            return;
        var aura = Auras.Create(Spell.FromSecond(DamageFactor), missile.position.value);
        ScaleLast(aura, Spell.Second);
        // It lives as long as its missile, and has no time of its own.
        aura.RemoveLastActiveTime();
        aura.ReplaceLinkedEntity(missile.id.value);
        missile.ReplaceLinkedEntity(aura.id.value);
    }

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
    readonly Group<GameEntity> _heroAuras = Auras.HeroAuras(contexts.game);

    protected override void Execute(GameEntity evolution) => Auras.SwitchOff(_heroAuras);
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
