/*
 * Lists the systems that clear up after a frame, in the order in which they are added. They close
 * what the hit and damage systems leave on entities, so they belong after those have run.
 */
namespace Tarnwick.Game;

/// <summary>The end of a frame. What a later member flags as destroyed lives through one more frame.</summary>
public sealed class CustomGameCleanupSystem : Feature
{
    public CustomGameCleanupSystem(Contexts contexts)
    {
        // Stands first to deal with what the frame's systems have flagged through
        // gettingDestroyed, such as used contacts and spent spells.
        Add(new DestroyDestroyedSystem(contexts));
        Add(new ProjectileCleanupSystem(contexts));
        Add(new DamagedCleanupSystem(contexts));
        Add(new SlowedCleanupSystem(contexts));
        Add(new KnockbackCleanupSystem(contexts));
        Add(new EmissionCleanupSystem(contexts));
        // The spell windows hold the time at which they were opened. They stay in place while the
        // frame's contacts are handled, which IsBetweenTicks relies on.
        Add(new AuraOfDecayImmunityCleanupSystem(contexts));
        Add(new MeteorImmunityCleanupSystem(contexts));
        Add(new LastAttackTimeCleanupSystem(contexts));
        Add(new ArcaneBeamImmunityCleanupSystem(contexts));
        Add(new FieryBootsImmunityCleanupSystem(contexts));
        Add(new FireBreathImmunityCleanupSystem(contexts));
        Add(new SpawnAnimationCleanupSystem(contexts));
        Add(new DestroyDodgedSystem(contexts));
        Add(new DestroyProcSystem(contexts));
        Add(new DragonRoarCooldownCleanupSystem(contexts));
        // From here on, the zone windows that EnemyHitSystem opens on the hero hold the time at
        // which they are to end, unlike the spell windows above.
        Add(new EnemyLaserImmunityCleanupSystem(contexts));
        Add(new EnemyMovingZonesImmunityCleanupSystem(contexts));
        Add(new EnemyOrbsImmunityCleanupSystem(contexts));
        Add(new EnemyAuraImmunityCleanupSystem(contexts));
        Add(new EnemyPoisonZoneImmunityCleanupSystem(contexts));
        Add(new EnemyRangeLaserImmunityCleanupSystem(contexts));
        Add(new DestroyInvulnerableSystem(contexts));
        Add(new XpAudioCooldownCleanupSystem(contexts));
    }
}
