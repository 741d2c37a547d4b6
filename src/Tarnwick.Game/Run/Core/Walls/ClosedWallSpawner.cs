namespace Tarnwick.Game;

/// <summary>Lays the pieces of an arena's wall end to end.</summary>
public sealed class ClosedWallSpawner(float wallSize)
{
    public List<Vec2> GetSpawnPositions(float length, Vec2 startPos, Vec2 dir) =>
        [.. Enumerable.Range(0, (int)(length / wallSize)).Select(i => startPos + dir * (i * wallSize))];
}
