/*
 * Bends the direction of each matched enemy toward the hero, or straight away from him if he is
 * dead, by a limited step per run. MoveRigidbodySystem later multiplies the result by speed.
 */
namespace Tarnwick.Game;

/// <summary>Turns ordinary enemies toward the hero, or away from one who has fallen.</summary>
public sealed class EnemyDirectionSystem(Contexts contexts) : IExecuteSystem
{
    const float TurnRate = 4;

    readonly Group<GameEntity> _chasers = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Enemy, GameMatcher.Position)
            .NoneOf(
                GameMatcher.Swarm,
                GameMatcher.Guardian,
                GameMatcher.Runner1,
                GameMatcher.Runner2,
                GameMatcher.IgnoreDirection,
                GameMatcher.Frozen
            )
    );

    public void Execute()
    {
        var hero = contexts.game.playerEntity;
        var (goal, sign) = (hero.position.value, hero.isDead ? -1 : 1);
        // A step is a distance between direction vectors, not an angle: an about-face is a
        // distance of 2, so at 4 a second it takes half a second.
        var step = TurnRate * Clock.UnscaledDelta;
        foreach (var enemy in _chasers)
        {
            var wanted = (goal - enemy.position.value).Normalized * sign;
            enemy.ReplaceDirection(enemy.direction.value.MoveTowards(wanted, step));
        }
    }
}
