/*
 * Keeps the player's progress through a three-day gift calendar and decides which days can be
 * claimed. FirstPurchaseDate unlocks the calendar and starts the count of days, while
 * FirstSeenDate starts the time limit; a default date means that the event has not happened yet.
 * The popup and its tabs read their state from here, and a claim goes through Claimed, which saves
 * at once.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Three gifts, one for each day from the first purchase in the store.</summary>
public sealed class IapGiftData : IDocument
{
    public const int DayCount = 3;

    public DateTime FirstPurchaseDate;
    public DateTime FirstSeenDate;
    public bool[] daysClaimed = new bool[DayCount];

    [JsonIgnore]
    public RemoteIapGiftData? remoteData;

    public void LoadRemoteData() => remoteData = RemoteDocument.Optional<RemoteIapGiftData>("iapGiftConfig");

    /// <summary>The first yes starts the time limit.</summary>
    public bool IsAvailable()
    {
        if (remoteData is not { Enabled: true } || !HasPlayedEnough(remoteData.MinCumAttempt) || AllClaimed())
            return false;
        // A limit of 0 or less does not run out.
        if (FirstSeenDate != default)
            return remoteData.TimeLimit <= 0 || GetDurationRemaning() >= 0;

        FirstSeenDate = ServerTimeController.Now;
        Save();
        return true;
    }

    public bool IsLocked() => FirstPurchaseDate == default;

    /// <summary>
    /// Keeps the first stamp on later calls; calling Initialize directly would restart the count of
    /// days.
    /// </summary>
    public void TryInitialize()
    {
        if (IsLocked())
            Initialize();
    }

    public void Initialize()
    {
        FirstPurchaseDate = ServerTimeController.Now;
        Save();
    }

    /// <summary>
    /// Counts full 24-hour spans, not dates: 47 hours give day 1, and five days are capped at 2.
    /// While locked, the default date also yields 2, so callers check IsLocked before trusting
    /// IsClaimable.
    /// </summary>
    public int MaxAvailableDay() => Math.Min((ServerTimeController.Now - FirstPurchaseDate).Days, DayCount - 1);

    public bool IsClaimable(int day) => MaxAvailableDay() >= day && !IsClaimed(day);

    public bool IsClaimed(int day) => daysClaimed[day];

    public bool AllClaimed() => !daysClaimed.Contains(false);

    public bool AnyClaimable() => !IsLocked() && Enumerable.Range(0, DayCount).Any(IsClaimable);

    /// <summary>The first day waiting to be claimed, or else the latest that has come.</summary>
    public int CurrentDayIndex() =>
        Enumerable.Range(0, DayCount).FirstOrDefault(IsClaimable, Math.Max(0, MaxAvailableDay()));

    /// <summary>
    /// Positive while the day is still to come: 20 hours after the purchase, day 1 has 4 hours or
    /// 14400 seconds left.
    /// </summary>
    public double GetTimeRemaining(int day) => -ServerTimeController.SecondsSince(FirstPurchaseDate.AddDays(day));

    public double GetDurationRemaning() =>
        (remoteData?.TimeLimit ?? 0) - ServerTimeController.SecondsSince(FirstSeenDate);

    public RewardData GetRewardData(int day)
    {
        var reward = day switch
        {
            0 => remoteData?.Day1Rewards,
            1 => remoteData?.Day2Rewards,
            2 => remoteData?.Day3Rewards,
            _ => null,
        };
        // A day outside 0 to 2, or one with no configured reward, gives an empty reward instead of
        // null.
        return reward?.GetRewardData(PlayerData.Current.lastUnlockedStage, isRandom: false) ?? new([]);
    }

    public void Claimed(int index)
    {
        daysClaimed[index] = true;
        Save();
    }

    public void Save() => RecordStore.Write(SaveSuffix.iapGift, this);

    /// <summary>
    /// The single | evaluates both sides, so the second stamp is clamped even when the first has
    /// already changed.
    /// </summary>
    public bool CountFutureStampsAsNow(DateTime now) =>
        FutureStamps.Clamp(ref FirstPurchaseDate, now) | FutureStamps.Clamp(ref FirstSeenDate, now);

    /// <summary>
    /// IsClaimed indexes the array unchecked, so a record of another length must not be accepted.
    /// </summary>
    bool IDocument.IsIntact() => daysClaimed?.Length == DayCount;

    static bool HasPlayedEnough(int attempts) =>
        attempts == RemoteIapGiftData.WaitForShop
            ? PlayerData.Current.newFeaturePopupShopComplete || PlayerData.Current.showNewFeatureShop
            : SaveLoadManager.instance.trackingEventData.GetTotalAttempts() >= attempts;
}
