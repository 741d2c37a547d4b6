namespace Tarnwick.Game;

/// <summary>The stages that have walls; the others are open fields.</summary>
public sealed class RemoteWallConfigData : IDocument
{
    public WallInfo[]? WallInfos;

    public WallInfo? GetWallInfo(int level) => WallInfos?.FirstOrDefault(wall => wall.StageIndex == level);

    bool IDocument.IsIntact() => WallInfos?.Contains(null) != true;
}
