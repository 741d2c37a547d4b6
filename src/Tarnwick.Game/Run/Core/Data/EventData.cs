namespace Tarnwick.Game;

/// <summary>A scripted event within a wave. Wave tables may list them; no system plays them.</summary>
public sealed class EventData
{
    public int type;
    public float chance;
    public int maxRepeat;
    public float delay;
    public EnemyDataSO[] enemies = [];
    public int[] enemyCount = [];
    public float speed;
}
