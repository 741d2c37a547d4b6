namespace Tarnwick.Game;

/// <summary>Firelight Ball (Fireball, Lightning Bolt): fireballs that burst into lightning.</summary>
public sealed class FirelightBallActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FIRELIGHTBALL)
{
    SpellPart Fireball => Spell.FromFirst(1);

    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool StopsWithHero => true;

    protected override void CreateProjectiles() => Fireball.CreateVolley(Fireball.Count, Bolts.Stagger);

    protected override void Launch(GameEntity fireball) => Bolts.Shoot(Fireball, fireball);
}

/// <summary>Throws a ring of bolts out from where a fireball has ended.</summary>
public sealed class FirelightBallReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.FIRELIGHTBALL,
        Spell.ProjectilesOf(SkillType.FIRELIGHTBALL, GameMatcher.Fireball, GameMatcher.Prefab, GameMatcher.Destroyed)
    )
{
    const float DamageFactor = 0.5f;
    const int MostTilt = 45;

    protected override void Execute(GameEntity fireball)
    {
        var part = Spell.FromSecond(DamageFactor) with { Sound = SpellKind.Of(Spell.Skill).Sound, Link = Spell.Second };
        var count = (int)part.Count;
        var tilt = Rng.Range(-MostTilt, MostTilt);
        for (var i = 0; i < count; i++)
        {
            // Its time is that of a bolt in a volley; it leaves with the ring all the same.
            var bolt = LightningBoltActivationSystem.CreateProjectile(part, i * Bolts.Stagger);
            Bolts.SetOnRim(bolt, fireball.position.value, Spell.First.size.value, 360f * i / count + tilt);
            part.Launch(bolt, bolt.position.value);
        }
    }
}
