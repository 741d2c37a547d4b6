/*
 * Whenever the wave component is added while the tutorial is on, builds a WavePlan from the
 * tutorial chapter, scaled by the hero's base maximum health. A horde is written onto the wave
 * entity for SpawnHordeSystem, and other waves become delayed requests straight away, neither
 * pooled nor savable.
 */
namespace Tarnwick.Game;

/// <summary>Fills the waves of a player's very first run from the gentler tutorial chapter.</summary>
public sealed class TutorialWaveSpawnSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.OnAdded(GameStateMatcher.Wave);

    protected override bool Filter(GameStateEntity entity) => entity.hasWave && contexts.gameState.hasTutorial;

    protected override void Execute(List<GameStateEntity> entities)
    {
        var chapter = contexts.config.gameConfig.value.gameSettings.tutorialChapter;
        var heroHealth = contexts.game.playerEntity.baseMaxHealth.value;
        foreach (var wave in entities)
        {
            var index = wave.wave.value;
            var plan = new WavePlan(chapter, index, WaveScaling.ForTutorial(chapter, index, heroHealth));
            var counts = plan.Data.enemyCount;
            wave.isHorde = plan.Data.isHorde;
            wave.ReplaceCount(counts[0]);
            // The plain sum is what the experience is shared among: of 10 enemies, three carry a
            // sixth each and seven a fourteenth each.
            if (wave.isHorde)
                plan.StartHorde(wave, counts[0]);
            else
                plan.RequestEnemies(contexts.game, counts.Sum(), savable: false, pooled: false);
        }
    }
}
