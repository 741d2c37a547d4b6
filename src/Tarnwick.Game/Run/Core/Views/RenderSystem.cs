/*
 * Reacts to position changes: the root takes the position and the visual under it takes the turn.
 * A new direction alone triggers nothing, so it shows with the next position.
 */
namespace Tarnwick.Game;

/// <summary>Moves a view to its entity's new position, and turns its visual the way it is going.</summary>
public sealed class RenderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Compared with a squared length, so directions shorter than about 0.00001 leave the last turn
    /// as it was.
    /// </summary>
    const float NoDirectionSquared = 9.99999944e-11f;

    /// <summary>
    /// Losing OutOfSight or ViewBlocked also brings an entity into this group, so its view catches
    /// up.
    /// </summary>
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(
            GameMatcher.AllOf(GameMatcher.Position).NoneOf(GameMatcher.OutOfSight, GameMatcher.ViewBlocked)
        );

    protected override bool Filter(GameEntity entity) => entity.hasPosition && entity.hasView && !entity.isViewBlocked;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.view.gameObject.Position = entity.position.value;
            if (entity.hasVisual && entity.hasDirection)
                Turn(entity, entity.direction.value);
        }
    }

    static void Turn(GameEntity entity, Vec3 direction)
    {
        if (direction.LengthSquared < NoDirectionSquared || (entity.isThunderstorm && entity.isTornado))
            return;
        // Up (0, 1) gives 0 degrees and right (1, 0) gives 90.
        if (entity.isPlayer)
            entity.visual.gameObject.LocalRotation = Quat.Euler(
                0,
                MathF.Atan2(direction.x, direction.y) * Maths.RadToDeg,
                0
            );
        else
            entity.visual.gameObject.Rotation = Quat.LookRotation(direction, Vec3.Back);
    }
}
