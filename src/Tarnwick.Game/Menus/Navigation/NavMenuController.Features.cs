/*
 * Decides which feature announcements are due and plays them. CanShowNewFeatures sets the show
 * flags on Player, and PendingAnnouncement picks the method for the first raised flag. That method
 * shows the popup, lowers the show flag, raises the complete flag, saves, and sends a flight to
 * the feature's button. The complete flag keeps an announcement from coming back, and both flags
 * change only once the popup is done.
 */
namespace Tarnwick.Game;

// When each feature is due, and its announcement: a popup, then a flight to the button that it has earned.
public sealed partial class NavMenuController
{
    static VeskaFrameworkSettings Switches => VeskaFramework.Settings;

    public static bool FeatureUnlockCondition(FeatureType featureType) =>
        Records.remoteFeatureData.IsUnlocked(featureType);

    /// <summary>
    /// The order of these calls does not decide what is shown first, since each sets only its own
    /// flag; PendingAnnouncement sets the priority.
    /// </summary>
    public void CanShowNewFeatures()
    {
        CanShowNewFeaturePopupUpgrades();
        CanShowNewFeatureDailyOffers();
        CanShowNewFeatureUnlockIdleEarnings();
        CanShowNewFeatureDailyQuests();
        CanShowNewFeatureUnlockShop();
        CanShowNewFeatureUnlockInventory();
    }

    /// <summary>
    /// Unlike its siblings this only raises the flag: |= keeps one that is already set, and only
    /// the announcement lowers it. Level 1 does not raise it, level 2 does.
    /// </summary>
    static void CanShowNewFeaturePopupUpgrades() =>
        Player.showNewFeaturePopupUpgrades |= Player.unflowedLevel > 1 && !Player.newFeaturePopupUpgradesComplete;

    static void CanShowNewFeatureDailyOffers() =>
        Player.showNewFeatureDailyOffers =
            !Player.newFeaturePopupDailyOffersComplete && FeatureUnlockCondition(FeatureType.DAILYOFFER);

    static void CanShowNewFeatureUnlockIdleEarnings() =>
        Player.showNewFeatureIdleEarnings =
            !Player.newFeaturePopupIdleEarningsComplete && FeatureUnlockCondition(FeatureType.IDLEEARNINGS);

    static void CanShowNewFeatureDailyQuests() =>
        Player.showNewFeatureDailyQuests =
            !Player.newFeaturePopupDailyQuestsComplete && FeatureUnlockCondition(FeatureType.DAILYQUEST);

    /// <summary>
    /// Assigned afresh on each call, so a flag raised earlier drops again if the player has no keys
    /// left before the announcement was shown.
    /// </summary>
    static void CanShowNewFeatureUnlockShop() =>
        Player.showNewFeatureShop = !Player.newFeaturePopupShopComplete && Player.HasKeys();

    static void CanShowNewFeatureUnlockInventory() =>
        Player.showNewFeatureInventory = !Player.newFeaturePopupInventoryComplete && Player.unequippedGears.Count > 0;

    /// <summary>
    /// The save also stores the flags that the caller has just changed, so call this after changing
    /// them.
    /// </summary>
    static void ReportUnlock(string feature)
    {
        Records.trackingEventData.NewFeatureEvent(feature);
        Player.Save();
    }

    static Task FlyToButton(FeatureFlow feature, CancellationToken token)
    {
        VeskaFlowHandler.instance.SpawnFlow(feature);
        return WaitForFlights(token);
    }

    /// <summary>
    /// Arms are tried from the top: with both the shop and daily quests due, the shop comes first.
    /// One call returns one announcement at most, and the next one surfaces only after the flag of
    /// the first is lowered. Null means that nothing is due.
    /// </summary>
    Func<CancellationToken, Task>? PendingAnnouncement() =>
        Player switch
        {
            { showNewFeatureInventory: true } => ShowInventoryUnlockPopup,
            { showNewFeatureShop: true } => ShowShopUnlockPopup,
            { showNewFeatureDailyQuests: true } => ShowDailyQuestsUnlockPopup,
            { showNewFeatureIdleEarnings: true } => ShowIdleEarningsUnlockPopup,
            { showNewFeatureDailyOffers: true } => ShowDailyOffersUnlockPopup,
            { showNewFeaturePopupUpgrades: true } => ShowUpgradesUnlockPopup,
            _ => null,
        };

    /// <summary>
    /// The announcements share one popup, so this waits for open popups before filling it, and
    /// returns only when it is done. What a caller does next therefore happens after the player has
    /// seen it.
    /// </summary>
    async Task Announce(Sprite picture, string nameKey, CancellationToken token)
    {
        await WaitForPopups(token);
        featureUnlockPopup.Init(new FeatureUnlockPopupData(picture, LanguageManager.GetString(nameKey)));
        featureUnlockPopup.Appear();
        await Until(featureUnlockPopup.IsDone, token);
    }

    async Task ShowInventoryUnlockPopup(CancellationToken token)
    {
        await Announce(MenuArt.Character, "ui_character", token);
        (Player.showNewFeatureInventory, Player.newFeaturePopupInventoryComplete) = (false, true);
        ReportUnlock("inventory");
        // The flags are already saved here, so quitting during the flight does not bring the popup
        // back. The lock is refreshed only after the flight has ended.
        await FlyToButton(FeatureFlow.Inventory, token);
        UpdateInventoryLock();
    }

    async Task ShowShopUnlockPopup(CancellationToken token)
    {
        await Announce(MenuArt.Shop, "ui_shop", token);
        (Player.showNewFeatureShop, Player.newFeaturePopupShopComplete) = (false, true);
        ReportUnlock("shop");
        await FlyToButton(FeatureFlow.Shop, token);
        UpdateShopLock();
    }

    async Task ShowUpgradesUnlockPopup(CancellationToken token)
    {
        await Announce(MenuArt.Upgrades, "ui_permanentUpgrades", token);
        (Player.showNewFeaturePopupUpgrades, Player.newFeaturePopupUpgradesComplete) = (false, true);
        // Saves directly instead of through ReportUnlock, so this unlock sends no tracking event.
        Player.Save();
        await FlyToButton(FeatureFlow.PermanentUpgrades, token);
        UpdateUpgradeLock();
    }

    async Task ShowDailyQuestsUnlockPopup(CancellationToken token)
    {
        // With the feature switched off the popup is skipped, but the flags are still settled and
        // saved. Otherwise this announcement would stay pending and hold back those below it in
        // PendingAnnouncement.
        if (Switches.DailyQuestsEnabled)
            await Announce(MenuArt.DailyQuests, "ui_dailyQuests", token);
        (Player.showNewFeatureDailyQuests, Player.newFeaturePopupDailyQuestsComplete) = (false, true);
        ReportUnlock("daily_quests");
        if (!Switches.DailyQuestsEnabled)
            return;
        // The column needs a frame to make room for the button, before anything can fly there.
        MainPanel.instance.OpenDailyQuestIconInitial();
        await Wait.NextFrame(token);
        await FlyToButton(FeatureFlow.DailyQuests, token);
        MainPanel.instance.UpdateDailyQuestsIcon();
    }

    async Task ShowIdleEarningsUnlockPopup(CancellationToken token)
    {
        if (Switches.IdleEarningsEnabled)
            await Announce(MenuArt.IdleEarnings, "ui_watchtower", token);
        (Player.showNewFeatureIdleEarnings, Player.newFeaturePopupIdleEarningsComplete) = (false, true);
        // Stands before the check of the switch, so it runs even when the feature is switched off.
        Records.idleEarningsSaveData.RewardClaimedInitial();
        ReportUnlock("idle_earnings");
        if (!Switches.IdleEarningsEnabled)
            return;
        await FlyToButton(FeatureFlow.IdleEarnings, token);
        MainPanel.instance.UpdateIdleEarningsIcon();
    }

    async Task ShowDailyOffersUnlockPopup(CancellationToken token)
    {
        if (Switches.DailyOffersEnabled)
            await Announce(MenuArt.DailyOffers, "ui_store_dailyShop", token);
        StorePanel.dailyOfferJustUnlocked = true;
        (Player.showNewFeatureDailyOffers, Player.newFeaturePopupDailyOffersComplete) = (false, true);
        ReportUnlock("daily_offers");
        // Runs whether or not daily offers are switched on; only the popup and the flight depend
        // on the switch.
        StorePanel.instance.InitializeDailyOffers();
        if (Switches.DailyOffersEnabled)
            await FlyToButton(FeatureFlow.DailyOffers, token);
    }
}
