/*
 * Feeds each horde wave onto the field at up to three enemies a frame until its count reaches
 * zero. The wave entity is the whole state: WavePlan.StartHorde writes the enemy data, multipliers
 * and count, and Spawn copies them to each request and lowers the count.
 */
namespace Tarnwick.Game;

/// <summary>Pours a horde onto the field, holding back while the field is full.</summary>
public sealed class SpawnHordeSystem(Contexts contexts) : IExecuteSystem
{
    public const int MaxLiveEnemies = 600;
    const int PerFrame = 3;

    readonly Group<GameEntity> _live = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Destroyed)
    );
    readonly Group<GameStateEntity> _hordes = contexts.gameState.GetGroup(
        GameStateMatcher.AllOf(GameStateMatcher.Wave, GameStateMatcher.Horde)
    );

    public void Execute()
    {
        // Checked once a frame and not per enemy, so 599 live enemies still let a horde add three.
        if (_live.Count >= MaxLiveEnemies)
            return;
        foreach (var horde in _hordes)
        {
            for (var i = 0; i < PerFrame && horde.count.value > 0; i++)
                Spawn(horde);
        }
    }

    void Spawn(GameStateEntity horde)
    {
        var enemy = contexts.game.RequestEnemy(
            horde.enemyData.value,
            horde.damageMultiplier.value,
            horde.healthMultiplier.value
        );
        enemy.isHorde = true;
        enemy.isSavable = true;
        enemy.AddXpAmount(horde.xpAmount.value);
        enemy.AddEnemyChapterIndex(horde.enemyChapterIndex.value);
        horde.ReplaceCount(horde.count.value - 1);
    }
}
