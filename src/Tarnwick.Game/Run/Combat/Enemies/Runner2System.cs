/*
 * Weaves in two passes per frame. The first starts a new turn for a runner whose cooldown is over,
 * setting the start, target and progress that the second group asks for; the second moves the
 * direction along between those two. The count picks the side and goes up by one with each turn.
 */
namespace Tarnwick.Game;

/// <summary>Weaves a runner from side to side along the course that it first took.</summary>
public sealed class Runner2System(Contexts contexts) : IExecuteSystem
{
    const float WeaveDegrees = 50;
    /// <summary>
    /// A turn takes a third of the cooldown: with a cooldown of 1.5 seconds the target is reached
    /// after 0.5.
    /// </summary>
    const float TurnsPerPeriod = 3;

    readonly Group<GameEntity> _runners = contexts.game.GetGroup(
        GameMatcher
            .AllOf(
                GameMatcher.Enemy,
                GameMatcher.Position,
                GameMatcher.Runner2,
                GameMatcher.LastActiveTime,
                GameMatcher.InitialDirection,
                GameMatcher.Count
            )
            .NoneOf(GameMatcher.Destroyed)
    );

    readonly Group<GameEntity> _turning = contexts.game.GetGroup(
        GameMatcher
            .AllOf(
                GameMatcher.Enemy,
                GameMatcher.Runner2,
                GameMatcher.TimePassed,
                GameMatcher.StartDirection,
                GameMatcher.TargetDirection
            )
            .NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        var now = contexts.gameState.time.value;
        foreach (var runner in _runners)
        {
            if (runner.IsOffCooldown(now))
                BeginTurn(runner, now);
        }
        foreach (var runner in _turning)
            Turn(runner);
    }

    static void BeginTurn(GameEntity runner, float now)
    {
        // Even counts turn by 50 degrees and odd ones by -50, both from the initial direction, so
        // the swings do not add up and the runner keeps to its course.
        var degrees = runner.count.value % 2 == 0 ? WeaveDegrees : -WeaveDegrees;
        runner.ReplaceLastActiveTime(now);
        runner.ReplaceTargetDirection(runner.initialDirection.value.Turned(degrees).Normalized);
        runner.ReplaceStartDirection(runner.direction.value);
        runner.ReplaceTimePassed(0);
        runner.ReplaceCount(runner.count.value + 1);
    }

    static void Turn(GameEntity runner)
    {
        // Here the passed time is a share of the turn, not seconds: 0 at its start and 1 at the
        // target.
        var progress = runner.timePassed.value + Clock.Delta / (runner.cooldown.value / TurnsPerPeriod);
        runner.ReplaceTimePassed(progress);
        runner.ReplaceDirection(Vec3.Lerp(runner.startDirection.value, runner.targetDirection.value, progress));
    }
}
