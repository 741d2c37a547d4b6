/*
 * Writes the remaining push as the body's velocity, then shortens it for the next run. It runs
 * after MoveRigidbodySystem, so a push overrides steering.
 */
namespace Tarnwick.Game;

/// <summary>Fades a push to nothing in a quarter of a second, however hard it was.</summary>
public sealed class KnockbackSystem(Contexts contexts) : IExecuteSystem
{
    const float FadePerSecond = 4;

    readonly Group<GameEntity> _pushed = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Rigidbody, GameMatcher.Knockback, GameMatcher.Magnitude)
    );

    public void Execute()
    {
        foreach (var entity in _pushed)
        {
            var push = new Vec2(entity.knockback.xValue, entity.knockback.yValue);
            entity.rigidbody.value.Velocity = push;
            // A push of length 8 with magnitude 8 loses 32 a second and is spent in 0.25; the
            // floor of zero keeps it from reversing.
            var length = MathF.Max(push.Length - Clock.Delta * entity.magnitude.value * FadePerSecond, 0);
            push = push.Normalized * length;
            entity.ReplaceKnockback(push.x, push.y);
        }
    }
}
