/*
 * Gathers the contact systems into one feature, in the order in which they are to handle the
 * contacts of a physics step.
 */
namespace Tarnwick.Game;

/// <summary>Everything that consumes the contacts of the last physics step.</summary>
public sealed class CollisionSystems : Feature
{
    public CollisionSystems(Contexts contexts)
        : base("Collision Systems")
    {
        // Goes ahead of the stay system, so that a window opened by a first touch, such as a
        // tornado's, is already there when a lasting touch on the same target is tested.
        Add(new ProjectileHitSystem(contexts));
        Add(new ProjectileHitStaySystem(contexts));
        Add(new ProjectileHitStayPlayerSystem(contexts));
        Add(new EnemyHitSystem(contexts));
        Add(new PullStartSystem(contexts));
        Add(new PullEndSystem(contexts));
        Add(new XPHitSystem(contexts));
        Add(new PowerupHitSystem(contexts));
        Add(new ChestHitSystem(contexts));
        Add(new KeyHitSystem(contexts));
        Add(new BlessingHitSystem(contexts));
        Add(new BossEncounterEnterSystem(contexts));
        Add(new CallingBossSystem(contexts));
        Add(new BossEncounterExitSystem(contexts));
        Add(new EventMapHitSystem(contexts));
    }
}
