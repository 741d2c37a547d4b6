namespace Tarnwick.Game;

/// <summary>What a spell's first touch and its lasting touch have in common.</summary>
public abstract class SpellHitSystem(Contexts contexts) : ContactSystem(contexts)
{
    const float PushScale = 10;

    /// <summary>Lets a pushed enemy plough through the crowd behind it.</summary>
    const float PushedMass = 10;

    protected static Matcher<GameEntity> SpellContacts(Matcher<GameEntity> kind) =>
        GameMatcher.AllOf(GameMatcher.PhysicInfo, kind, GameMatcher.Projectile).NoneOf(GameMatcher.EnemyTrigger);

    /// <summary>What a fresh target's first tick counts as, having had no window before it.</summary>
    protected const float FirstTick = 0.2f;

    protected const float FirstSlowTick = 0.5f;

    /// <summary>A lingering spell's damage is per second, so a tick is worth as long as the target's last window ran.</summary>
    protected static float TickSeconds(GameEntity target, float firstTick) =>
        target.hasTimePassed ? target.timePassed.value : firstTick;

    /// <summary>Away from the hero, whichever way the spell flew.</summary>
    protected void KnockBack(GameEntity target, GameEntity spell, Vec2 momentum = default)
    {
        if (
            !target.hasKnockbackInfo
            || target.knockbackInfo.multiplier <= 0
            || !spell.hasKnockback
            || spell.knockback.xValue <= 0
        )
            return;

        var strength = PushScale * target.knockbackInfo.multiplier * spell.knockback.xValue;
        var push = momentum + Game.playerEntity.DirectionTo(target).XY * strength;
        target.Push(push.ClampLength(target.knockbackInfo.max));
        target.rigidbody.value.Mass = PushedMass;
    }
}
