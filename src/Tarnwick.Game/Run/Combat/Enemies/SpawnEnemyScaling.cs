/*
 * Scales the visual by the seconds passed, held between 0 and 1, until it meets the target scale.
 * Then the helper components are removed, which takes the enemy out of the group, and its casting
 * flag is cleared.
 */
namespace Tarnwick.Game;

/// <summary>Grows a summoned enemy from nothing in one second, and only then lets it move.</summary>
public sealed class SpawnEnemyScaling(Contexts contexts) : IExecuteSystem
{
    const float FullGrownSquared = 0.00001f * 0.00001f;

    readonly Group<GameEntity> _growing = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.SpawnScaling, GameMatcher.Visual, GameMatcher.TargetScale)
    );

    public void Execute()
    {
        foreach (var enemy in _growing)
        {
            // The first frame counts as 0 seconds, so the enemy starts at no size.
            var seconds = enemy.hasTimePassed ? enemy.timePassed.value + Clock.Delta : 0;
            enemy.ReplaceTimePassed(seconds);
            var scale = enemy.targetScale.value * Maths.Clamp01(seconds);
            enemy.visual.gameObject.LocalScale = scale;
            if ((scale - enemy.targetScale.value).LengthSquared >= FullGrownSquared)
                continue;

            enemy.isSpawnScaling = false;
            enemy.RemoveTimePassed();
            enemy.RemoveTargetScale();
            enemy.isCasting = false;
        }
    }
}
