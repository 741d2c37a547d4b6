namespace Tarnwick.Game;

/// <summary>Gives the hero a breather between two skills, the shorter the angrier the boss.</summary>
public sealed class EnemySetCooldownSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Boss, GameMatcher.Ready))
{
    const float ShortestWait = 3;
    const float LongestWait = 5;

    protected override bool Filter(GameEntity entity) => entity.isReady && !entity.hasNextActiveTime;

    protected override void Execute(GameEntity boss)
    {
        boss.AddNextActiveTime(Now + Rng.Range(ShortestWait, LongestWait) / boss.Enrage());
        boss.isReady = false;
    }
}
