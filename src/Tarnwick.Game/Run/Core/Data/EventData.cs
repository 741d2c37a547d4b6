namespace Tarnwick.Game;

/// <summary>A scripted event within a wave. Wave tables may list them; no system plays them.</summary>
[Designed("A wave table may list scripted events in this shape, although no system plays them.")]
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
