/*
 * Registers the systems of the wave cycle in the order in which they are to run.
 */
namespace Tarnwick.Game;

/// <summary>Moves the run from wave to wave and fills each with enemies.</summary>
public sealed class WaveSystems : Feature
{
    public WaveSystems(Contexts contexts)
        : base("Wave Systems")
    {
        // Checked once, at construction. The tutorial pair goes ahead of WaveSpawnSystem, which is
        // added in both cases but filters out waves while the game state has a tutorial.
        if (SaveLoadManager.IsTutorialActive())
        {
            Add(new TutorialWaveSpawnSystem(contexts));
            Add(new TutorialUpdateWaveSystem(contexts));
        }
        Add(new WaveSpawnSystem(contexts));
        Add(new DelayedSpawnSystem(contexts));
        Add(new SwarmInitSystem(contexts));
        Add(new SwarmSpawnSystem(contexts));
        Add(new SpawnHordeSystem(contexts));
        Add(new EnemySpawnSystem(contexts));
        Add(new BossSpawnSystem(contexts));
        Add(new UpdateWaveSystem(contexts));
        Add(new ReplaceEnemySystem(contexts));
    }
}
