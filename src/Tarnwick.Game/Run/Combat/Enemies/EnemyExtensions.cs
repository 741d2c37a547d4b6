namespace Tarnwick.Game;

/// <summary>The timing and the summoning that enemy behaviours share.</summary>
public static class EnemyExtensions
{
    public static bool IsOffCooldown(this GameEntity enemy, float now) =>
        !enemy.hasLastActiveTime || now > enemy.lastActiveTime.value + enemy.cooldown.value;

    public static void BeginPhase(this GameEntity entity, int phase, float now)
    {
        entity.ReplaceCount(phase);
        entity.ReplaceStartTime(now);
    }

    public static bool PhaseHasLasted(this GameEntity entity, float seconds, float now) =>
        now - entity.startTime.value > seconds;

    /// <summary>Asks for an enemy that is scaled like its summoner.</summary>
    public static GameEntity Summon(this GameContext game, GameEntity summoner, EnemyData data, Vec3 position)
    {
        var summoned = game.RequestEnemy(data, summoner.damageMultiplier.value, summoner.healthMultiplier.value);
        summoned.isSavable = true;
        summoned.AddInitialPosition(position);
        return summoned;
    }

    /// <summary>Moves what an enemy would drop to the one that takes its place.</summary>
    public static void HandExperienceTo(this GameEntity enemy, GameEntity heir)
    {
        if (enemy.hasXpAmount)
        {
            heir.AddXpAmount(enemy.xpAmount.value);
            enemy.RemoveXpAmount();
        }
        if (enemy.hasEnemyChapterIndex)
        {
            heir.AddEnemyChapterIndex(enemy.enemyChapterIndex.value);
            enemy.RemoveEnemyChapterIndex();
        }
    }
}
