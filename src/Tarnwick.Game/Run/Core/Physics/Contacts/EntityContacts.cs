namespace Tarnwick.Game;

/// <summary>The base of the scripts that turn the contacts of a physics object into entities and flags.</summary>
public abstract class EntityContacts : ContactBehaviour
{
    protected static GameContext Game => Contexts.sharedInstance.game;

    /// <summary>Null once the entity is gone.</summary>
    protected GameEntity? Entity => EntityOf(Owner);

    protected static GameEntity? EntityOf(SceneObject body) => body.LinkedEntity;

    /// <summary>A contact event of one of the hero's spells with whatever it touched.</summary>
    protected GameEntity? ReportSpell(Collider other) => ReportSpell(other, EntityOf(other.Owner), Entity);

    /// <summary>
    /// A lingering spell still covers something. Over a crowd that is thousands of contacts a step, nearly all with
    /// targets between two ticks, which the tick passes over: those are not made, but take up their creation indices,
    /// so that every later entity is the one it would have been.
    /// </summary>
    protected void ReportStay(Collider other)
    {
        var (target, spell) = (EntityOf(other.Owner), Entity);
        if (IsBetweenTicks(other, target, spell))
            Game.PassOver();
        else
            ReportSpell(other, target, spell)?.isTriggerStay = true;
    }

    /// <summary>A contact event of something that hurts the hero.</summary>
    protected static GameEntity? ReportHarm(GameEntity? hero, GameEntity? source)
    {
        var contact = Report(hero, source);
        contact?.isEnemyTrigger = true;
        return contact;
    }

    protected static bool IsScenery(Collider other) =>
        other.Owner.Layer is Layers.Container or Layers.Obstacle or Layers.Cage;

    protected static void BounceOffCage(GameEntity entity, Collider bar)
    {
        if (!Game.isBossCage || !entity.hasDirection)
            return;
        var normal = (Game.bossCageEntity.position.value - bar.Owner.Position).Normalized;
        var along = Vec3.Dot(entity.direction.value, normal);

        // Two neighbouring bars are often met together, and a second bounce would undo the first.
        if (along < 0)
            entity.ReplaceDirection(entity.direction.value - normal * (2 * along));
    }

    static GameEntity? ReportSpell(Collider other, GameEntity? target, GameEntity? spell)
    {
        // Containers break by their own script.
        var contact = other.Owner.Layer == Layers.Container ? null : Report(target, spell);
        contact?.isProjectile = true;
        return contact;
    }

    // Only where a contact would have been made, for it is that contact's creation index that is taken up.
    static bool IsBetweenTicks(Collider other, GameEntity? target, GameEntity? spell) =>
        other.Owner.Layer != Layers.Container
        && target is { hasId: true }
        && spell is { hasId: true }
        && ProjectileHitStaySystem.IsBetweenTicks(target, spell);

    static GameEntity? Report(GameEntity? receiver, GameEntity? cause)
    {
        if (receiver is not { hasId: true } || cause is not { hasId: true })
            return null;
        var contact = Game.CreateEntity();
        contact.AddPhysicInfo(receiver.id.value, cause.id.value);
        return contact;
    }
}
