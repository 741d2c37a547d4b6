namespace Tarnwick.Game;

/// <summary>Meteorage (Meteor, Arcane Barrage): each meteor shatters into a ring of missiles.</summary>
public sealed class MeteorageActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.METEORAGE)
{
    const float MeteorDamageFactor = 1.3f;
    const float MissileDamageFactor = 1.5f;
    const float MeteorStagger = 0.3f;
    const float UsedShareOfSector = 0.6f;
    const float FarthestInSizes = 3;
    const int MissileCount = 8;
    const float MissileDelay = 0.3f;

    /// <summary>Meteors and missiles answer to the parent whose part they play.</summary>
    SpellPart Meteor => Spell.FromFirst(MeteorDamageFactor) with { FactorFirst = true, Link = Spell.First };

    SpellPart Missile =>
        Spell.FromSecond(MissileDamageFactor) with
        {
            FactorFirst = true,
            Link = Spell.Second,
            Volume = Bolts.BarrageVolume,
        };

    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool StopsWithHero => true;

    /// <summary>One meteor to each sector of a ring that starts anywhere in the first half turn.</summary>
    protected override void CreateProjectiles()
    {
        var count = Meteor.Count;
        var offset = Rng.Range(0f, 180f);
        for (var i = 0; i < count; i++)
            CreateMeteor(360 / count, offset, i);
    }

    /// <summary>In the first 60 % of its sector, one to three sizes from the hero.</summary>
    void CreateMeteor(float angleInterval, float angleOffset, int i)
    {
        var size = Meteor.Size;
        var meteor = Meteor.Create(i * MeteorStagger);
        var angle = (i * angleInterval + UsedShareOfSector * Rng.Range(0f, angleInterval) + angleOffset) % 360;
        var distance = Rng.Range(size, FarthestInSizes * size);
        meteor.AddPosition(Caster.Position + Vec3.Up.Turned(angle) * distance);
        LaunchLater(meteor);
    }

    /// <summary>A meteor lands with its ring of missiles; a missile only appears.</summary>
    protected override bool LaunchWhenDue(GameEntity projectile)
    {
        if (projectile.isMeteor)
        {
            projectile.AddDuration(Meteor.Duration);
            projectile.AddPrefab(Meteor.Visual);
            projectile.AddPhysicsPrefab(Meteor.Physics!);
            projectile.PlaySound(Meteor.Sound);
            projectile.AddDpsMeterId(Spell.Skill.dpsMeterId.value);
            CreateArcaneBarrage(projectile.position.value);
        }
        else
        {
            projectile.AddPrefab(Missile.Visual);
            projectile.AddPhysicsPrefab(Missile.Physics!);
        }
        return true;
    }

    /// <summary>They are aimed now, and keep that aim however the enemy moves before they fly.</summary>
    void CreateArcaneBarrage(Vec3 crater)
    {
        for (var i = 0; i < MissileCount; i++)
        {
            var missile = Missile.Create(MissileDelay);
            Bolts.SetOnRim(missile, crater, Meteor.Size, 360f * i / MissileCount, Caster.Closest);
            missile.PlaySound(Missile.Sound, Missile.Volume);
            missile.AddDpsMeterId(Spell.Skill.dpsMeterId.value);
            LaunchLater(missile);
        }
    }
}
