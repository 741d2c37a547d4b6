namespace Tarnwick.Game;

/// <summary>What follows the death of an elite or a boss. The run is saved once the loot is down.</summary>
public sealed class ChestSystems : Feature
{
    public ChestSystems(Contexts contexts)
        : base("Chest Systems")
    {
        Add(new ChestSpawnSystem(contexts));
        Add(new ChestDelayedSpawnSystem(contexts));
        Add(new GoldDelayedPullSystem(contexts));
        Add(new MagnetSpawnSystem(contexts));
        Add(new GoldSpawnSystem(contexts));
        Add(new BossKillTimeSystem(contexts));
        Add(new BossKillHealSystem(contexts));
        Add(new BossKillSaveStateSystem(contexts));
        Add(new BossKillDestroyEnemiesSystem(contexts));
        Add(new EncounterBossKillSystem(contexts));
        Add(new BlockLevelupSystem(contexts));
    }
}
