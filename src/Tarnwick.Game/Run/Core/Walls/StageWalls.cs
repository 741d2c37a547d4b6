/*
 * Lays out a corridor or an arena by the stage's wall type, then adds a single entity with the
 * physics template for the whole stage. The half sizes are stored only for axes that have walls,
 * and WallUtils takes a missing one as endless. WallColliders reads them when it is created, so
 * they are set before that entity is placed.
 */
namespace Tarnwick.Game;

/// <summary>Builds a walled stage: the entities that show its walls, and the one that collides.</summary>
public static class StageWalls
{
    public const float SegmentLength = 75;
    public const float ArenaPieceLength = 5;

    public static void Build(GameContext game, WallInfo info, Vec3 hero)
    {
        // A corridor is centred on the hero along its open axis only; across it stays at 0, where
        // the walls are centred.
        var origin = Vec3.Zero;
        switch (info.StageWallType)
        {
            case StageWallType.VERTICAL:
                origin.y = hero.y;
                game.isVerticalWall = true;
                BuildCorridor(game, info, origin, Vec3.Up);
                break;
            case StageWallType.HORIZONTAL:
                origin.x = hero.x;
                game.isHorizontalWall = true;
                BuildCorridor(game, info, origin, Vec3.Right);
                break;
            default:
                game.isClosedWall = true;
                BuildArena(game, info);
                break;
        }
        if (!game.isHorizontalWall)
            game.ReplaceWallWidth(info.HalfWidth);
        if (!game.isVerticalWall)
            game.ReplaceWallHeight(info.HalfHeight);

        var colliders = game.CreateEntity();
        colliders.isWall = true;
        colliders.Place(origin, null, PhysicsTemplates.Wall);
        game.isWallSpawn = true;
    }

    static void BuildCorridor(GameContext game, WallInfo info, Vec3 origin, Vec3 axis)
    {
        // Three segments of 75 cover 225 in all, the length that WallColliders gives its boxes
        // along an open axis.
        CreatePiece(game, info, origin).isMiddle = true;
        CreatePiece(game, info, origin + axis * SegmentLength).isTop = true;
        CreatePiece(game, info, origin - axis * SegmentLength).isBottom = true;
    }

    /// <summary>The pieces lie on the two axes; each shows a stretch of wall on either side of itself.</summary>
    static void BuildArena(GameContext game, WallInfo info)
    {
        // With a half height of 20 the length is 50: ten pieces, at y from -20 to 25. WallVisual
        // lengthens the first and last to fill the corners.
        const float Overhang = 2 * ArenaPieceLength;
        var spawner = new ClosedWallSpawner(ArenaPieceLength);
        foreach (var at in spawner.GetSpawnPositions(2 * info.HalfHeight + Overhang, new(0, -info.HalfHeight), Vec2.Up))
            CreatePiece(game, info, at).isLeftRightWall = true;
        foreach (var at in spawner.GetSpawnPositions(2 * info.HalfWidth + Overhang, new(info.HalfWidth, 0), Vec2.Left))
            CreatePiece(game, info, at).isUpDownWall = true;
    }

    /// <summary>
    /// No physics template is passed, so pieces are only for show.
    /// </summary>
    static GameEntity CreatePiece(GameContext game, WallInfo info, Vec3 position)
    {
        var piece = game.CreateEntity();
        piece.isWall = true;
        piece.Place(position, info.GetTemplateName(), null);
        return piece;
    }
}
