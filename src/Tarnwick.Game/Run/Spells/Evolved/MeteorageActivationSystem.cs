namespace Tarnwick.Game;

/// <summary>Meteorage (Meteor, Arcane Barrage): each meteor shatters into a ring of missiles.</summary>
public sealed class MeteorageActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.METEORAGE)
{
    const float MeteorDamageFactor = 1.3f;
    const float MissileDamageFactor = 1.5f;
    const int MissileCount = 8;
    const float MissileDelay = 0.3f;

    SpellPart Meteor => Spell.FromFirst(MeteorDamageFactor);
    SpellPart Missile => Spell.FromSecond(MissileDamageFactor) with { Volume = Bolts.BarrageVolume };

    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool IsTimed => true;

    protected override void CreateProjectiles() => Meteors.CreateRing(Meteor);

    protected override void Launch(GameEntity projectile)
    {
        if (projectile.isMeteor)
        {
            Meteors.Drop(Meteor, projectile);
            CreateArcaneBarrage(projectile.position.value);
        }
        else
            Missile.Place(projectile, projectile.position.value);
    }

    /// <summary>They are aimed now, and keep that aim however the enemy moves before they fly.</summary>
    void CreateArcaneBarrage(Vec3 crater)
    {
        Missile.PlayCastSound();
        for (var i = 0; i < MissileCount; i++)
            Bolts.SetOnRim(Missile.Create(MissileDelay), crater, Meteor.Size, 360f * i / MissileCount, Caster.Closest);
    }
}
