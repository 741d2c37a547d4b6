/*
 * Pays out by asking Config.rewards for a reward, turning it into items for a stage and letting
 * each item add itself to the profile through Gain. Finished runs also go through
 * blueprintProgress, which carries the unpaid remainder over to the next run. The reward road is
 * one counter, currentReward, which holds stage and boss together. GetChestRewards just works out
 * the items, and CollectRewards can add such a list to the profile.
 */
namespace Tarnwick.Game;

// What runs, chests and the reward road pay.
public sealed partial class PlayerData
{
    public const int BossesPerStage = 3;
    public const int WavesPerBoss = 30;

    /// <summary>
    /// Indexed by the boss number, 0 to 2, so it needs BossesPerStage entries in boss order.
    /// </summary>
    static readonly ContextCategory[] BossCategories =
    [
        ContextCategory.StageBoss1,
        ContextCategory.StageBoss2,
        ContextCategory.StageBoss3,
    ];

    public void CollectRewards(ContextCategory category, List<Item> rewards)
    {
        GainAll(category, rewards);
        Records.trackingEventData.RewardCollected(category, rewards);
    }

    /// <summary>Pays for a finished run and leaves the items for the menu to fly into its counters.</summary>
    public List<Item> GainEndGameRewards(GameStateSaveData gameStateData)
    {
        // Has to come before GetEndGameRewards, which turns the progress into this run's
        // blueprints.
        GainBlueprintProgress(gameStateData.waveCount + 1);
        var items = GetEndGameRewards(gameStateData).items;
        FeedMetaChest(gameStateData.waveCount - 1);

        GainAll(ContextCategory.EndStage, items);
        endGameFlowItems = items;
        showEndGameFlow = true;
        return items;
    }

    public void GainBlueprintProgress(float progress) => blueprintProgress += progress;

    /// <summary>Level 0 is the small chest, any other the mega chest. The caller counts the chest as opened.</summary>
    public RewardData GetChestRewards(int chestLevel, int stageId)
    {
        var reward =
            chestLevel == 0
                ? Config.rewards.GetSmallChestRewards(totalOpenedSmallChests)
                : Config.rewards.GetMegaChestRewards(stageId);
        return reward.GetRewardData(stageId, isRandom: true);
    }

    public bool CanGainBossRewards()
    {
        // Both parts count from zero: a currentReward of 7 is stage 2, boss 1.
        var (stage, boss) = Math.DivRem(currentReward, BossesPerStage);
        if (stage > lastUnlockedStage || stage >= Records.ChapterCount)
            return false;

        // Stages below the last unlocked one have all their bosses open. In the last one, a
        // progress of 60 waves opens bosses 0 and 1 but not 2.
        return stage < lastUnlockedStage || boss < GetStageProgress(stage) / WavesPerBoss;
    }

    public bool GainBossRewards()
    {
        if (!CanGainBossRewards())
            return false;

        Records.dailyQuestsData.GainQuestProgressAndSave(QuestType.ClaimBossReward, 1);
        // The split uses the counter as it was before the increment: 5 pays stage 1, boss 2, and
        // leaves 6, the first boss of stage 2.
        var (stage, boss) = Math.DivRem(currentReward++, BossesPerStage);
        var items = GetBossRewards(stage, boss).items;
        GainAll(BossCategories[boss], items);
        Records.trackingEventData.SendRewardRoadCollectedEvent(stage, boss, items, BossCategories[boss]);
        return true;
    }

    public RewardData GetBossRewards(int stageId, int bossId) =>
        Config.rewards.GetMilestoneRewards(stageId, bossId).GetRewardData(stageId, isRandom: false);

    RewardData GetEndGameRewards(GameStateSaveData stateData)
    {
        // The run's finds are added to a copy, so that the configured reward keeps its own
        // amounts. Blueprints are replaced rather than added to.
        var reward = Config.rewards.GetGameplayRewards(Records.trackingEventData.GetTotalAttempts()).Copy();
        reward.blueprint = GetBlueprintsFromBlueprintProgress();
        reward.gold += stateData.goldCollected;
        reward.silverKey += stateData.silverKeysCollected;
        reward.goldKey += stateData.goldKeysCollected;
        return reward.GetRewardData(stateData.stageId, isRandom: false);
    }

    int GetBlueprintsFromBlueprintProgress()
    {
        // Pays whole blueprints and keeps the rest: at 10 waves each, a progress of 34 gives 3 and
        // leaves 4.
        var blueprints = EconomyMath.Trunc(blueprintProgress / Config.wavesPerBlueprint);
        blueprintProgress -= Config.wavesPerBlueprint * blueprints;
        return blueprints;
    }

    static void FeedMetaChest(int waves)
    {
        var chest = Records.metaChestData;
        // A run either feeds the chest or unlocks it, so the waves of the unlocking run do not
        // count toward it.
        if (chest.unlocked && waves > 0)
            chest.GainProgress(waves);
        else if (!chest.unlocked && Records.remoteFeatureData.IsUnlocked(FeatureType.KEYEVENT))
            chest.Unlock();
    }

    static void GainAll(ContextCategory category, List<Item> items)
    {
        foreach (var item in items)
            item.Gain(category);
    }
}
