using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>What the watchtower has earned. Time is booked by stage, so each period pays at the rate it was earned at.</summary>
public sealed class IdleEarningsSaveData
{
    const int MinutesPerDay = 1440;
    const int GiftStage = 2;

    static readonly TimeSpan LeastClaim = TimeSpan.FromMinutes(5);

    public int currentSeed = 1;
    public int nightGuardSeed = 10000;
    public DateTime lastNotificationTime;

    /// <summary>The start of the period being earned at <see cref="lastStage"/>.</summary>
    public DateTime lastSaveTime;

    /// <summary>Seconds booked for each stage index since the last claim.</summary>
    public SortedDictionary<int, double>? stageTimeDict;

    /// <summary>The fractions that the last claim could not pay.</summary>
    public Dictionary<ItemType, double>? remainingRewards;
    public int lastStage;

    [JsonIgnore]
    public int maxHoursInSeconds => Config.maxEarningsHour * 3600;

    static RemoteConfigData Config => SaveLoadManager.instance.remoteConfigData;
    TimeSpan Booked => TimeSpan.FromSeconds(stageTimeDict?.Values.Sum() ?? 0);

    public TimeSpan TimeToMax() => TimeSpan.FromSeconds(Math.Max(0, maxHoursInSeconds - Booked.TotalSeconds));

    /// <summary>The running period, or with <paramref name="total"/> the booked ones too. Never past the cap.</summary>
    public TimeSpan TimePassed(bool total)
    {
        var running = TimeSpan.FromTicks(
            Math.Clamp((ServerTimeController.Now - lastSaveTime).Ticks, 0, TimeToMax().Ticks)
        );
        return total ? running + Booked : running;
    }

    public TimeSpan TimeToFiveMinutes() => LeastClaim - TimePassed(total: true);

    /// <summary>Books the running period and starts one at the player's stage. The caller saves.</summary>
    public void SaveStage()
    {
        if (!ServerTimeController.instance.IsOnline())
            return;

        stageTimeDict = BookedWith(TimePassed(total: false));
        lastSaveTime = ServerTimeController.Now;
        lastStage = PlayerData.Current.lastUnlockedStage;
    }

    public void CheckLastStage()
    {
        if (lastStage != PlayerData.Current.lastUnlockedStage)
            SaveStage();
    }

    public void RewardClaimed()
    {
        SaveStage();
        remainingRewards = MetaConverter.GetRemainingIdleRewards(stageTimeDict ?? []);
        lastNotificationTime = ServerTimeController.Now;
        currentSeed++;
        stageTimeDict = [];
        Save();
    }

    /// <summary>A newly unlocked watchtower starts half full.</summary>
    public void RewardClaimedInitial()
    {
        lastNotificationTime = lastSaveTime = ServerTimeController.Now.AddHours(-Config.maxEarningsHour / 2.0);
        lastStage = GiftStage;
        stageTimeDict = [];
        remainingRewards = MetaConverter.GetRemainingIdleRewards(stageTimeDict);
        Save();
    }

    public void NightguardClaimed()
    {
        nightGuardSeed++;
        Save();
    }

    public bool NotificationCheck() =>
        ServerTimeController.SecondsSince(lastNotificationTime) > Config.nightGuardMinutes * 60;

    public bool HighlightCheck() => TimePassed(total: true).TotalHours >= Config.maxEarningsHour;

    public void ResetNotification()
    {
        lastNotificationTime = ServerTimeController.Now;
        Save();
    }

    public int GetGoldPerHour() => PerHour(day => day.gold);

    public int GetXpPerHour() => PerHour(day => day.experience);

    /// <summary>The same items until a claim moves the seed on.</summary>
    public List<Item> GetNightGuardRewards() =>
        Roll(nightGuardSeed, PlayerData.Current.lastUnlockedStage, Config.nightGuardMinutes);

    /// <summary>Pours what is owed into a rolled day's worth of items, so the list only grows while the player watches.</summary>
    public List<Item> GetRewards()
    {
        var shortfall = TimeSpan.FromTicks(Math.Max(0, TimeToFiveMinutes().Ticks));
        var owed = MetaConverter.GetIdleEarningsFloat(
            BookedWith(TimePassed(total: false) + shortfall),
            remainingRewards ?? []
        );
        var items = Roll(currentSeed, stage: 0, MinutesPerDay);
        foreach (var item in items)
        {
            var room = item is Currency ? double.MaxValue : item.GetAmount();
            item.SetAmount(EconomyMath.Trunc(Math.Min(room, owed[item.type])));
            owed[item.type] -= item.GetAmount();
        }
        return items.FindAll(item => item.GetAmount() > 0);
    }

    public void Save() => RecordStore.Write(SaveSuffix.idleEarnings, this);

    public bool CountFutureStampsAsNow(DateTime now) =>
        FutureStamps.Clamp(ref lastSaveTime, now) | FutureStamps.Clamp(ref lastNotificationTime, now);

    SortedDictionary<int, double> BookedWith(TimeSpan running)
    {
        var periods = new SortedDictionary<int, double>(stageTimeDict ?? []);
        periods[lastStage] = periods.GetValueOrDefault(lastStage) + running.TotalSeconds;
        return periods;
    }

    int PerHour(Func<RemoteRewardData, int> amount)
    {
        using var seeded = Rng.Seeded(currentSeed);
        return Config.maxEarningsHour == 0
            ? 0
            : amount(MetaConverter.GetIdleEarnings(lastStage, MinutesPerDay)) / Config.maxEarningsHour;
    }

    static List<Item> Roll(int seed, int stage, int minutes)
    {
        using var seeded = Rng.Seeded(seed);
        return MetaConverter.GetIdleEarnings(stage, minutes).GetRewardData(0, isRandom: true).items;
    }
}
