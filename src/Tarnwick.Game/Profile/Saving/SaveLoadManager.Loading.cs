/*
 * Fills the manager's record and tuning fields at launch, all through Initialize. The remote
 * documents and item archetypes come first, then the saved records, which are read from
 * RecordStore by their SaveSuffix keys or made new where the read gives null. Several are then
 * overlaid with remote data. Once the fields are filled, Initialize runs the passes that span
 * records: unlock checks, the correction of future stamps and the serializer's warm-up. The steps
 * return nothing and meet only in shared fields, so one moved ahead of the step that fills its
 * field would find null there.
 */
namespace Tarnwick.Game;

// The start-up load. Its order matters: the profile needs the tuning, and later records need the profile.
public sealed partial class SaveLoadManager
{
    /// <summary>
    /// Granted only by CreateProfile, so changing it does not touch profiles that are already
    /// stored.
    /// </summary>
    const int StartingEnergy = 100;

    public void Initialize()
    {
        CalendarEvent.Initialize();
        LoadRemoteConfigData();
        LoadItemArchetypes();
        LoadPlayerData();
        LoadSettingsData();
        LoadGameStateSaveData();
        LoadTutorialData();
        LoadTrackingEventData();
        LoadDailyLoginStateSaveData();
        LoadIdleEarningsSaveData();
        LoadDailyQuestsData();
        LoadDailyOffersData();
        LoadBlackMarketData();
        LoadIapGiftData();
        LoadOffersData();
        LoadPiggyBankData();
        LoadEndlessRewardData();
        LoadEndlessRewardV2Data();
        LoadMetaChestData();
        CheckFeatureUnlocks();
        CheckStageUnlock();
        // Stands after every load, so a launch that throws in one of them never reaches this call.
        Prefs.ForgetOlderCopy();
        CountFutureStampsAsNow();
        PrepareSaving();
    }

    /// <summary>
    /// Brings back to now every saved time stamp that lies ahead of the server's clock, and saves what moved: a stamp
    /// made while the computer's clock was ahead would stop its timer until the clock caught up. Stamps in the past
    /// are left alone. Only on the server's time, which may be what puts the clock right.
    /// </summary>
    public void CountFutureStampsAsNow()
    {
        // A missing controller counts as offline, because null is not true either. Only the
        // profile is tested for null: the records below are taken as loaded, which holds once
        // Initialize is past its loads.
        if (playerData is null || ServerTimeController.instance?.IsOnline() != true)
            return;
        // Read once, so that the records are measured against the same moment. The event windows
        // at the end are compared with UtcNow and the records before them with Now; mixing the two
        // would shift stamps by the zone's offset.
        var (now, utcNow) = (ServerTimeController.Now, ServerTimeController.UtcNow);
        if (playerData.CountFutureStampsAsNow(now))
            playerData.Save();
        if (dailyLoginSaveData.CountFutureStampsAsNow())
            dailyLoginSaveData.Save();
        if (idleEarningsSaveData.CountFutureStampsAsNow(now))
            idleEarningsSaveData.Save();
        if (offersData.CountFutureStampsAsNow(now))
            offersData.Save();
        if (piggyBankData.CountFutureStampsAsNow(now))
            piggyBankData.Save();
        if (iapGiftData.CountFutureStampsAsNow(now))
            iapGiftData.Save();
        foreach (var window in new EventWindowData[] { blackMarketData, endlessRewardData, endlessRewardV2Data })
            if (window.CountFutureStampsAsNow(utcNow))
                window.Save();
    }

    /// <summary>
    /// Calling this again replaces only the tuning objects. The talent tree, the ad budgets and
    /// wallStages, worked out from the earlier tuning, are not rebuilt here.
    /// </summary>
    public void LoadRemoteConfigData()
    {
        // EconomyFormulas and the manager hold the same object, and must be replaced together or
        // prices and screens would work from different tuning.
        EconomyFormulas.config = remoteConfigData = RemoteDocument.Required<RemoteConfigData>("simConfigJson");
        remoteWallConfigData = RemoteDocument.Required<RemoteWallConfigData>("wallConfig");
        remoteStageOffersData = RemoteDocument.Required<RemoteStageOffersData>("stageOfferConfig");
        remoteSpellData = RemoteDocument.Required<RemoteSpellConfigData>("spellConfig");
        remoteFeatureData = RemoteDocument.Required<RemoteFeatureConfigData>("featureConfig");
    }

    /// <summary>
    /// Needs the profile and the tuning in place. During LoadPlayerData this save comes before the
    /// ad entries and wall stages are filled in, so it must not be taken as the save of a finished
    /// profile.
    /// </summary>
    public void InitializeTalentGroupData()
    {
        playerData.talentGroupData = TalentTree.Build(playerData.talentGroupData, remoteConfigData);
        playerData.Save();
    }

    /// <summary>
    /// Leaves one entry for each RewardedType below count, whatever was stored. Entries are matched
    /// by position, so reordering the enum would hand one type's record to another. With 10 stored
    /// and a count of 12, entries 0 to 9 are kept, while 10 and 11 are new and start with firstTime
    /// true; a longer stored array is cut. A null among the stored ones is replaced, yet does not
    /// count as a first time.
    /// </summary>
    public void InitializeRewardedAdData()
    {
        var stored = playerData.rewardedAdData ?? [];
        playerData.rewardedAdData =
        [
            .. Enumerable.Range(0, (int)RewardedType.count).Select(i => stored.ElementAtOrDefault(i) ?? new()),
        ];
        for (var type = (RewardedType)0; type < RewardedType.count; type++)
        {
            // Asked afresh at each launch, so changed settings reach old profiles too. BudgetOf
            // throws for a type it has no case for: a new RewardedType below count needs one, or
            // loading the profile fails.
            var (cooldown, maxAttempts) = BudgetOf(type, VeskaFramework.Settings);
            playerData
                .GetRewardedAdData(type)
                .Initialize(type, cooldown, maxAttempts, firstTime: (int)type >= stored.Length);
        }
    }

    // The first time a kind of record is written, the serializer prepares a reader for each of its members, which
    // comes to several milliseconds a record: behind the loading screen rather than in the frame of the first save.
    // The run's snapshot is written off the main thread, where it does no harm.
    void PrepareSaving()
    {
        // One record of each class is enough, which is why endlessRewardV2Data can be absent: it
        // shares its class with endlessRewardData.
        object[] records =
        [
            playerData,
            settingsData,
            tutorialData,
            trackingEventData,
            dailyLoginSaveData,
            idleEarningsSaveData,
            dailyQuestsData,
            dailyOffersData,
            blackMarketData,
            iapGiftData,
            offersData,
            piggyBankData,
            endlessRewardData,
            metaChestData,
            // The day's quests may be drawn only later, in the middle of a busy frame.
            new DailyQuestsData { quests = new() { [QuestType.PlayAStage] = new() } },
        ];
        // The text is dropped and nothing is stored; the call matters only for what the serializer
        // prepares and keeps.
        foreach (var record in records)
            Json.Write(record);
    }

    /// <summary>
    /// A record that was never stored starts from its class's field initialisers, so those are the
    /// defaults of a new player.
    /// </summary>
    static T Load<T>(string key)
        where T : class, new() => RecordStore.Read<T>(key) ?? new T();

    void LoadItemArchetypes()
    {
        itemArchetypes =
        [
            .. Enumerable.Range(0, PlayerData.SlotCount).Select(slot => ItemArchetype.LoadAll((ItemSlot)slot)),
        ];
        // Totals line up with itemArchetypes by slot and are the range that
        // GetRandomArchetypeIndex rolls in. Weights 5, 3 and 2 give 10; a roll of 6 passes the
        // first (1 left) and falls in the second. A weight changed later would need its total
        // worked out again.
        itemArchetypeTotalWeights = Array.ConvertAll(
            itemArchetypes,
            slot => slot.Sum(archetype => archetype.dropWeight)
        );
    }

    /// <summary>
    /// Repairs a stored profile as well as making a new one, so each step fills only what is
    /// missing or rebuilds what depends on tuning. The talent tree is built before
    /// ReCalculateTalents runs. Without WallInfos the profile keeps the wallStages it had. A
    /// currentReward of -1 marks a profile not yet on the reward road.
    /// </summary>
    void LoadPlayerData()
    {
        playerData = RecordStore.Read<PlayerData>(SaveSuffix.player) ?? CreateProfile();
        for (var slot = 0; slot < PlayerData.SlotCount; slot++)
            playerData.materials[slot] ??= new() { slot = (ItemSlot)slot };

        InitializeTalentGroupData();
        playerData.stageProgress ??= new int[PlayerData.StageCapacity];
        InitializeRewardedAdData();
        playerData.ReCalculateTalents();
        if (remoteWallConfigData.WallInfos is { } walls)
            playerData.wallStages = Array.ConvertAll(walls, wall => wall.StageIndex);

        // A profile from before the reward road joins it at its current stage.
        if (playerData.currentReward == -1)
            playerData.currentReward = playerData.lastUnlockedStage * PlayerData.BossesPerStage;
    }

    static PlayerData CreateProfile()
    {
        // Stamped with the current version, so LoadGameStateSaveData does not take a new profile
        // for one from another version. It is first saved by InitializeTalentGroupData.
        var profile = new PlayerData
        {
            lastEnergyGainTime = ServerTimeController.Now,
            installVersion = App.Version,
            lastVersion = SaveSuffix.latestVersion,
        };
        profile.GainEnergy(ContextCategory.Null, StartingEnergy, overflow: false);
        return profile;
    }

    (int Cooldown, int MaxAttempts) BudgetOf(RewardedType type, VeskaFrameworkSettings settings) =>
        type switch
        {
            RewardedType.REVIVE => (settings.ReviveRewardedCooldown, settings.ReviveRewardedMaxAttempt),
            RewardedType.SMALLCHEST => (settings.SmallChestRewardedCooldown, settings.SmallChestRewardedMaxAttempt),
            RewardedType.MEGACHEST => (settings.MegaChestRewardedCooldown, settings.MegaChestRewardedMaxAttempt),
            RewardedType.ENERGY => (settings.EnergyRewardedCooldown, settings.EnergyRewardedMaxAttempt),
            RewardedType.GOLD => (settings.GoldRewardedCooldown, settings.GoldRewardedMaxAttempt),
            RewardedType.REROLL => (settings.RerollRewardedCooldown, settings.RerollRewardedMaxAttempt),
            RewardedType.NIGHTGUARD => (remoteConfigData.nightGuardMinutes * 60, settings.NightGuardRewardedMaxAttempt),
            RewardedType.NIGHTGUARD_GEM => (remoteConfigData.nightGuardMinutes * 60, settings.NightGuardGemMaxAttempt),
            RewardedType.DAILYOFFER => (60, 100),
            RewardedType.GOLD_FREE => (settings.GoldFreeCooldown, settings.GoldFreeMaxAttempt),
            RewardedType.ENERGY_GEM => (settings.EnergyGemCooldown, settings.EnergyGemMaxAttempt),
            RewardedType.ENDLESSREWARD => (0, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    void LoadSettingsData()
    {
        settingsData = Load<SettingsSaveData>(SaveSuffix.settings);
        // -1 means that no level was recorded yet. The level is set in memory only, and stays
        // unsaved until something calls Save.
        if (settingsData.lastSavedQualitySettings == -1)
            settingsData.lastSavedQualitySettings = Quality.Level;
    }

    void LoadGameStateSaveData()
    {
        // Compared for equality, not order: going from 1.4 to 1.5 drops the saved run, and so does
        // going back.
        if (playerData.lastVersion == SaveSuffix.latestVersion)
        {
            gameStateData = Load<GameStateSaveData>(SaveSuffix.gameState);
            return;
        }

        // A run saved by another version may name skills and enemies that this one lacks.
        playerData.lastVersion = SaveSuffix.latestVersion;
        gameStateData = new();
        // The blank snapshot is handed over before the stamped profile. If the stamp alone were
        // stored, the next launch would accept the old run as its own.
        gameStateData.Save();
        playerData.Save();
    }

    void LoadTutorialData() => tutorialData = Load<TutorialData>(SaveSuffix.tutorial);

    void LoadTrackingEventData() => trackingEventData = Load<TrackingEventData>(SaveSuffix.trackingEvent);

    void LoadDailyLoginStateSaveData() => dailyLoginSaveData = Load<DailyLoginSaveData>(SaveSuffix.dailyLogin);

    void LoadIdleEarningsSaveData() => idleEarningsSaveData = Load<IdleEarningsSaveData>(SaveSuffix.idleEarnings);

    void LoadDailyQuestsData()
    {
        dailyQuestsData = Load<DailyQuestsData>(SaveSuffix.dailyQuest);
        // Has to follow the read, which replaces the whole object. The other loaders that call
        // LoadRemoteData keep the same order.
        dailyQuestsData.LoadRemoteData();
    }

    void LoadDailyOffersData()
    {
        dailyOffersData = Load<DailyOffersData>(SaveSuffix.dailyOffer);
        dailyOffersData.LoadRemoteData();
    }

    void LoadBlackMarketData()
    {
        blackMarketData = Load<BlackMarketData>(SaveSuffix.blackMarket);
        blackMarketData.LoadRemoteData();
    }

    void LoadIapGiftData()
    {
        iapGiftData = Load<IapGiftData>(SaveSuffix.iapGift);
        iapGiftData.LoadRemoteData();
    }

    void LoadOffersData()
    {
        offersData = Load<OffersData>(SaveSuffix.offers);
        offersData.LoadRemoteData();
        offersData.LoadCalenderData();
    }

    void LoadPiggyBankData()
    {
        piggyBankData = Load<PiggyBankData>(SaveSuffix.piggyBank);
        // Copied into the record instead of taking its place, since both are the same class and a
        // swap would lose the player's own state. Without the document the record stands as it was
        // read.
        if (RemoteDocument.Optional<PiggyBankData>("piggyBankConfig") is { } configuration)
            Document.CopyConfiguration(configuration, piggyBankData);
        piggyBankData.Save();
    }

    void LoadEndlessRewardData() => endlessRewardData = LoadChain(SaveSuffix.endlessReward, isV2: false);

    void LoadEndlessRewardV2Data() => endlessRewardV2Data = LoadChain(SaveSuffix.endlessRewardV2, isV2: true);

    /// <summary>
    /// Both chains share one class, so key and isV2 must be changed as a pair.
    /// </summary>
    static EndlessRewardData LoadChain(string key, bool isV2)
    {
        var chain = RecordStore.Read<EndlessRewardData>(key) ?? new(isV2);

        // The flag picks the key to save under: a wrong one would overwrite the other chain.
        chain.isV2 = isV2;
        chain.LoadRemoteData();
        return chain;
    }

    void LoadMetaChestData()
    {
        metaChestData = Load<MetaChestData>(SaveSuffix.metaChest);
        metaChestData.FlowComplete();
    }
}
