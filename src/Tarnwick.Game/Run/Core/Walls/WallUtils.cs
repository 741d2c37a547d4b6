namespace Tarnwick.Game;

/// <summary>Keeps things within the walls of a stage.</summary>
public static class WallUtils
{
    /// <summary>How much of the floor's breadth enemies are spawned across.</summary>
    public const float SpawnBreadth = 0.8f;

    const float PickupMargin = 1.5f;

    /// <summary>The stage's floor, endless along any axis that has no wall.</summary>
    public static Wall GetStageBounds(GameContext game) =>
        new()
        {
            HalfWidth = game.hasWallWidth ? game.wallWidth.value : float.MaxValue,
            HalfHeight = game.hasWallHeight ? game.wallHeight.value : float.MaxValue,
        };

    /// <summary>The nearest point that the hero can walk to. Enemies pass through walls, and may die beyond them.</summary>
    public static Vec3 KeepInside(GameContext game, Vec3 point, float margin = PickupMargin)
    {
        var floor = GetStageBounds(game);
        var (x, y) = (MathF.Max(floor.HalfWidth - margin, 0), MathF.Max(floor.HalfHeight - margin, 0));
        return new Vec3(Maths.Clamp(point.x, -x, x), Maths.Clamp(point.y, -y, y), point.z);
    }

    /// <summary>Shifts a rectangle as little as it takes to lie inside another, less a margin.</summary>
    public static Wall PutWallInsideWall(Wall wall, Wall insideWall, Vec2 offsetVector = default)
    {
        if (wall.Contains(insideWall))
            return insideWall;

        var (min, max) = (wall.Min + offsetVector, wall.Max - offsetVector);
        var shifted = insideWall.Copy();
        shifted.Center += new Vec2(
            Shift(insideWall.xMin, insideWall.xMax, min.x, max.x),
            Shift(insideWall.yMin, insideWall.yMax, min.y, max.y)
        );
        return shifted;
    }

    /// <summary>A spot between the walls, a distance ahead of the hero or behind.</summary>
    public static Vec3 GetSpawnPoint(GameContext game, Vec3 hero, float distance)
    {
        var along = distance * RandomSign();
        return game.hasWallWidth
            ? new Vec3(RandomAcross(game.wallWidth.value), hero.y + along, 0)
            : new Vec3(hero.x + along, RandomAcross(game.wallHeight.value), 0);
    }

    public static float RandomAcross(float halfSize) => Rng.Range(-SpawnBreadth * halfSize, SpawnBreadth * halfSize);

    public static int RandomSign() => 2 * Rng.Range(0, 2) - 1;

    [Designed("Debug lines along a wall's four sides, for the editor's helpers.")]
    public static void DrawWall(Wall wall, float duration, Color color) =>
        Utils.DrawRect(wall.AsRect(), duration, color);

    static float Shift(float from, float to, float min, float max) =>
        from < min ? min - from
        : to > max ? max - to
        : 0;
}
