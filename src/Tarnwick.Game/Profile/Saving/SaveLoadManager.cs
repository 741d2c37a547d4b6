namespace Tarnwick.Game;

/// <summary>Owns every saved record and the remote tuning. They exist from <see cref="Initialize"/> on.</summary>
public sealed partial class SaveLoadManager : Behaviour
{
    public static SaveLoadManager instance = null!;
    public static bool tutorialComplete;

    public PlayerData playerData = null!;
    public SettingsSaveData settingsData = null!;
    GameStateSaveData _gameStateData = null!;

    /// <summary>The run's snapshot: the current world's own, where it was handed one.</summary>
    public GameStateSaveData gameStateData
    {
        get => World.Service<OwnSnapshot>() is { } own ? own.Data : _gameStateData;
        set
        {
            if (World.Service<OwnSnapshot>() is { } own)
                own.Data = value;
            else
                _gameStateData = value;
        }
    }
    public TutorialData tutorialData = null!;
    public TrackingEventData trackingEventData = null!;
    public DailyLoginSaveData dailyLoginSaveData = null!;
    public IdleEarningsSaveData idleEarningsSaveData = null!;
    public DailyQuestsData dailyQuestsData = null!;
    public DailyOffersData dailyOffersData = null!;
    public BlackMarketData blackMarketData = null!;
    public IapGiftData iapGiftData = null!;
    public OffersData offersData = null!;
    public PiggyBankData piggyBankData = null!;
    public EndlessRewardData endlessRewardData = null!;
    public EndlessRewardData endlessRewardV2Data = null!;
    public MetaChestData metaChestData = null!;

    /// <summary>Handed to a world whose run keeps nothing: it starts from a fresh snapshot of its own.</summary>
    internal sealed class OwnSnapshot
    {
        public GameStateSaveData Data = new();
    }

    public RemoteConfigData remoteConfigData = null!;
    public RemoteWallConfigData remoteWallConfigData = null!;
    public RemoteStageOffersData remoteStageOffersData = null!;
    public RemoteSpellConfigData remoteSpellData = null!;
    public RemoteFeatureConfigData remoteFeatureData = null!;

    /// <summary>By slot. Saved gear refers to an archetype by its place in the list.</summary>
    public List<ItemArchetype>[] itemArchetypes = [];
    public int[] itemArchetypeTotalWeights = [];

    public GameSettings gameSettings
    {
        get => field ??= GameSettings.Load();
        set;
    }

    public int ChapterCount => gameSettings.chapterData.Length;

    public static bool IsTutorialActive() => !tutorialComplete && instance.playerData.GetCurrentStageIndex() == 0;

    public ItemArchetype GetArchetype(ItemSlot slot, int index) => itemArchetypes[(int)slot][index];

    /// <summary>Drawn by drop weight; <see cref="ItemSlot.count"/> stands for any slot.</summary>
    public int GetRandomArchetypeIndex(ItemSlot slot)
    {
        if (slot == ItemSlot.count)
            slot = Item.RandomSlot();

        var roll = Rng.Range(0, itemArchetypeTotalWeights[(int)slot]);
        return Math.Max(0, itemArchetypes[(int)slot].FindIndex(archetype => (roll -= archetype.dropWeight) < 0));
    }

    /// <summary>A profile that is already past a feature is spared its introduction.</summary>
    public void CheckFeatureUnlocks()
    {
        playerData.newFeaturePopupShopComplete |= playerData.lastUnlockedStage > 0;
        playerData.newFeaturePopupInventoryComplete |= playerData.equippedGears.Any(gear => gear != null);
        playerData.newFeaturePopupUpgradesComplete |= playerData.level > 1;
    }

    /// <summary>Lets a player who had cleared the last stage into one that an update has added.</summary>
    public void CheckStageUnlock()
    {
        if (playerData.GetStageProgress(playerData.lastUnlockedStage) >= PlayerData.WavesPerStage)
            playerData.UnlockNextStage();
    }

    protected override void OnCreate() => this.PersistAsSole(ref instance);
}
