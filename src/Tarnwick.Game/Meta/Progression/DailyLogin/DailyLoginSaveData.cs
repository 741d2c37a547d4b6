using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The player's place in the cycle of 28 login rewards. Missing a day costs nothing.</summary>
public sealed class DailyLoginSaveData
{
    public const int DaysPerWeek = 7;

    /// <summary>Rewards claimed in this cycle.</summary>
    public int nextRewardDayCounter;
    public int lastClaimedChest = -1;

    /// <summary>The end of the day on which the last reward was claimed.</summary>
    public DateTime lastAcquiredTime;
    public int closedWithoutClaimCount;

    [JsonIgnore]
    public Action? UpdateUI;

    /// <summary>The number of claims at which each chest opens.</summary>
    [JsonIgnore]
    public readonly int[] chestDays = [8, 15, 22, 28];

    public DateTime GetResetDate() => ServerTimeController.NextHourOfDay(VeskaFramework.Settings.DailyLoginResetHour);

    public bool CanClaim() => ServerTimeController.instance.IsOnline() && lastAcquiredTime < GetResetDate();

    /// <summary>A claim stamped on a day still to come counts as today's: its stamp is the end of its day.</summary>
    public bool CountFutureStampsAsNow() => FutureStamps.Clamp(ref lastAcquiredTime, GetResetDate());

    public bool CanClaimChest(int index) =>
        index == lastClaimedChest + 1 && index < chestDays.Length && nextRewardDayCounter >= chestDays[index];

    public bool CanClaimAnyChest() => CanClaimChest(lastClaimedChest + 1);

    /// <summary>A week just completed stays current until the next day can be claimed.</summary>
    public int GetCurrentWeek()
    {
        var (week, day) = Math.DivRem(nextRewardDayCounter, DaysPerWeek);
        return week > 0 && day == 0 && !CanClaim() ? week - 1 : week;
    }

    public void RewardClaimed()
    {
        closedWithoutClaimCount = 0;
        nextRewardDayCounter++;
        Log.Info($"Reward Claimed: at day {nextRewardDayCounter}");
        lastAcquiredTime = GetResetDate();
        Save();
    }

    public void ChestClaimed()
    {
        lastClaimedChest++;
        Log.Info($"Claimed Chest#{lastClaimedChest}");
        Save();
    }

    public void ResetCounters() => (nextRewardDayCounter, lastClaimedChest) = (0, -1);

    public void ClosedWithoutClaim()
    {
        closedWithoutClaimCount++;
        RecordStore.Write(SaveSuffix.dailyLogin, this);
    }

    public void Save()
    {
        RecordStore.Write(SaveSuffix.dailyLogin, this);
        UpdateUI?.Invoke();
    }
}
