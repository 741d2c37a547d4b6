/*
 * Turns the physics contacts of harmful things into contact entities through ReportHarm. Shots
 * report on entry, lingering hazards while they overlap, and the hero's own script reports enemies
 * that press on him. ReportHarm returns null when either side lacks an id, and then nothing is
 * flagged.
 */
namespace Tarnwick.Game;

/// <summary>An enemy's shot.</summary>
public sealed class EnemyProjectileGO : EntityContacts
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == Layers.Container || Entity is not { } shot)
            return;

        if (shot.isEnemySplittingProjectiles && other.Owner.Layer == Layers.Cage)
        {
            // The split itself happens as the shot is destroyed.
            if (shot.canSplit)
                shot.gettingDestroyed = true;
            else
                BounceOffCage(shot, other);
        }
        else if (ReportHarm(EntityOf(other.Owner), shot) is { } contact)
        {
            // Cleared only for a hit that was reported: such a shot no longer splits at the cage
            // but bounces off it.
            shot.canSplit = false;
            contact.isTriggerEnter = true;
        }
    }
}

/// <summary>An enemy's laser, zone, orb or aura.</summary>
public sealed class EnemyTriggerStayGO : EntityContacts
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == Layers.Cage && Entity is { isEnemyMovingZones: true } zone)
            BounceOffCage(zone, other);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!IsScenery(other))
            ReportHarm(EntityOf(other.Owner), Entity)?.isTriggerStay = true;
    }
}

/// <summary>The hero, whom each enemy pressing on him hurts at its own pace.</summary>
public sealed class PlayerGO : EntityContacts
{
    public override void OnCollisionStay(Collider other)
    {
        // Physics repeats this call while the two touch, so an enemy is passed over for as long as
        // it has a LastAttackTime.
        if (IsScenery(other) || EntityOf(other.Owner) is not { hasLastAttackTime: false } enemy)
            return;
        if (ReportHarm(Entity, enemy) is not { } contact)
            return;
        contact.isCollisionStay = true;
        // Set after the report, so a contact that could not be made does not start the wait.
        enemy.AddLastAttackTime(Contexts.sharedInstance.gameState.time.value);
    }
}
