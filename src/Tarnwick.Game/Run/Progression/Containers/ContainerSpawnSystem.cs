/*
 * Each time the hero's grid coordinate changes, looks at the eight cells around it and fills those
 * not yet in the visited set. That set lives in the game state and is shared with
 * ContainerDestroySystem, which takes cells out again in closed stages.
 */
namespace Tarnwick.Game;

/// <summary>Puts one container into each grid cell as the hero first comes next to it.</summary>
public sealed class ContainerSpawnSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Coordinate))
{
    /// <summary>The share of a walled stage that containers stand in.</summary>
    const float InsideWalls = 0.9f;

    /// <summary>How far past that area a cell's centre may lie.</summary>
    const float CentreTolerance = 1.1f;

    protected override void Execute(GameEntity hero)
    {
        var visited = State.containerSpawnData.value;
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                var cell = new Vec2i(hero.coordinate.x + dx, hero.coordinate.y + dy);
                // The hero's own cell is skipped without being marked, so it can still be filled
                // once the hero steps into a neighbouring one.
                if ((dx == 0 && dy == 0) || visited.Contains(cell))
                    continue;
                // Marked even if Fill then finds the cell outside the walls, so it isn't tried
                // again on every step.
                visited.Add(cell);
                Fill(cell);
            }
        }
    }

    static bool IsInside(float centre, float reach) => MathF.Abs(centre) < reach * CentreTolerance;

    /// <summary>
    /// Picks a point within the cell, cut off at the reach: centre 96, size 20 and reach 90 give 86
    /// to 90.
    /// </summary>
    static float Scatter(float centre, float size, float reach) =>
        Rng.Range(MathF.Max(centre - size / 2, -reach), MathF.Min(centre + size / 2, reach));

    void Fill(Vec2i cell)
    {
        var size = Game.coordinateSize.size;
        var centre = new Vec2(cell.x * size.x, cell.y * size.y);
        // Without a wall the reach is infinite, so every cell passes and only its own size limits
        // the scatter.
        var reach = new Vec2(
            Game.hasWallWidth ? InsideWalls * Game.wallWidth.value : float.PositiveInfinity,
            Game.hasWallHeight ? InsideWalls * Game.wallHeight.value : float.PositiveInfinity
        );
        if (!IsInside(centre.x, reach.x) || !IsInside(centre.y, reach.y))
            return;

        var position = new Vec3(Scatter(centre.x, size.x, reach.x), Scatter(centre.y, size.y, reach.y), 0);
        var container = Game.CreateEntity();
        container.isContainer = true;
        container.AddCoordinate(cell.x, cell.y);
        container.Place(position, "Container", PhysicsTemplates.Container);
        State.ReplaceTotalSpawnedContainer(State.totalSpawnedContainer.value + 1);
    }
}
