namespace Tarnwick.Game;

/// <summary>The small steps that hits, enemy behaviours and boss skills have in common.</summary>
public static class CombatExtensions
{
    /// <summary>Adds a hit to what the target takes this frame.</summary>
    public static void Hurt(this GameEntity target, float amount, bool isCrit = false) =>
        target.ReplaceDamaged(target.hasDamaged ? target.damaged.value + amount : amount, isCrit);

    /// <summary>Replaces any push that is still running.</summary>
    public static void Push(this GameEntity target, Vec2 push)
    {
        target.ReplaceKnockback(push.x, push.y);
        target.ReplaceMagnitude(push.Length);
    }

    /// <summary>Starts one of the motions of the entity's creature, if it has that motion.</summary>
    public static void Animate(this GameEntity entity, string trigger)
    {
        if (entity.hasAnimator)
            entity.animator.value.Trigger(trigger);
    }

    /// <summary>Null once the entity that this one belongs to is gone.</summary>
    public static GameEntity? GetLinked(this GameContext game, GameEntity entity) =>
        entity.hasLinkedEntity ? game.GetEntityWithId(entity.linkedEntity.id) : null;

    /// <summary>Turned counter-clockwise on the ground.</summary>
    public static Vec3 Turned(this Vec3 direction, float degrees) => direction.XY.Rotated(degrees).WithZ(direction.z);
}
