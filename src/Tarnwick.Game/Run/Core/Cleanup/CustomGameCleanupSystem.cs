namespace Tarnwick.Game;

/// <summary>The end of a frame. What a later member flags as destroyed lives through one more frame.</summary>
public sealed class CustomGameCleanupSystem : Feature
{
    public CustomGameCleanupSystem(Contexts contexts)
    {
        Add(new DestroyDestroyedSystem(contexts));
        // TODO: Add(new ProjectileCleanupSystem(contexts));
        // TODO: Add(new DamagedCleanupSystem(contexts));
        // TODO: Add(new SlowedCleanupSystem(contexts));
        // TODO: Add(new KnockbackCleanupSystem(contexts));
        // TODO: Add(new EmissionCleanupSystem(contexts));
        // TODO: Add(new AuraOfDecayImmunityCleanupSystem(contexts));
        // TODO: Add(new MeteorImmunityCleanupSystem(contexts));
        // TODO: Add(new OrbsOfDestructionImmunityCleanupSystem(contexts));
        // TODO: Add(new LastAttackTimeCleanupSystem(contexts));
        // TODO: Add(new ArcaneBeamImmunityCleanupSystem(contexts));
        // TODO: Add(new FieryBootsImmunityCleanupSystem(contexts));
        // TODO: Add(new FireBreathImmunityCleanupSystem(contexts));
        // TODO: Add(new SpawnAnimationCleanupSystem(contexts));
        // TODO: Add(new DestroyDodgedSystem(contexts));
        // TODO: Add(new DestroyProcSystem(contexts));
        // TODO: Add(new DragonRoarCooldownCleanupSystem(contexts));
        // TODO: Add(new EnemyLaserImmunityCleanupSystem(contexts));
        // TODO: Add(new EnemyMovingZonesImmunityCleanupSystem(contexts));
        // TODO: Add(new EnemyOrbsImmunityCleanupSystem(contexts));
        // TODO: Add(new EnemyAuraImmunityCleanupSystem(contexts));
        // TODO: Add(new EnemyPoisonZoneImmunityCleanupSystem(contexts));
        // TODO: Add(new EnemyRangeLaserImmunityCleanupSystem(contexts));
        // TODO: Add(new DestroyInvulnerableSystem(contexts));
        // TODO: Add(new XpAudioCooldownCleanupSystem(contexts));
    }
}
