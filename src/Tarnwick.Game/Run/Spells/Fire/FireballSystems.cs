/*
 * Casts fireballs through BoltSystem, and answers the end of a fireball with an explosion. The
 * explosion is a projectile entity of its own, built from the figures that the dying fireball
 * still holds.
 */
namespace Tarnwick.Game;

/// <summary>Fireball: heavy bolts at the nearest enemies.</summary>
public sealed class FireballActivationSystem(Contexts contexts) : BoltSystem(contexts, SkillType.FIREBALL);

/// <summary>A fireball of any spell that ends with damage left in it explodes.</summary>
public sealed class FireballExplosionSystem(Contexts contexts)
    : EachChangedSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Fireball, GameMatcher.Destroyed).NoneOf(GameMatcher.FrostfireBolt)
    )
{
    const string Name = "FireballExplosion";
    const float SizeFactor = 3;
    const float Seconds = 0.1f;
    const float PiercesAll = 100;

    static readonly string Physics = SpellKind.PhysicsOf(Name);

    /// <summary>
    /// The state is checked again here, and a fireball whose damage is down to 0 ends without an
    /// explosion.
    /// </summary>
    protected override bool Filter(GameEntity fireball) =>
        fireball is { isFireball: true, gettingDestroyed: true, hasPrefab: true, damage.value: > 0 };

    protected override void Execute(GameEntity fireball)
    {
        var explosion = Game.CreateEntityWithId();
        explosion.isProjectile = true;
        explosion.isFireballExplosion = true;
        // The blast grows with the fireball: a size of 2 gives 2 * 3 = 6.
        explosion.AddSize(fireball.size.value * SizeFactor);
        explosion.AddDamage(fireball.damage.value);
        explosion.AddPierceCount(PiercesAll);
        // Only the x value of the knockback carries over; the other is set to 0.
        explosion.AddKnockback(fireball.knockback.xValue, 0);
        explosion.AddLastActiveTime(Now);
        explosion.AddDuration(Seconds);
        explosion.AddDpsMeterId(fireball.dpsMeterId.value);
        explosion.Place(fireball.position.value, Name, Physics);
        explosion.PlaySound(Name + "Clip");
    }
}
