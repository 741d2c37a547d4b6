namespace Tarnwick.Game;

/// <summary>One stage: its roster, its difficulty and its wave table.</summary>
public sealed class ChapterData : IResource<ChapterData>
{
    public float countMultiplier = 1;
    public float healthMultiplier = 1;
    public float damageMultiplier = 1;

    public EnemyDataSO t1Enemy = null!;
    public EnemyDataSO t1AltEnemy = null!;
    public EnemyDataSO t2Enemy = null!;
    public EnemyDataSO t3Enemy = null!;
    public EnemyDataSO t4Enemy = null!;
    public EnemyDataSO boss1 = null!;
    public EnemyDataSO boss2 = null!;
    public EnemyDataSO boss3 = null!;
    public EnemyDataSO elite1 = null!;
    public EnemyDataSO elite2 = null!;

    /// <summary>The percent chance that a wave gets one more group of the first tier.</summary>
    public int bonusT1SlotChance;
    public int t1Weight;
    public int t2Weight;
    public int t3Weight;
    public int t4Weight;

    /// <summary>The first and the last wave number that may introduce the tier.</summary>
    public Vec2i t1AltIntroduceWave;
    public Vec2i t2IntroduceWave;
    public Vec2i t3IntroduceWave;
    public Vec2i t4IntroduceWave;

    /// <summary>Fixes the generated table, so that a stage plays the same waves for everyone.</summary>
    public int waveSeed;

    /// <summary>Written out for the tutorial; a stage that lists no waves has them generated.</summary>
    public ChapterWaveData[] chapterWaveData = [];

    /// <summary>Everyone who can appear in this stage's waves.</summary>
    [Designed(
        "A stage's roster has ten fixed slots: four tiers, the first tier's alternate, two elites and three bosses."
    )]
    public EnemyDataSO[] GetRoster() =>
        [boss1, boss2, boss3, elite1, elite2, t1Enemy, t1AltEnemy, t2Enemy, t3Enemy, t4Enemy];

    public static ChapterData Load(string path)
    {
        var chapter = DataAsset<ChapterData>.Load(path);
        if (chapter.chapterWaveData.Length == 0)
            chapter.Generate();
        return chapter;
    }

    public void Generate() => chapterWaveData = new WaveTableGenerator(this).Generate();
}
