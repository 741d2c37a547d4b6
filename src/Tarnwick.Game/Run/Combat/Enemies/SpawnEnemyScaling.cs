namespace Tarnwick.Game;

/// <summary>Grows a summoned enemy from nothing in one second, and only then lets it move.</summary>
public sealed class SpawnEnemyScaling(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _growing = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.SpawnScaling, GameMatcher.Visual, GameMatcher.TargetScale)
    );

    public void Execute()
    {
        foreach (var enemy in _growing)
        {
            var seconds = enemy.hasTimePassed ? enemy.timePassed.value + Clock.Delta : 0;
            enemy.ReplaceTimePassed(seconds);
            enemy.visual.gameObject.LocalScale = enemy.targetScale.value * Maths.Clamp01(seconds);
            if (seconds < 1)
                continue;

            enemy.isSpawnScaling = false;
            enemy.RemoveTimePassed();
            enemy.RemoveTargetScale();
            enemy.isCasting = false;
        }
    }
}
