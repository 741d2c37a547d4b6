/*
 * Steps each attacker through an attack: Execute starts one when the cooldown and CanBegin allow,
 * and from the next frame calls Advance with the current phase. The subclass moves the phase on
 * with BeginPhase and has to call Finish in the end. Count holds the phase, and its presence alone
 * means that an attack is under way.
 */
namespace Tarnwick.Game;

/// <summary>An attack for which a ranged enemy stands still. It begins in range, and goes on wherever the hero runs.</summary>
public abstract class PhasedAttackSystem(Contexts contexts, Matcher<GameEntity> kind) : IExecuteSystem
{
    readonly GameStateContext _state = contexts.gameState;
    /// <summary>
    /// Count keeps an attacker in the group after the hero has left its range.
    /// </summary>
    readonly Group<GameEntity> _attackers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Ranged, kind).AnyOf(GameMatcher.Count, GameMatcher.InRange)
    );

    protected GameContext Game { get; } = contexts.game;
    protected float Now => _state.time.value;

    public void Execute()
    {
        foreach (var enemy in _attackers)
        {
            if (enemy.hasCount)
                Advance(enemy, enemy.count.value);
            else if (enemy.IsOffCooldown(Now) && CanBegin(enemy))
            {
                enemy.isCasting = true;
                enemy.BeginPhase(0, Now);
                enemy.Animate("Attack");
                Begin(enemy);
            }
        }
    }

    protected virtual bool CanBegin(GameEntity enemy) => true;

    protected virtual void Begin(GameEntity enemy) { }

    protected abstract void Advance(GameEntity enemy, int phase);

    protected void Finish(GameEntity enemy)
    {
        // The cooldown runs from the end of the attack, not from its start.
        enemy.ReplaceLastActiveTime(Now);
        enemy.RemoveCount();
        enemy.isCasting = false;
        enemy.isIgnoreDirection = false;
        enemy.Animate("Idle");
    }
}
