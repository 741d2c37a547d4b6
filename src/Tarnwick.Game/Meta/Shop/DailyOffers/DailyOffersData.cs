/*
 * Draws one weighted offer a day from each remote group and lists the drawn ones for the store.
 * LoadRemoteData has to supply remoteData first; GetOffers then goes through TryInitialize, which
 * calls InitializeOffers when the saved set is missing, out of date or overridden. The draw and
 * the later shuffle both seed Rng with dailyOfferDay, so changing the number or order of random
 * calls changes what a given day shows.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Today's offers in the store. Seeded by the day, so a relaunch draws the same ones.</summary>
public sealed class DailyOffersData
{
    const int DaysPerMonth = 30;

    public int dailyOfferDay;
    public int freeGemRewardedLimit;
    public int resetHour;
    public int stageId;
    public Dictionary<int, DailyOfferItemData[]>? offerGroups;

    [JsonIgnore]
    public RemoteDailyOfferData? remoteData;

    public void LoadRemoteData() => remoteData = RemoteDocument.Optional<RemoteDailyOfferData>("dailyOfferConfig");

    public int GetDay(DateTime time)
    {
        // Moves the day's boundary to resetHour. With resetHour 5, 04:00 on 10 March counts as 9
        // March and gives 9 + 30 * 3 = 99.
        var shifted = time.AddHours(-resetHour);
        return shifted.Day + DaysPerMonth * shifted.Month;
    }

    /// <summary>True when a new set was drawn. The arguments are for the debug page.</summary>
    public bool TryInitialize(int customDay = 0, bool forceInit = false)
    {
        var time = ServerTimeController.instance.GetServerTimeSync();
        // Offline, any saved set counts as current, because the day cannot be checked against the
        // server.
        var isCurrent = offerGroups != null && (!time.IsOnline || dailyOfferDay == GetDay(time.ServerDate));
        if (remoteData == null || (isCurrent && customDay == 0 && !forceInit))
            return false;

        InitializeOffers(customDay);
        return true;
    }

    public void InitializeOffers(int customDay)
    {
        if (remoteData == null)
            return;

        stageId = PlayerData.Current.lastUnlockedStage;
        freeGemRewardedLimit = remoteData.DailyOfferFreeGemRVLimit;
        resetHour = remoteData.ResetHour;
        // Works on copies, since the availability, stage and seed written below are the player's
        // state and not configuration.
        offerGroups = remoteData.CopyOfferGroups();
        // GetDay reads resetHour, so this has to follow its assignment above.
        dailyOfferDay = customDay != 0 ? customDay : GetDay(ServerTimeController.Now);

        using var seeded = Rng.Seeded(dailyOfferDay);
        var seed = dailyOfferDay / 2;
        foreach (var entries in offerGroups.Values)
        {
            var roll = Rng.Range(0f, entries.Sum(entry => entry.weight));
            var weightSoFar = 0f;
            // Walks the running total until it passes the roll. Weights 1 and 3 with a roll of 2.5
            // skip the first (2.5 < 1 fails) and draw the second (2.5 < 4). An entry of weight 0
            // adds nothing and cannot be drawn.
            if (Array.Find(entries, entry => roll < (weightSoFar += entry.weight)) is { } drawn)
                drawn.isAvailable = true;
            // Seeds run on across the groups, so no two entries share one: day 99 starts from 49
            // and numbers them 50, 51 and so on.
            foreach (var entry in entries)
                (entry.stageId, entry.seed) = (stageId, ++seed);
        }
    }

    /// <summary>The free offer first, the rest shuffled in an order that lasts the day.</summary>
    public List<DailyOfferItemData> GetOffers(
        bool ordered = false,
        bool showAll = false,
        int customDay = 0,
        bool forceInit = false
    )
    {
        TryInitialize(customDay, forceInit);
        if (remoteData == null || offerGroups == null)
            return [];

        var offers = offerGroups.GetValueOrDefault(DailyOfferItemData.FreeGroup, []).Where(IsShown).ToList();
        using var seeded = Rng.Seeded(dailyOfferDay);
        var blueprintsMet = 0;
        foreach (var entry in offerGroups.Values.SelectMany(entries => entries))
        {
            if (entry.group == DailyOfferItemData.FreeGroup || !IsShown(entry))
                continue;

            if (entry.key == ConvertableItemType.blueprint)
                entry.isAttack = blueprintsMet++ == 0 || Rng.Range(0, 2) == 0;
            // Inserting from index 1 upwards keeps the first offer in front.
            offers.Insert(ordered || offers.Count < 2 ? offers.Count : Rng.Range(1, offers.Count + 1), entry);
        }
        return offers;

        bool IsShown(DailyOfferItemData entry) => showAll || entry.isAvailable;
    }

    /// <summary>The time left until the next set.</summary>
    public TimeSpan GetTimePassed() => ServerTimeController.NextHourOfDay(resetHour) - ServerTimeController.Now;

    public void Save() => RecordStore.Write(SaveSuffix.dailyOffer, this);
}
