/*
 * Keeps the hero over a block of two by two ground tiles. When he moves, Follow measures him
 * against the current tile; past its centre, on the side where it has no neighbour, the far column
 * or row leaps over it. The side flags are then swapped, and the current flag passes to the tile
 * he stands on.
 */
namespace Tarnwick.Game;

/// <summary>Leapfrogs four tiles of ground under the hero, which makes the field endless.</summary>
public sealed class GroundMovementSystem(Contexts contexts) : HeroMovedSystem(contexts)
{
    public const float ChunkSize = 75;

    /// <summary>Keeps the tiles from jumping to and fro while the hero dithers on a centre line.</summary>
    const float Slack = 5;

    readonly Group<GameEntity> _chunks = contexts.game.GetGroup(GameMatcher.GroundChunk);

    protected override void Follow(GameEntity hero)
    {
        var current = Game.currentChunkEntity;
        var offset = hero.position.value - current.position.value;
        // A right-hand tile at x = 0 has its neighbour at -75. With the hero at 6 the left column
        // leaps 150 to 75, and this tile becomes a left one, so the column leaps back only below
        // -5.
        if (current.isRight ? offset.x > Slack : offset.x < -Slack)
            LeapColumn(rightward: current.isRight);
        if (current.isTop ? offset.y > Slack : offset.y < -Slack)
            LeapRow(upward: current.isTop);

        foreach (var chunk in _chunks)
        {
            offset = hero.position.value - chunk.position.value;
            if (chunk == current || MathF.Abs(offset.x) >= ChunkSize / 2 || MathF.Abs(offset.y) >= ChunkSize / 2)
                continue;
            current.isCurrentChunk = false;
            chunk.isCurrentChunk = true;
            return;
        }
    }

    void LeapColumn(bool rightward)
    {
        foreach (var chunk in _chunks)
        {
            // The flag is read here before the swap below changes it.
            if (chunk.isLeft == rightward)
                Leap(chunk, rightward ? Vec3.Right : Vec3.Left);
            (chunk.isLeft, chunk.isRight) = (chunk.isRight, chunk.isLeft);
        }
    }

    void LeapRow(bool upward)
    {
        foreach (var chunk in _chunks)
        {
            if (chunk.isBottom == upward)
                Leap(chunk, upward ? Vec3.Up : Vec3.Down);
            (chunk.isTop, chunk.isBottom) = (chunk.isBottom, chunk.isTop);
        }
    }

    static void Leap(GameEntity chunk, Vec3 direction) =>
        chunk.ReplacePosition(chunk.position.value + direction * (2 * ChunkSize));
}
