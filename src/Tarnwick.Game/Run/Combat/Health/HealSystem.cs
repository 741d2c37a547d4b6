namespace Tarnwick.Game;

/// <summary>Applies the healing that a frame has summed up. What does not fit under the maximum is lost.</summary>
public sealed class HealSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _healable = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Healed, GameMatcher.Health, GameMatcher.MaxHealth)
    );

    public void Execute()
    {
        foreach (var entity in _healable)
        {
            var health = Maths.Clamp(entity.health.value + entity.healed.value, 0, entity.maxHealth.value);
            var gain = health - entity.health.value;
            if (gain > 0)
            {
                entity.ReplaceHealth(health);
                contexts.gameState.CreateEntity().AddProc(ProcType.Plain, CalcUtils.FormatNumber(gain, isInt: true));
            }
            entity.ReplaceHealed(0);
        }
    }
}
