namespace Tarnwick.Game;

/// <summary>Where a run begins: on the chosen stage, or where an interrupted run was left.</summary>
public static class RunOrigin
{
    /// <summary>Only meaningful while a run starts; from its first autosave on, every run has one.</summary>
    public static GameStateSaveData? Snapshot =>
        SaveLoadManager.instance.gameStateData is { available: true } snapshot ? snapshot : null;

    public static int Stage =>
        Snapshot?.stageId
        ?? World.Service<Fresh>()?.Stage
        ?? SaveLoadManager.instance.playerData.GetCurrentStageIndex();

    /// <summary>Handed to a world that plays a fresh run in place of a resumed one: the resumed run's stage.</summary>
    internal sealed record Fresh(int Stage);

    public static Vec3 HeroPosition => Snapshot?.playerPos ?? Vec3.Zero;

    public static WallInfo? FindWalls(int stage) =>
        SaveLoadManager.instance.playerData.HasWall(stage)
            ? SaveLoadManager.instance.remoteWallConfigData.GetWallInfo(stage)
            : null;
}
