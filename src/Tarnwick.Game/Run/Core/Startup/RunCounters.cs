namespace Tarnwick.Game;

/// <summary>The statistics of a run, which the end screen, the quests and the snapshot read.</summary>
public static class RunCounters
{
    public static void Reset(GameStateContext state)
    {
        Restore(state, new GameStateSaveData());

        // The drop table's memory of each power-up: drops since it last came, and the wave that unlocks it.
        state.SetHealPowerupBLPCount(0);
        state.SetMagnetPowerupBLPCount(0);
        state.SetBuffPowerupBLPCount(0);
        state.SetHealPowerupLockedWave(1);
        state.SetMagnetPowerupLockedWave(10);
        state.SetDoubleXPPowerupLockedWave(10);
        state.SetBuffPowerupLockedWave(10);
    }

    public static void Restore(GameStateContext state, GameStateSaveData saved)
    {
        state.ReplaceGoldCollected(saved.goldCollected);
        state.ReplaceSilverKeysCollected(saved.silverKeysCollected);
        state.ReplaceGoldKeysCollected(saved.goldKeysCollected);
        state.ReplaceSpecialEnemiesKilled(saved.specialEnemiesKilled);
        state.ReplaceBossKilled(saved.bossKilled);
        state.ReplaceTotalDamageTaken(saved.totalDamageTaken);
        state.ReplaceHealthRestored(saved.healthRestored);
        state.ReplaceTotalDroppedChest(saved.totalDroppedChest);
        state.ReplaceTotalCollectedChest(saved.totalCollectedChest);
        state.ReplaceTotalSpawnedContainer(saved.totalSpawnedContainer);
        state.ReplaceTotalOpenedContainer(saved.totalOpenedContainer);
        state.ReplaceTotalOpenedGoldContainer(saved.totalOpenedGoldContainer);
        state.ReplaceTotalOpenedHealthContainer(saved.totalOpenedHealthContainer);
        state.ReplaceTotalOpenedMagnetContainer(saved.totalOpenedMagnetContainer);
        state.ReplaceTotalOpenedDoubleDamageContainer(saved.totalOpenedDoubleDamageContainer);
        state.ReplaceTotalOpenedBerserkContainer(saved.totalOpenedBerserkContainer);
        state.ReplaceTotalOpenedFreezeContainer(saved.totalOpenedFreezeContainer);
        state.ReplaceTotalOpenedDoubleXP(saved.totalOpenedDoubleXPContainer);
        state.ReplaceTotalCollectedContainer(saved.totalCollectedContainer);
        state.ReplaceTotalCollectedGoldContainer(saved.totalCollectedGoldContainer);
        state.ReplaceTotalCollectedHealthContainer(saved.totalCollectedHealthContainer);
        state.ReplaceTotalCollectedMagnetContainer(saved.totalCollectedMagnetContainer);
        state.ReplaceTotalCollectedDoubleDamageContainer(saved.totalCollectedDoubleDamageContainer);
        state.ReplaceTotalCollectedBerserkContainer(saved.totalCollectedBerserkContainer);
        state.ReplaceTotalCollectedFreezeContainer(saved.totalCollectedFreezeContainer);
        state.ReplaceTotalCollectedDoubleXP(saved.totalCollectedDoubleXPContainer);
    }

    public static void Save(GameStateContext state, GameStateSaveData saved)
    {
        saved.goldCollected = state.goldCollected.value;
        saved.silverKeysCollected = state.silverKeysCollected.value;
        saved.goldKeysCollected = state.goldKeysCollected.value;
        saved.specialEnemiesKilled = state.specialEnemiesKilled.value;
        saved.bossKilled = state.bossKilled.value;
        saved.totalDamageTaken = state.totalDamageTaken.value;
        saved.healthRestored = state.healthRestored.value;
        saved.totalDroppedChest = state.totalDroppedChest.value;
        saved.totalCollectedChest = state.totalCollectedChest.value;
        saved.totalSpawnedContainer = state.totalSpawnedContainer.value;
        saved.totalOpenedContainer = state.totalOpenedContainer.value;
        saved.totalOpenedGoldContainer = state.totalOpenedGoldContainer.value;
        saved.totalOpenedHealthContainer = state.totalOpenedHealthContainer.value;
        saved.totalOpenedMagnetContainer = state.totalOpenedMagnetContainer.value;
        saved.totalOpenedDoubleDamageContainer = state.totalOpenedDoubleDamageContainer.value;
        saved.totalOpenedBerserkContainer = state.totalOpenedBerserkContainer.value;
        saved.totalOpenedFreezeContainer = state.totalOpenedFreezeContainer.value;
        saved.totalOpenedDoubleXPContainer = state.totalOpenedDoubleXP.value;
        saved.totalCollectedContainer = state.totalCollectedContainer.value;
        saved.totalCollectedGoldContainer = state.totalCollectedGoldContainer.value;
        saved.totalCollectedHealthContainer = state.totalCollectedHealthContainer.value;
        saved.totalCollectedMagnetContainer = state.totalCollectedMagnetContainer.value;
        saved.totalCollectedDoubleDamageContainer = state.totalCollectedDoubleDamageContainer.value;
        saved.totalCollectedBerserkContainer = state.totalCollectedBerserkContainer.value;
        saved.totalCollectedFreezeContainer = state.totalCollectedFreezeContainer.value;
        saved.totalCollectedDoubleXPContainer = state.totalCollectedDoubleXP.value;
    }
}
