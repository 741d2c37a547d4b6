/*
 * Keeps the list of run statistics in one place and moves it between the live state and the save
 * data. Reset creates the counters at the start of a run, and SetLoot adds gold and keys. Save
 * then copies them all into a save object, and Restore puts the counters back over the zeros when
 * a run resumes. A new counter needs a line in Reset, Save and Restore: without the one in Restore
 * it would be back at zero after a resume, and without the one in Reset it would have no value for
 * Save to read.
 */
namespace Tarnwick.Game;

/// <summary>The statistics of a run, which the end screen, the quests and the snapshot read.</summary>
public static class RunCounters
{
    /// <summary>Every counter at zero, but the gold and keys, which the game start sets.</summary>
    public static void Reset(GameStateContext state)
    {
        // BootstrapSystem calls this for new and resumed runs alike, before the game start decides
        // between them. A resumed run therefore passes through zero first.
        state.SetTotalDamageTaken(0);
        state.SetHealthRestored(0);
        state.SetSpecialEnemiesKilled(0);
        state.SetBossKilled(0);
        state.SetTotalCollectedContainer(0);
        state.SetTotalCollectedGoldContainer(0);
        state.SetTotalCollectedHealthContainer(0);
        state.SetTotalCollectedMagnetContainer(0);
        state.SetTotalCollectedDoubleDamageContainer(0);
        state.SetTotalCollectedBerserkContainer(0);
        state.SetTotalCollectedFreezeContainer(0);
        state.SetTotalCollectedDoubleXP(0);
        state.SetTotalSpawnedContainer(0);
        state.SetTotalOpenedContainer(0);
        state.SetTotalOpenedGoldContainer(0);
        state.SetTotalOpenedHealthContainer(0);
        state.SetTotalOpenedMagnetContainer(0);
        state.SetTotalOpenedDoubleDamageContainer(0);
        state.SetTotalOpenedBerserkContainer(0);
        state.SetTotalOpenedFreezeContainer(0);
        state.SetTotalOpenedDoubleXP(0);
        state.SetTotalDroppedChest(0);
        state.SetTotalCollectedChest(0);

        // The drop table's memory of each power-up: drops since it last came, and the wave that unlocks it.
        state.SetHealPowerupBLPCount(0);
        state.SetMagnetPowerupBLPCount(0);
        state.SetBuffPowerupBLPCount(0);
        // Healing can drop from wave 1, while magnet, double experience and buffs wait for wave
        // 10. These waves and the counts above them are not part of Save or Restore.
        state.SetHealPowerupLockedWave(1);
        state.SetMagnetPowerupLockedWave(10);
        // Double experience has an unlocking wave but no drop count of its own.
        state.SetDoubleXPPowerupLockedWave(10);
        state.SetBuffPowerupLockedWave(10);
    }

    /// <summary>The gold and keys of a run: none in a new one, the saved ones in a resumed one.</summary>
    public static void SetLoot(GameStateContext state, int gold, int silverKeys, int goldKeys)
    {
        // The three numbers have the same type, so a caller that swaps silver and gold keys still
        // compiles; the order is gold, silver keys, gold keys.
        state.SetGoldCollected(gold);
        state.SetSilverKeysCollected(silverKeys);
        state.SetGoldKeysCollected(goldKeys);
    }

    public static void Restore(GameStateContext state, GameStateSaveData saved)
    {
        // Overwrites the zeros from Reset. Gold and keys are not touched here, because they go
        // through SetLoot.
        state.ReplaceSpecialEnemiesKilled(saved.specialEnemiesKilled);
        state.ReplaceBossKilled(saved.bossKilled);
        state.ReplaceTotalDamageTaken(saved.totalDamageTaken);
        state.ReplaceHealthRestored(saved.healthRestored);
        state.ReplaceTotalSpawnedContainer(saved.totalSpawnedContainer);
        state.ReplaceTotalOpenedContainer(saved.totalOpenedContainer);
        state.ReplaceTotalOpenedGoldContainer(saved.totalOpenedGoldContainer);
        state.ReplaceTotalOpenedHealthContainer(saved.totalOpenedHealthContainer);
        state.ReplaceTotalOpenedMagnetContainer(saved.totalOpenedMagnetContainer);
        state.ReplaceTotalOpenedDoubleDamageContainer(saved.totalOpenedDoubleDamageContainer);
        state.ReplaceTotalOpenedBerserkContainer(saved.totalOpenedBerserkContainer);
        state.ReplaceTotalOpenedFreezeContainer(saved.totalOpenedFreezeContainer);
        // The saved field ends in Container where the state's name does not; the collected count
        // below follows the same pattern.
        state.ReplaceTotalOpenedDoubleXP(saved.totalOpenedDoubleXPContainer);
        state.ReplaceTotalCollectedDoubleDamageContainer(saved.totalCollectedDoubleDamageContainer);
        state.ReplaceTotalCollectedBerserkContainer(saved.totalCollectedBerserkContainer);
        state.ReplaceTotalCollectedFreezeContainer(saved.totalCollectedFreezeContainer);
        state.ReplaceTotalCollectedDoubleXP(saved.totalCollectedDoubleXPContainer);
        state.ReplaceTotalCollectedContainer(saved.totalCollectedContainer);
        state.ReplaceTotalCollectedGoldContainer(saved.totalCollectedGoldContainer);
        state.ReplaceTotalCollectedHealthContainer(saved.totalCollectedHealthContainer);
        state.ReplaceTotalCollectedMagnetContainer(saved.totalCollectedMagnetContainer);
        state.ReplaceTotalDroppedChest(saved.totalDroppedChest);
        state.ReplaceTotalCollectedChest(saved.totalCollectedChest);
    }

    public static void Save(GameStateContext state, GameStateSaveData saved)
    {
        // Each line reads a live value, so both Reset and SetLoot must have run before this. The
        // caller owns the save object: its counters are overwritten, its other fields, such as the
        // stage and the hero's position, are left alone, and nothing is written to storage here.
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
        // Pairs with the differently named field that Restore reads back; renaming one side means
        // changing both methods.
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
