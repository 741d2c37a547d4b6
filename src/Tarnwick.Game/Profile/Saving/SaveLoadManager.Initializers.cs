namespace Tarnwick.Game;

// A record made new, or read from a text that is known to be good. The start-up load reads through the record store
// instead, which also deals with damaged texts.
public sealed partial class SaveLoadManager
{
    public void InitializeSettingsData() => settingsData = new();

    public void InitializeSettingsData(string jsonString) => settingsData = Parse<SettingsSaveData>(jsonString);

    public void InitializeGameStateSaveData() => gameStateData = new();

    public void InitializeGameStateSaveData(string jsonString) => gameStateData = Parse<GameStateSaveData>(jsonString);

    public void InitializeTutorialData() => tutorialData = new();

    public void InitializeTutorialData(string jsonString) => tutorialData = Parse<TutorialData>(jsonString);

    public void InitializeTrackingEventData() => trackingEventData = new();

    public void InitializeTrackingEventData(string jsonString) =>
        trackingEventData = Parse<TrackingEventData>(jsonString);

    public void InitializeDailyLoginStateSaveData() => dailyLoginSaveData = new();

    public void InitializeDailyLoginStateSaveData(string jsonString) =>
        dailyLoginSaveData = Parse<DailyLoginSaveData>(jsonString);

    public void InitializeIdleEarningsSaveData() => idleEarningsSaveData = new();

    public void InitializeIdleEarningsSaveData(string jsonString) =>
        idleEarningsSaveData = Parse<IdleEarningsSaveData>(jsonString);

    public void InitializeDailyQuestsData() => dailyQuestsData = new();

    public void InitializeDailyQuestsData(string jsonString) => dailyQuestsData = Parse<DailyQuestsData>(jsonString);

    public void InitializeDailyOffersData() => dailyOffersData = new();

    public void InitializeDailyOffersData(string jsonString) => dailyOffersData = Parse<DailyOffersData>(jsonString);

    public void InitializeBlackMarketData() => blackMarketData = new();

    public void InitializeBlackMarketData(string jsonString) => blackMarketData = Parse<BlackMarketData>(jsonString);

    public void InitializeIapGiftData() => iapGiftData = new();

    public void InitializeIapGiftData(string jsonString) => iapGiftData = Parse<IapGiftData>(jsonString);

    public void InitializeOffersData() => offersData = new();

    public void InitializeOffersData(string jsonString) => offersData = Parse<OffersData>(jsonString);

    public void InitializeEndlessRewardData() => endlessRewardData = new(false);

    public void InitializeEndlessRewardData(string jsonString) =>
        endlessRewardData = ParseChain(jsonString, isV2: false);

    public void InitializeEndlessRewardV2Data() => endlessRewardV2Data = new(true);

    public void InitializeEndlessRewardV2Data(string jsonString) =>
        endlessRewardV2Data = ParseChain(jsonString, isV2: true);

    public void InitializeMetaChestData() => metaChestData = new();

    public void InitializeMetaChestData(string jsonString) => metaChestData = Parse<MetaChestData>(jsonString);

    static T Parse<T>(string jsonString)
        where T : class =>
        Json.Read<T>(jsonString) ?? throw new InvalidDataException($"The text holds no {typeof(T).Name}.");

    // As at load: the flag picks the key that the chain is saved under.
    static EndlessRewardData ParseChain(string jsonString, bool isV2)
    {
        var chain = Parse<EndlessRewardData>(jsonString);
        chain.isV2 = isV2;
        return chain;
    }
}
