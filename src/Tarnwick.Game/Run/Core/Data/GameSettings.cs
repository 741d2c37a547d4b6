namespace Tarnwick.Game;

/// <summary>The stages, and the enemies that belong to none of them.</summary>
public sealed class GameSettings : IResource<GameSettings>
{
    public const string Path = "Settings/GameSettings";

    public ChapterData[] chapterData = [];
    public ChapterData tutorialChapter = null!;
    public EnemyDataSO megaBossData = null!;
    public EnemyDataSO swarmData = null!;
    public EnemyDataSO guardianData = null!;

    public static GameSettings Load(string path = Path) => DataAsset<GameSettings>.Load(path);

    /// <summary>Rebuilds every stage's wave table, for instance after its weights were tuned.</summary>
    public void GenerateAll()
    {
        foreach (var chapter in chapterData)
            chapter.Generate();
    }
}
