using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The black market's deals, which are replaced at a fixed interval from the start of each window.</summary>
public sealed class BlackMarketData : EventWindowData
{
    public int stageId;

    /// <summary>Identifies the current set of deals, and seeds it.</summary>
    public int resetCount;

    /// <summary>The set that the player has last looked at.</summary>
    public int lastNotifReset;

    [JsonIgnore]
    public int resetIntervalMinutes;
    public BlackMarketItemData[]? offers;

    [JsonIgnore]
    public RemoteBlackMarketData? remoteData;

    public void LoadRemoteData()
    {
        remoteData = LoadEvent<RemoteBlackMarketData>(CalendarEvent.blackMarket);
        resetIntervalMinutes = remoteData?.ResetIntervalMinutes ?? 0;
    }

    public bool IsAvailable()
    {
        if (Now > _endTime)
            return false;

        return durationSeconds == 0 || (HasHadWindow ? AdvanceWindow() : TryOpenWindow(Now));
    }

    /// <summary>True when a new set was made. The arguments are for the debug page.</summary>
    public bool TryInitialize(int customReset = 0, bool forceInit = false)
    {
        if (remoteData == null)
            return false;

        var isCurrent =
            offers != null && (!ServerTimeController.instance.IsOnline() || resetCount == GetCurrentReset());
        if (isCurrent && customReset == 0 && !forceInit)
            return false;

        Initialize(customReset);
        return true;
    }

    public void Initialize(int customReset)
    {
        stageId = PlayerData.Current.lastUnlockedStage;
        offers = remoteData?.CopyItems() ?? [];
        resetCount = GetCurrentReset(Now, customReset);
        for (var i = 0; i < offers.Length; i++)
            (offers[i].stageId, offers[i].seed) = (stageId, resetCount / 2 + i + 1);
    }

    public int GetCurrentReset() => GetCurrentReset(Now, 0);

    public int GetCurrentReset(DateTime time, int customReset) =>
        StableHash(
            FormattableString.Invariant(
                $"{(customReset != 0 ? customReset : ResetsBefore(time))}{_lastSeenTime.Year}{_lastSeenTime.Month}{_lastSeenTime.Day}"
            )
        );

    public int GetSecondsToReset()
    {
        var next = _lastSeenTime.AddMinutes((ResetsBefore(Now) + 1.0) * resetIntervalMinutes);
        return EconomyMath.Trunc((next - Now).TotalSeconds);
    }

    public int GetAvailableItemCount() => offers?.Count(deal => deal.GetBundle() != null) ?? 0;

    public bool HasFreeReward() =>
        offers?.Any(deal => !deal.claimed && deal.purchaseType is PurchaseType.RewardedAd or PurchaseType.Free) == true;

    public override void Save() => RecordStore.Write(SaveSuffix.blackMarket, this);

    int ResetsBefore(DateTime time) =>
        EconomyMath.Trunc(Math.Floor((time - _lastSeenTime).TotalMinutes / resetIntervalMinutes));

    // FNV-1a. The result is saved, and string.GetHashCode differs from one launch to the next.
    static int StableHash(string text) =>
        unchecked((int)text.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619));
}
