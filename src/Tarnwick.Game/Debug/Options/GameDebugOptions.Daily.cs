/*
 * Drives daily login rewards, quests and store offers from the debug console. The login options
 * move or clear the saved time of the last claim, or claim at once, and then invoke the login
 * data's UI callback. The offer options all end in RebuildOffers, which reads the Ordered and
 * ShowAll settings and fills the store panel again.
 */
namespace Tarnwick.Game;

// What otherwise takes a day's wait.
public sealed partial class GameDebugOptions
{
    const string LoginCategory = "DailyLogin";
    const string OffersCategory = "DailyOffers";
    const int RandomDays = 999999;

    [Option(OffersCategory, Needs.Menu)]
    public bool Ordered
    {
        get;
        set
        {
            // The value is stored first, because the rebuild reads it back through the property.
            field = value;
            RefreshAll();
        }
    }

    [Option(OffersCategory, Needs.Menu)]
    public bool ShowAll
    {
        get;
        set
        {
            field = value;
            RefreshAll();
        }
    }

    static DailyLoginSaveData Login => Records.dailyLoginSaveData;

    [Option("DailyQuest", Needs.Profile)]
    public void CompleteQuest()
    {
        // A missing quest list and a list with no open quest are refused alike.
        var quest =
            Records.dailyQuestsData.GetQuests()?.Values.FirstOrDefault(quest => !quest.isCompleted)
            ?? throw new OptionRefusedException("No quest is open.");
        // The whole target is added on top of what was gained before, so the amount is enough from
        // any starting point.
        quest.GainProgress(quest.targetValue);
    }

    [Option(LoginCategory, Needs.Profile)]
    public void PassDay()
    {
        // Before the first claim the time is the earliest that there is.
        if (Login.lastAcquiredTime >= DateTime.MinValue.AddDays(1))
            Login.lastAcquiredTime = Login.lastAcquiredTime.AddDays(-1);
        Login.UpdateUI?.Invoke();
        Login.Save();
    }

    [Option(LoginCategory, Needs.Menu)]
    public void ClaimNextReward()
    {
        // The result is held back so that the UI is brought up to date even when the claim is then
        // refused.
        var claimed = DailyLoginManager.instance.Claim();
        Login.UpdateUI?.Invoke();
        if (!claimed)
            throw new OptionRefusedException("There is no reward for the next day.");
    }

    [Option(LoginCategory, Needs.Profile)]
    public void ResetDayCounter()
    {
        Login.ResetCounters();
        // The earliest time stands for no claim yet. PassDay leaves it alone, since taking a day
        // from it would throw.
        Login.lastAcquiredTime = DateTime.MinValue;
        Login.UpdateUI?.Invoke();
    }

    [Option(OffersCategory, Needs.Menu)]
    public void RefreshAll() => RebuildOffers(Records.dailyOffersData.dailyOfferDay, forced: true);

    [Option(OffersCategory, Needs.Menu)]
    public void RandomizeAll() => RebuildOffers(Rng.Range(0, RandomDays), forced: false);

    void RebuildOffers(int day, bool forced)
    {
        Records.dailyOffersData.LoadRemoteData();
        StorePanel.instance.ClearDailyOffers();
        StorePanel.instance.InitializeDailyOffers(Ordered, ShowAll, day, forced);
    }
}
