/*
 * Closes the account of a finished run. Abort saves a blank record in this one's place and hands
 * this one back, while ResetValues clears a few fields without saving and UpdateDailyQuests turns
 * the run's totals into quest progress. The totals are read from this object, so after Abort the
 * quests must be counted on the returned record, not on the one SaveLoadManager now holds.
 */
namespace Tarnwick.Game;

// What becomes of the snapshot when its run is over.
public partial class GameStateSaveData
{
    /// <summary>Leaves nothing to resume, and returns this record for the run's rewards to be worked out from.</summary>
    public GameStateSaveData Abort()
    {
        var empty = SaveLoadManager.instance.gameStateData = new GameStateSaveData();
        empty.Save();
        return this;
    }

    public void ResetValues()
    {
        gameStart = available = mapTaken = encounterDone = false;
        adReviveIndex = tokenReviveIndex = gemReviveIndex = 0;
        encounterTypeStr = "";
    }

    public void UpdateDailyQuests()
    {
        var quests = SaveLoadManager.instance.dailyQuestsData;
        // Magnets and health are left out of this sum because each feeds a quest of its own below.
        // Two double damage and one freeze give 3.
        var buffs =
            totalCollectedDoubleDamageContainer
            + totalCollectedBerserkContainer
            + totalCollectedFreezeContainer
            + totalCollectedDoubleXPContainer;
        if (revived)
            quests.GainQuestProgress(QuestType.Revive, 1);
        quests.GainQuestProgress(QuestType.KillEnemies, totalKills);
        quests.GainQuestProgress(QuestType.PlayAStage, 1);
        quests.GainQuestProgress(QuestType.BreakBoxes, totalOpenedContainer);
        quests.GainQuestProgress(QuestType.CollectBuff, buffs);
        quests.GainQuestProgress(QuestType.CollectMagnet, totalCollectedMagnetContainer);
        quests.GainQuestProgress(QuestType.CollectHealth, totalCollectedHealthContainer);
        quests.GainQuestProgress(QuestType.CompleteWaves, waveCount);
        quests.GainQuestProgress(QuestType.OpenSlot, totalCollectedChest);
        // Counted from the snapshot's list of things on the ground; a snapshot without one counts
        // 0.
        quests.GainQuestProgress(QuestType.CompleteEvent, entitySaveData?.Count(IsFinishedEncounter) ?? 0);
        quests.Save();
    }

    /// <summary>
    /// The first flag is the one WorldEntitySaver writes for unused, guarded or open, so false
    /// means done: a camp saved as [false, true, true, false] counts. A null or empty array does
    /// not match.
    /// </summary>
    static bool IsFinishedEncounter(EntitySaveData saved) =>
        saved
            is {
                type: EntityType.Shrine or EntityType.GuardianSpawner or EntityType.Pentagram,
                boolParams: [false, ..]
            };
}
