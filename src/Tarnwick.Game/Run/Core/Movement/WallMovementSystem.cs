/*
 * Keeps three wall segments around the hero in an open-ended corridor. Once he is more than Slack
 * from the middle segment's position along the corridor, the rear segment is placed beyond the
 * front one, and Relabel shifts the three labels and moves the collider object to the new middle.
 */
namespace Tarnwick.Game;

/// <summary>Leapfrogs a corridor's three segments along with the hero. Top is ahead, bottom behind.</summary>
public sealed class WallMovementSystem(Contexts contexts) : HeroMovedSystem(contexts)
{
    const float Slack = 50;

    readonly Group<GameEntity> _top = WallsWith(contexts, GameMatcher.Top);
    readonly Group<GameEntity> _middle = WallsWith(contexts, GameMatcher.Middle);
    readonly Group<GameEntity> _bottom = WallsWith(contexts, GameMatcher.Bottom);
    readonly Group<GameEntity> _colliders = WallsWith(contexts, GameMatcher.PhysicsGO);

    protected override void Follow(GameEntity hero)
    {
        // Tested before the groups are indexed, for without such a corridor they may be empty.
        if (!Game.isWallSpawn || Game.isClosedWall)
            return;

        // Held in locals because relabelling changes which segment each group contains.
        var (top, middle, bottom) = (_top[0], _middle[0], _bottom[0]);
        // A corridor that has a width runs upward, any other to the right.
        var axis = Game.hasWallWidth ? Vec3.Up : Vec3.Right;
        var ahead = Vec3.Dot(hero.position.value - middle.position.value, axis);
        if (ahead > Slack)
        {
            bottom.ReplacePosition(top.position.value + axis * StageWalls.SegmentLength);
            Relabel(top: bottom, middle: top, bottom: middle);
        }
        else if (ahead < -Slack)
        {
            top.ReplacePosition(bottom.position.value - axis * StageWalls.SegmentLength);
            Relabel(top: middle, middle: bottom, bottom: top);
        }
    }

    void Relabel(GameEntity top, GameEntity middle, GameEntity bottom)
    {
        foreach (var segment in (ReadOnlySpan<GameEntity>)[top, middle, bottom])
        {
            segment.isTop = segment == top;
            segment.isMiddle = segment == middle;
            segment.isBottom = segment == bottom;
        }
        _colliders[0].physicsGO.gameObject.Position = middle.position.value;
    }

    static Group<GameEntity> WallsWith(Contexts contexts, Matcher<GameEntity> component) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Wall, component, GameMatcher.Position));
}
