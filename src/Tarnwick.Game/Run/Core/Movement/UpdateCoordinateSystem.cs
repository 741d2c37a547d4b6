/*
 * Finds the hero's grid cell when he moves, publishes the cell size, and replaces the coordinate
 * only when the cell differs, so that a step within a cell does not count as a change.
 */
namespace Tarnwick.Game;

/// <summary>Tracks the hero's cell on the grid over which containers are scattered.</summary>
public sealed class UpdateCoordinateSystem(Contexts contexts) : HeroMovedSystem(contexts)
{
    const float OpenCell = 30;
    const float ShareOfWall = 0.66f;
    const float CorridorCellWidth = 1.5f;
    const float CorridorCellHeight = 60;

    /// <summary>
    /// Takes the place of the base's test: a hero without a coordinate is not tracked.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCoordinate;

    protected override void Follow(GameEntity hero)
    {
        var size = GetCellSize();
        Game.ReplaceCoordinateSize(size);
        // Half a cell is added so that cell 0 is centred on the origin: at size 30, x = 14 gives
        // 0, 15 gives 1 and -16 gives -1.
        var x = Maths.FloorToInt((hero.position.value.x + size.x / 2) / size.x);
        var y = Maths.FloorToInt((hero.position.value.y + size.y / 2) / size.y);
        if (x != hero.coordinate.x || y != hero.coordinate.y)
            hero.ReplaceCoordinate(x, y);
    }

    Vec2 GetCellSize() =>
        Game.isVerticalWall
            ? new Vec2(CorridorCellWidth * Game.wallWidth.value, CorridorCellHeight)
            : new Vec2(
                Game.hasWallWidth ? ShareOfWall * Game.wallWidth.value : OpenCell,
                Game.hasWallHeight ? ShareOfWall * Game.wallHeight.value : OpenCell
            );
}
