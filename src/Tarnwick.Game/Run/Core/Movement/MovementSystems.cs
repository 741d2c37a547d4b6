/*
 * Registers the movement systems in the order they run. Positions are read back first, since
 * targeting, steering and scenery work from them; velocities are written after directions are set.
 */
namespace Tarnwick.Game;

/// <summary>Keeps entities in step with their bodies, steers them, and slides the scenery along.</summary>
public sealed class MovementSystems : Feature
{
    public MovementSystems(Contexts contexts)
        : base("Movement Systems")
    {
        Add(new SyncPositionSystem(contexts));
        Add(new ContainerTargetingSystem(contexts));
        Add(new GroundMovementSystem(contexts));
        Add(new WallMovementSystem(contexts));
        Add(new EnemyDirectionSystem(contexts));
        Add(new GuardianDirectionSystem(contexts));
        Add(new MoveRigidbodySystem(contexts));
        Add(new StopRigidbodySystem(contexts));
        // Comes after the two systems that also write velocity, so that a push has the last word.
        Add(new KnockbackSystem(contexts));
        Add(new UpdateCoordinateSystem(contexts));
        Add(new PlayerRotationSystem(contexts));
        Add(new PlayerMovementSystem(contexts));
        Add(new CastingSystemAdded(contexts));
        Add(new CastingSystemRemoved(contexts));
    }
}
