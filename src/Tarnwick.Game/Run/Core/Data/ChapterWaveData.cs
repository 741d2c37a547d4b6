namespace Tarnwick.Game;

/// <summary>One wave of a stage: who comes, how many, for how long, and what is announced.</summary>
public sealed class ChapterWaveData
{
    /// <summary>A wave of this length lasts as long as the remote configuration says.</summary>
    public const float RemoteDuration = 8;

    public EventData[] eventData = [];
    public EnemyDataSO[] enemies = [];
    public EnemyDataSO[] elites = [];

    /// <summary>How many of each entry of <see cref="enemies"/>.</summary>
    public int[] enemyCount = [];
    public float healthMultiplier = 1;
    public float damageMultiplier = 1;
    public float countMultiplier = 1;

    /// <summary>Seconds; zero means no limit.</summary>
    public float duration = 10;
    public bool isHorde;
    public bool isBoss;
    public bool isElite;
    public bool preHorde;
    public bool preElite;
    public bool preBoss;
    public bool resetCam;
    public bool isFirstMilestone;
    public bool isSecondMilestone;
    public bool isFinalMilestone;
}
