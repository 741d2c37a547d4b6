namespace Tarnwick.Game;

/// <summary>The shape of a walled stage.</summary>
public enum StageWallType
{
    VERTICAL,
    CLOSED,
    HORIZONTAL,
}

/// <summary>The walls of one stage, centred on the origin.</summary>
public sealed class WallInfo
{
    public int StageIndex;
    public StageWallType StageWallType;
    public float HalfHeight;
    public float HalfWidth;

    /// <summary>How far past the walls the camera may look.</summary>
    public float WallCamOffset;

    /// <summary>The stage bundle's template for one piece of these walls.</summary>
    public string GetTemplateName() =>
        $"{(StageWallType == StageWallType.CLOSED ? "Closed_" : "")}Wall_Chapter{StageIndex + 1}";
}
