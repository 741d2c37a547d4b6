namespace Tarnwick.Game;

// The tiles of the day's offers, and the countdown to the next day's.
public sealed partial class StorePanel
{
    public UiText dailyOfferTimerText = null!;
    public List<DailyOfferItem> dailyItems = [];

    (long Seconds, SupportedLanguage? Language) _shownTimer = (long.MinValue, null);

    /// <summary>The arguments are for the debug page.</summary>
    public void InitializeDailyOffers(
        bool ordered = false,
        bool showAll = false,
        int customDay = 0,
        bool forceInit = false
    )
    {
        if (!VeskaFramework.Settings.DailyOffersEnabled || !Player.newFeaturePopupDailyOffersComplete)
            return;
        StartRoutine(async token =>
        {
            await Wait.Until(VeskaFramework.IsReady, token);
            ShowDailyOffers(Records.dailyOffersData.GetOffers(ordered, showAll, customDay, forceInit));
        });
    }

    public void ClearDailyOffers()
    {
        dailyCategory.items.Clear();
        dailyItems.ForEach(offer => offer.Owner.Destroy());
        dailyItems.Clear();
        dailyCategory.Toggle(false);
    }

    void ShowDailyOffers(List<DailyOfferItemData> offers)
    {
        // Two requests can be waiting at once: the unlock's and a new day's.
        ClearDailyOffers();
        // An offer of an unknown kind has nothing to show.
        foreach (var offer in offers.Where(offer => offer.GetItem() is not null))
        {
            var tile = StoreTileLayout.DailyOffer();
            tile.Initialize(offer);
            dailyCategory.AddItem(tile);
            dailyItems.Add(tile);
            tile.Scaled(1);
        }
        if (dailyItems.Count == 0)
            return;
        dailyCategory.Rearrange();
        dailyCategory.Toggle(true);
    }

    void UpdateDailyOffers()
    {
        if (Records.dailyOffersData.TryInitialize())
        {
            ClearDailyOffers();
            InitializeDailyOffers();
        }
        UpdateDailyOfferTimer();
    }

    // Asked every frame, but written only when the second, the language or the connection changes.
    void UpdateDailyOfferTimer()
    {
        var left = Records.dailyOffersData.GetTimePassed();
        var isOnline = ServerTimeController.instance.IsOnline();
        var shown = (isOnline ? (long)left.TotalSeconds : -1, TextStore.Current);
        if (shown == _shownTimer)
            return;
        _shownTimer = shown;
        dailyOfferTimerText.Text = isOnline
            ? LanguageManager.Format("ui_newOffersIn", left.Hours, left.Minutes, left.Seconds)
            : LanguageManager.GetString("ui_no_connection");
    }
}
