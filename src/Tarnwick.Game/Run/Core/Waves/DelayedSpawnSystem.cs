namespace Tarnwick.Game;

/// <summary>Lets waiting enemies in a few at a time, so that a new wave costs no frame.</summary>
public sealed class DelayedSpawnSystem(Contexts contexts) : IExecuteSystem
{
    const int PerFrame = 3;

    readonly Group<GameEntity> _waiting = contexts.game.GetGroup(Waiting);

    public static Matcher<GameEntity> Waiting =>
        GameMatcher.AllOf(GameMatcher.EnemyData, GameMatcher.Delayed).NoneOf(GameMatcher.SpawnPool);

    public void Execute()
    {
        for (var i = 0; i < PerFrame; i++)
            _waiting.First?.isDelayed = false;
    }
}
