namespace Tarnwick.Playtest;

/// <summary>Where the walls and the cage let the hero go.</summary>
public static class Bounds
{
    /// <summary>The closest point to a position that is at least a margin inside them.</summary>
    public static Vec2 Confine(GameContext game, Vec2 position, float margin = 1)
    {
        if (game.hasWallWidth)
            position.x = Math.Clamp(position.x, margin - game.wallWidth.value, game.wallWidth.value - margin);
        if (game.hasWallHeight)
            position.y = Math.Clamp(position.y, margin - game.wallHeight.value, game.wallHeight.value - margin);
        if (!game.isBossCage)
            return position;

        var cage = game.bossCageEntity;
        var radius = BossSpawnSystem.CageRadius * (cage.hasSize ? cage.size.value : 1);
        return cage.position.value.XY + (position - cage.position.value.XY).ClampLength(radius - margin);
    }
}
