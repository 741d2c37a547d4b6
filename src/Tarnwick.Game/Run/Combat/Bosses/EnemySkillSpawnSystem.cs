/*
 * Raises each boss's enrage multiplier with the time since its lastActiveTime, and activates a
 * random skill from its list once the waiting time set by EnemySetCooldownSystem has passed.
 */
namespace Tarnwick.Game;

/// <summary>Enrages a boss as the fight drags on, and starts a random skill when one is due.</summary>
public sealed class EnemySkillSpawnSystem(Contexts contexts) : IExecuteSystem
{
    const float CalmSeconds = 20;
    const float EnragingSeconds = 90;

    readonly Group<GameEntity> _bosses = contexts.game.GetGroup(GameMatcher.Boss);

    public void Execute()
    {
        var now = contexts.gameState.time.value;
        foreach (var boss in _bosses)
        {
            // After 65 seconds this is (65 - 20) / 90 = 0.5, a multiplier of 1.5. From 110 seconds
            // on, the last value, just below 2, stays.
            var anger = (now - boss.lastActiveTime.value - CalmSeconds) / EnragingSeconds;
            if (anger is > 0 and < 1)
                boss.ReplaceEnrageMultiplier(1 + anger);

            if (!boss.hasNextActiveTime || boss.nextActiveTime.value >= now)
                continue;
            boss.RemoveNextActiveTime();
            if (boss.skillIdList.value is [_, ..] ids && contexts.game.GetEntityWithId(Rng.Pick(ids)) is { } skill)
            {
                skill.isActive = true;
                skill.BeginPhase(0, now);
            }
        }
    }
}
