namespace Tarnwick.Game;

/// <summary>Lets waiting enemies in a few at a time, so that a new wave costs no frame.</summary>
public sealed class DelayedSpawnSystem(Contexts contexts) : IExecuteSystem
{
    const int PerFrame = 3;

    readonly Group<GameEntity> _waiting = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.EnemyData, GameMatcher.Delayed).NoneOf(GameMatcher.SpawnPool)
    );
    readonly List<GameEntity> _buffer = [];

    public void Execute()
    {
        _waiting.GetEntities(_buffer);
        for (var i = 0; i < Math.Min(PerFrame, _buffer.Count); i++)
            _buffer[i].isDelayed = false;
    }
}
