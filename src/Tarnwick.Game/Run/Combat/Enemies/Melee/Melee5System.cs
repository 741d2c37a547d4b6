/*
 * Drives a sprint whose state is timePassed, the share of the cooldown that has gone by, until
 * SpeedUp is taken off.
 */
namespace Tarnwick.Game;

/// <summary>Speeds an enemy up evenly, over its cooldown, to five times its base speed.</summary>
public sealed class Melee5System(Contexts contexts) : IExecuteSystem
{
    const float TopSpeedFactor = 5;

    readonly Group<GameEntity> _sprinters = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Melee5, GameMatcher.SpeedUp).NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        foreach (var enemy in _sprinters)
        {
            // With a cooldown of 2, a frame of 0.1 adds 0.05; halfway, the speed factor is 3.
            var progress = enemy.hasTimePassed ? enemy.timePassed.value + Clock.Delta / enemy.cooldown.value : 0;
            enemy.ReplaceTimePassed(progress);
            enemy.ReplaceSpeed(
                enemy.enemyData.value.baseMovementSpeed * Maths.Lerp(1, TopSpeedFactor, progress) * EnemyData.SpeedScale
            );
            if (progress < 1)
                continue;

            // Takes the enemy out of the group at its top speed; a later sprint starts from 0
            // again.
            enemy.isSpeedUp = false;
            enemy.RemoveTimePassed();
        }
    }
}
