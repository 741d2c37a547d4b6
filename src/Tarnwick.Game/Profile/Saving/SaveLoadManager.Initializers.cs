/*
 * Replaces the manager's records in memory, one at a time, with a new object or with what a JSON
 * text holds. Each record has a pair of overloads: the one without an argument constructs it, the
 * one with a string goes through Parse. The two endless reward chains share one class and go
 * through ParseChain, which also marks which chain it is. Nothing here stores the result or falls
 * back to an earlier copy, as RecordStore does.
 */
namespace Tarnwick.Game;

// A record made new, or read from a text that is known to be good. The start-up load reads through the record store
// instead, which also deals with damaged texts.
public sealed partial class SaveLoadManager
{
    /// <summary>
    /// Has to stay a constant, since attribute arguments must be known at compile time.
    /// </summary>
    const string MadeOrRead =
        "Makes the record new or reads it from a good text; the start-up load goes through the record store.";

    [Designed(MadeOrRead)]
    public void InitializeSettingsData() => settingsData = new();

    /// <summary>
    /// Parsing finishes before the assignment, so a text that throws leaves the earlier settings in
    /// place. The other string overloads behave the same way.
    /// </summary>
    [Designed(MadeOrRead)]
    public void InitializeSettingsData(string jsonString) => settingsData = Parse<SettingsSaveData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeGameStateSaveData() => gameStateData = new();

    [Designed(MadeOrRead)]
    public void InitializeGameStateSaveData(string jsonString) => gameStateData = Parse<GameStateSaveData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeTutorialData() => tutorialData = new();

    [Designed(MadeOrRead)]
    public void InitializeTutorialData(string jsonString) => tutorialData = Parse<TutorialData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeTrackingEventData() => trackingEventData = new();

    [Designed(MadeOrRead)]
    public void InitializeTrackingEventData(string jsonString) =>
        trackingEventData = Parse<TrackingEventData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeDailyLoginStateSaveData() => dailyLoginSaveData = new();

    [Designed(MadeOrRead)]
    public void InitializeDailyLoginStateSaveData(string jsonString) =>
        dailyLoginSaveData = Parse<DailyLoginSaveData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeIdleEarningsSaveData() => idleEarningsSaveData = new();

    [Designed(MadeOrRead)]
    public void InitializeIdleEarningsSaveData(string jsonString) =>
        idleEarningsSaveData = Parse<IdleEarningsSaveData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeDailyQuestsData() => dailyQuestsData = new();

    [Designed(MadeOrRead)]
    public void InitializeDailyQuestsData(string jsonString) => dailyQuestsData = Parse<DailyQuestsData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeDailyOffersData() => dailyOffersData = new();

    [Designed(MadeOrRead)]
    public void InitializeDailyOffersData(string jsonString) => dailyOffersData = Parse<DailyOffersData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeBlackMarketData() => blackMarketData = new();

    [Designed(MadeOrRead)]
    public void InitializeBlackMarketData(string jsonString) => blackMarketData = Parse<BlackMarketData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeIapGiftData() => iapGiftData = new();

    [Designed(MadeOrRead)]
    public void InitializeIapGiftData(string jsonString) => iapGiftData = Parse<IapGiftData>(jsonString);

    [Designed(MadeOrRead)]
    public void InitializeOffersData() => offersData = new();

    [Designed(MadeOrRead)]
    public void InitializeOffersData(string jsonString) => offersData = Parse<OffersData>(jsonString);

    /// <summary>
    /// The flag tells the two chains apart: false here, true for V2. A new chain gets it through
    /// the constructor, one read from text through ParseChain.
    /// </summary>
    [Designed(MadeOrRead)]
    public void InitializeEndlessRewardData() => endlessRewardData = new(false);

    [Designed(MadeOrRead)]
    public void InitializeEndlessRewardData(string jsonString) =>
        endlessRewardData = ParseChain(jsonString, isV2: false);

    [Designed(MadeOrRead)]
    public void InitializeEndlessRewardV2Data() => endlessRewardV2Data = new(true);

    /// <summary>
    /// The flag must match the field it is assigned to, or this chain would be saved under the
    /// other one's key.
    /// </summary>
    [Designed(MadeOrRead)]
    public void InitializeEndlessRewardV2Data(string jsonString) =>
        endlessRewardV2Data = ParseChain(jsonString, isV2: true);

    [Designed(MadeOrRead)]
    public void InitializeMetaChestData() => metaChestData = new();

    [Designed(MadeOrRead)]
    public void InitializeMetaChestData(string jsonString) => metaChestData = Parse<MetaChestData>(jsonString);

    /// <summary>
    /// Reads directly, without the entry limit and IsIntact check that Document.TryParse applies,
    /// so the caller must already know the text is good. A null result becomes an exception that
    /// names the record type, so no field is set to null; errors from the reading itself pass
    /// through to the caller.
    /// </summary>
    static T Parse<T>(string jsonString)
        where T : class =>
        Json.Read<T>(jsonString) ?? throw new InvalidDataException($"The text holds no {typeof(T).Name}.");

    // As at load: the flag picks the key that the chain is saved under.
    static EndlessRewardData ParseChain(string jsonString, bool isV2)
    {
        var chain = Parse<EndlessRewardData>(jsonString);
        // Set after reading, so the caller's choice overrides any flag that the text carried.
        chain.isV2 = isV2;
        return chain;
    }
}
