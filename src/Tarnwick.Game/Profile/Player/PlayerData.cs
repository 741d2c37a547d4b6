using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>
/// The player's profile. This file is the saved record, in the order it is written; the operations are in the files
/// beside it. They leave saving to their caller unless they say otherwise.
/// </summary>
public sealed partial class PlayerData : IDocument
{
    public const int SlotCount = (int)ItemSlot.count;
    public const int StageCapacity = 100;

    public string installVersion = "0";
    public string lastVersion = "0";

    [Designed("Kept in the saved profile as it was stored.")]
    public bool upgradesUpdated;
    public int totalOpenedSmallChests;
    public int totalOpenedMegaChests;
    public int level = 1;

    /// <summary>The level that the menu shows: it trails <see cref="level"/> until the experience has flown in.</summary>
    public int unflowedLevel = 1;
    public float xp;
    public double unflowedXp;
    public TalentGroupData[] talentGroupData = null!;
    public bool showEndGameFlow;

    /// <summary>The last run's rewards, for the menu to fly into its counters.</summary>
    [JsonConverter(typeof(ItemListReader))]
    public List<Item>? endGameFlowItems;
    public bool showNewFeaturePopupUpgrades;
    public bool newFeaturePopupUpgradesComplete;
    public bool showNewFeatureIdleEarnings;
    public bool newFeaturePopupIdleEarningsComplete;
    public bool showNewFeatureDailyQuests;
    public bool newFeaturePopupDailyQuestsComplete;
    public bool showNewFeatureDailyOffers;
    public bool newFeaturePopupDailyOffersComplete;
    public bool showNewFeatureShop;
    public bool newFeaturePopupShopComplete;
    public bool showNewFeatureInventory;
    public bool newFeaturePopupInventoryComplete;
    public bool showLevelupPopup;
    public bool rewardRoadTutorialComplete;
    public bool metaChestTutorialComplete;
    public HashSet<string>? usedSkills;

    [Designed("Kept in the saved profile as it was stored.")]
    public string? lastReviveProduct;
    public WallInfo? currentStageWallInfo;

    /// <summary>A stage was unlocked since the game was launched.</summary>
    [JsonIgnore]
    public bool lastLevelSucceed;
    public bool showNewStagePopup;
    public int lastUnlockedStage;

    /// <summary>The next reward on the reward road, three to a stage.</summary>
    public int currentReward = -1;
    public int currentStageIndex;

    /// <summary>The best wave reached on each stage.</summary>
    public int[]? stageProgress;
    public int[]? wallStages;
    public Gear?[] equippedGears = new Gear?[SlotCount];
    public List<Gear> unequippedGears = [];
    public List<ItemKey> silverKeys = [];
    public List<ItemKey> goldKeys = [];
    public ItemMaterial[] materials = new ItemMaterial[SlotCount];

    /// <summary>Waves played toward the next blueprint.</summary>
    public float blueprintProgress;
    public float gem;
    public float gold;
    public float energy;

    [JsonProperty]
    Dictionary<TokenType, int> tokens = [];

    public DateTime lastEnergyGainTime;
    public RewardedAdData[] rewardedAdData = null!;

    /// <summary>The live profile, from <see cref="SaveLoadManager.Initialize"/> on.</summary>
    public static PlayerData Current => SaveLoadManager.instance.playerData;

    static SaveLoadManager Records => SaveLoadManager.instance;
    static RemoteConfigData Config => Records.remoteConfigData;

    public RewardedAdData GetRewardedAdData(RewardedType type) => rewardedAdData[(int)type];

    public void Save()
    {
        if (_isRearrangingGear)
            _saveAfterRearranging = true;
        else
            RecordStore.Write(SaveSuffix.player, this);
    }

    // A currency that is not a number would pass every price check, and infinite experience would level up for ever.
    bool IDocument.IsIntact() =>
        float.IsFinite(gold)
        && float.IsFinite(gem)
        && float.IsFinite(energy)
        && float.IsFinite(xp)
        && double.IsFinite(unflowedXp)
        && equippedGears?.Length == SlotCount
        && materials?.Length == SlotCount
        && tokens != null
        && unequippedGears?.Contains(null!) == false
        && silverKeys?.Contains(null!) == false
        && goldKeys?.Contains(null!) == false
        && AllGear().All(gear => gear.IsKnownPiece())
        && (talentGroupData == null || TalentTree.IsIntact(talentGroupData));
}
