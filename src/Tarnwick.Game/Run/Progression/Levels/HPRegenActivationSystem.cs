/*
 * Heals in proportion to Clock.Delta on each Execute, and stops at maximum health.
 */
namespace Tarnwick.Game;

/// <summary>Gives a living hero back a share of maximum health each second.</summary>
public sealed class HPRegenActivationSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _regenerating = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.HpRegen, GameMatcher.Health, GameMatcher.MaxHealth).NoneOf(GameMatcher.Dead)
    );

    public void Execute()
    {
        foreach (var entity in _regenerating)
        {
            var maximum = entity.maxHealth.value;
            // With a maximum of 200, a regeneration of 0.01 and a delta of 0.5, the gain is 1, so
            // 199.5 becomes 200.
            var health = MathF.Min(maximum, entity.health.value + maximum * entity.hpRegen.value * Clock.Delta);
            if (health != entity.health.value)
                entity.ReplaceHealth(health);
        }
    }
}
