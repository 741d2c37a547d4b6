namespace Tarnwick.Game;

/// <summary>Hits are summed anew each frame.</summary>
public sealed class DamagedCleanupSystem(Contexts contexts) : ExpirySystem(contexts, GameMatcher.Damaged)
{
    protected override bool IsOver(GameEntity entity, float now) => true;

    protected override void End(GameEntity entity, float now) => entity.RemoveDamaged();
}

/// <summary>A slow wears off.</summary>
public sealed class SlowedCleanupSystem(Contexts contexts) : ExpirySystem(contexts, GameMatcher.Slowed)
{
    protected override bool IsOver(GameEntity entity, float now) => now > entity.slowed.endTime;

    protected override void End(GameEntity entity, float now) => entity.RemoveSlowed();
}

/// <summary>A push has died down. The body then weighs 1, whatever it weighed before.</summary>
public sealed class KnockbackCleanupSystem(Contexts contexts)
    : ExpirySystem(contexts, GameMatcher.AllOf(GameMatcher.Rigidbody, GameMatcher.Knockback, GameMatcher.Magnitude))
{
    protected override bool IsOver(GameEntity entity, float now) => entity.knockback is { xValue: 0, yValue: 0 };

    protected override void End(GameEntity entity, float now)
    {
        entity.RemoveKnockback();
        entity.RemoveMagnitude();
        entity.rigidbody.value.Mass = 1;
    }
}

/// <summary>A hit flash has faded. Off screen it waits, since the sprite is not updated there.</summary>
public sealed class EmissionCleanupSystem(Contexts contexts)
    : ExpirySystem(contexts, GameMatcher.AllOf(GameMatcher.Emission).NoneOf(GameMatcher.OutOfSight))
{
    protected override bool IsOver(GameEntity entity, float now) => entity.emission.value <= 0;

    protected override void End(GameEntity entity, float now) => entity.RemoveEmission();
}

/// <summary>An enemy's touch may hurt the hero again.</summary>
public sealed class LastAttackTimeCleanupSystem(Contexts contexts) : ExpirySystem(contexts, GameMatcher.LastAttackTime)
{
    const float SecondsBetweenTouches = 0.2f;

    protected override bool IsOver(GameEntity entity, float now) =>
        now > entity.lastAttackTime.value + SecondsBetweenTouches;

    protected override void End(GameEntity entity, float now) => entity.RemoveLastAttackTime();
}

/// <summary>A pickup's flight has been started, and from now on it can be collected.</summary>
public sealed class SpawnAnimationCleanupSystem(Contexts contexts) : ExpirySystem(contexts, GameMatcher.SpawnAnimation)
{
    protected override bool IsOver(GameEntity entity, float now) => true;

    protected override void End(GameEntity entity, float now)
    {
        entity.RemoveSpawnAnimation();
        if (entity.hasCollider)
            entity.collider.value.Enabled = true;
    }
}

/// <summary>The grace after a revive runs out.</summary>
public sealed class DestroyInvulnerableSystem(Contexts contexts) : ExpirySystem(contexts, GameMatcher.Invulnerable)
{
    protected override bool IsOver(GameEntity entity, float now) =>
        now > entity.invulnerable.startTime + entity.invulnerable.duration;

    protected override void End(GameEntity entity, float now) => entity.RemoveInvulnerable();
}

/// <summary>Gems may chime again.</summary>
public sealed class XpAudioCooldownCleanupSystem(Contexts contexts)
    : ExpirySystem(contexts, GameMatcher.XpAudioCooldown)
{
    protected override bool IsOver(GameEntity entity, float now) => entity.xpAudioCooldown.removeTime <= now;

    // The cooldown is all there is to its entity.
    protected override void End(GameEntity entity, float now) => entity.Destroy();
}
