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
            push = push.MoveTowards(Vec2.Zero, Clock.Delta * entity.magnitude.value * FadePerSecond);
            entity.ReplaceKnockback(push.x, push.y);
        }
    }
}
