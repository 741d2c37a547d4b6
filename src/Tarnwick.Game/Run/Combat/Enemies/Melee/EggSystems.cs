/*
 * Turns a dead egg-layer into an egg and the egg, once its cooldown is over, into a new enemy.
 * Both steps use EnemyExtensions.Summon, so the multipliers pass down the line, and
 * HandExperienceTo, so the drop is moved along, not doubled. LastActiveTime is the egg's clock and
 * also what lets Melee1MinionSystem find it.
 */
namespace Tarnwick.Game;

/// <summary>A dying egg-layer leaves an egg, which keeps its experience.</summary>
public sealed class Melee1System(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.Melee1)
{
    protected override void OnDeath(GameEntity enemy)
    {
        // Eggs are of kind Melee1 too; without the isMinion test, a killed or hatched egg could
        // lay another.
        if (enemy.isMinion || enemy.enemyData.value.minionData is not { } eggData)
            return;

        var egg = Game.Summon(enemy, eggData, enemy.position.value);
        egg.isMinion = true;
        egg.isCasting = true;
        egg.isIgnoreDirection = true;
        egg.AddLastActiveTime(Now);
        enemy.HandExperienceTo(egg);
    }
}

/// <summary>An egg that is left alone hatches into the stage's third-tier enemy.</summary>
public sealed class Melee1MinionSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _eggs = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Enemy, GameMatcher.Melee1, GameMatcher.Minion, GameMatcher.LastActiveTime)
            .NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        foreach (var egg in _eggs)
        {
            if (!egg.IsOffCooldown(contexts.gameState.time.value))
                continue;

            egg.gettingDestroyed = true;
            var offspring = contexts.game.Summon(egg, contexts.CurrentChapter().t3Enemy.GetData(), egg.position.value);
            offspring.isSpawnScaling = true;
            offspring.isCasting = true;
            offspring.PlaySound("EnemyHatchClip");
            egg.HandExperienceTo(offspring);
        }
    }
}
