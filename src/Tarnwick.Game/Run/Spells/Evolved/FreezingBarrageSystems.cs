namespace Tarnwick.Game;

/// <summary>Freezing Barrage (Arcane Barrage, Frost Nova): pairs of missiles, numbered through the whole run.</summary>
public sealed class FreezingBarrageSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FREEZINGBARRAGE)
{
    const float DamageFactor = 1.75f;
    const int MissileCount = 2;

    SpellPart Missile => Spell.FromFirst(DamageFactor) with { Volume = Bolts.BarrageVolume, Named = true };

    protected override bool CanCast => Caster.HasTargetWithin();
    protected override Multicast Multicast => Multicast.Barrage;

    protected override void CreateProjectiles()
    {
        for (var i = 0; i < MissileCount; i++)
        {
            var missile = Missile.Create(i * Bolts.BarrageStagger);
            missile.ReplacePierceCount(0);
            missile.AddCount(Spell.Skill.CountUp());
        }
    }

    protected override void Launch(GameEntity missile) => Bolts.Shoot(Missile, missile);
}

/// <summary>Sets off a nova wherever every third missile ends.</summary>
public sealed class FreezingBarrageReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.FREEZINGBARRAGE,
        Spell.ProjectilesOf(SkillType.FREEZINGBARRAGE, GameMatcher.Count, GameMatcher.Position, GameMatcher.Destroyed)
    )
{
    /// <summary>Of the evolutions' share, whose product with this is the nova's factor of 1.05.</summary>
    const float ShareFactor = 3;

    const float DamageFactor = 0.35f;
    const int MissilesPerNova = 3;

    protected override void Execute(GameEntity missile)
    {
        if (missile.count.value % MissilesPerNova != 0)
            return;
        var nova = Spell.FromSecond(DamageFactor).Without(SpellFigures.Speed | SpellFigures.LinkedEntity) with
        {
            Multiplier = VeskaFramework.Settings.EvolveDamageMultiplier * ShareFactor / 100,
        };
        nova.Burst(nova.Create(), missile.position.value);
    }
}
