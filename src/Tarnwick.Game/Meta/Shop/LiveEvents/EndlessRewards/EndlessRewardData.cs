using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>One of the two reward chains: cards claimed in order, round and round, from the first in each new window.</summary>
public sealed class EndlessRewardData(bool _isV2) : EventWindowData
{
    /// <summary>Cards claimed in this window.</summary>
    [JsonProperty(Order = 1)]
    public int currentReward;

    [JsonProperty(Order = 2)]
    public bool isV2 = _isV2;

    [JsonIgnore]
    public EndlessRewardItemData[] offers = [];

    [JsonIgnore]
    public RemoteEndlessRewardData? remoteData;

    [JsonIgnore]
    public int unlockStage;

    [JsonIgnore]
    public int unlockAttempts;

    public static EndlessRewardData Of(bool isV2) =>
        isV2 ? SaveLoadManager.instance.endlessRewardV2Data : SaveLoadManager.instance.endlessRewardData;

    public void LoadRemoteData()
    {
        remoteData = LoadEvent<RemoteEndlessRewardData>(isV2 ? CalendarEvent.stepOfferv2 : CalendarEvent.stepOfferv1);
        if (remoteData != null)
            (offers, unlockStage, unlockAttempts) = (
                remoteData.Offers ?? [],
                remoteData.UnlockStage,
                remoteData.UnlockAttempts
            );
    }

    /// <summary>An event is running, and the player has come far enough for it.</summary>
    public bool IsUnlocked() =>
        remoteData != null
        && unlockStage != 0
        && PlayerData.Current.lastUnlockedStage >= unlockStage - 1
        && SaveLoadManager.instance.trackingEventData.GetCumulativeAttemptsAfterStage(unlockStage - 1)
            >= unlockAttempts;

    public bool AllBundlesReady() => offers.All(card => RewardBundles.Find(card?.bundleId) != null);

    public bool IsAvailable()
    {
        if (offers.Length == 0 || !AllBundlesReady())
            return false;
        if (!HasHadWindow)
            return TryOpenWindow(durationSeconds == 0 ? _startTime : Now);

        return durationSeconds == 0 || AdvanceWindow();
    }

    /// <summary>Index 0 is the next card to claim.</summary>
    public EndlessRewardItemData GetItemData(int index) => offers[(index + currentReward) % offers.Length];

    public void Claim()
    {
        currentReward++;
        Save();
    }

    public override void Save() =>
        RecordStore.Write(isV2 ? SaveSuffix.endlessRewardV2 : SaveSuffix.endlessReward, this);

    protected override void OnWindowOpened() => currentReward = 0;
}
