/*
 * Compares the player's data and the save records with what the menu shows, and switches dots, tab
 * highlights, button faces and pointing hands to match. OnStart takes the first look and OnUpdate
 * the later ones, both through NotifCheckers. Marks with a remembered flag go through Changed and
 * are written only when the answer turns; the others are written at each look that reaches them.
 * Tab highlights belong to the controller, so its instance must be set before one is switched, and
 * its Setup calls ResetHighlights after laying out the bar.
 */
namespace Tarnwick.Game;

/// <summary>Keeps the menu's dots, highlights and pointing hands current, by looking about once a second.</summary>
public sealed class NotificationManager : Behaviour
{
    const float Interval = 1;

    public static NotificationManager instance = null!;

    public UiRect storeNotifIcon = null!;
    public UiRect inventoryNotifIcon = null!;
    public UiRect upgradesNotifIcon = null!;
    public UiRect idleEarningsNotifIcon = null!;
    public UiRect rewardRoadNotification = null!;
    public UiRect dailyQuestsNotification = null!;
    public UiRect iapGiftNotification = null!;
    public UiImage rewardRoadButtonBg = null!;
    public UiImage idleEarningsButtonBg = null!;
    public Sprite? highlightedButtonSprite;
    public Sprite? normalButtonSprite;
    public UiRect metaChestTutorial = null!;
    public UiRect rewardRoadTutorial = null!;

    float updateTimer;
    /// <summary>
    /// Fetched once in OnCreate, so the player's data must be there by then.
    /// </summary>
    RewardedAdData goldRewarded = null!;
    RewardedAdData smallChestRewarded = null!;
    RewardedAdData megaChestRewarded = null!;

    // What the marks that are switched only on change last showed: otherwise they are left as they are.
    bool storeNotifActive;
    bool inventoryNotifActive;
    bool upgradesNotifActive;
    bool storeHighlightActive;
    bool mainHighlightActive;
    bool rewardRoadHighlightActive;
    bool idleEarningsHighlightActive;

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;
    static NavMenuController Menu => NavMenuController.instance!;

    public void NotifCheckers()
    {
        CheckStore();
        // Changed has already stored the new answer in the field when the body reads it.
        if (
            Changed(
                ref inventoryNotifActive,
                Player.CanFuseItems() || Player.CanUpgradeAnyEquippedItem() || Player.CanEquipAnyGearToEmptySlot()
            )
        )
            inventoryNotifIcon.Active = inventoryNotifActive;
        // The unlock is part of the test, so a player who could afford an upgrade sees no dot
        // while the feature is locked.
        if (
            Changed(
                ref upgradesNotifActive,
                Player.IsPermanentUpgradeFeatureUnlocked() && Player.CanBuyAnyPermanentUpgrade()
            )
        )
            upgradesNotifIcon.Active = upgradesNotifActive;
        // Asked once for the Start highlight, the reward road's marks and its pointing hand. The
        // first two keep separate flags because ResetHighlights clears only the first, and because
        // a shared flag would report a change to just one of them.
        var canClaim = Player.CanGainBossRewards();
        if (Changed(ref mainHighlightActive, canClaim))
            Menu.ToggleMenuHighlight(MenuPanels.Start, mainHighlightActive);
        CheckIdleEarnings();
        if (Changed(ref rewardRoadHighlightActive, canClaim))
        {
            rewardRoadNotification.Active = rewardRoadHighlightActive;
            Highlight(rewardRoadButtonBg, rewardRoadHighlightActive);
        }
        dailyQuestsNotification.Active = Records.dailyQuestsData.ShowNotification();
        // The hands wait for the first popup pass to end; this one also needs at least one key and
        // its tutorial still to be done.
        metaChestTutorial.Active =
            Menu.popupsShown && !Player.metaChestTutorialComplete && Records.metaChestData.GetTotalKeyCount() > 0;
        rewardRoadTutorial.Active = Menu.popupsShown && !Player.rewardRoadTutorialComplete && canClaim;
        iapGiftNotification.Active = Records.iapGiftData.AnyClaimable();
    }

    /// <summary>Laying the bar out has put its highlights out; the next look puts them back where due.</summary>
    public void ResetHighlights() => storeHighlightActive = mainHighlightActive = false;

    protected override void OnCreate()
    {
        instance = this;
        (goldRewarded, smallChestRewarded, megaChestRewarded) = (
            Player.GetRewardedAdData(RewardedType.GOLD),
            Player.GetRewardedAdData(RewardedType.SMALLCHEST),
            Player.GetRewardedAdData(RewardedType.MEGACHEST)
        );
    }

    protected override void OnStart() => NotifCheckers();

    protected override void OnUpdate()
    {
        updateTimer += Clock.Delta;
        if (updateTimer <= Interval)
            return;
        // Back to zero, not down by one Interval, so a frame of 3.5 seconds brings one look
        // instead of several in a row.
        updateTimer = 0;
        NotifCheckers();
    }

    /// <summary>Remembers what a mark is to show.</summary>
    /// <returns>Whether that differs from what it showed.</returns>
    static bool Changed(ref bool shown, bool due)
    {
        // With shown false and due true, the call stores true and returns true; at the next look,
        // still due, it returns false and the mark is left alone.
        if (shown == due)
            return false;
        shown = due;
        return true;
    }

    /// <summary>Before the shop is announced, the store's marks are left as they are.</summary>
    void CheckStore()
    {
        if (!Player.newFeaturePopupShopComplete)
            return;
        var anyAd = goldRewarded.IsAvailable() || smallChestRewarded.IsAvailable() || megaChestRewarded.IsAvailable();
        if (Changed(ref storeNotifActive, anyAd))
            storeNotifIcon.Active = storeNotifActive;
        // Keys light the store's tab while ads light its dot, so either can be on without the
        // other.
        if (Changed(ref storeHighlightActive, Player.HasKeys()))
            Menu.ToggleMenuHighlight(MenuPanels.Store, storeHighlightActive);
    }

    /// <summary>Before the watchtower is announced, or while it is switched off, its marks are left as they are.</summary>
    void CheckIdleEarnings()
    {
        if (!Player.HasWatchtower())
            return;
        idleEarningsNotifIcon.Active = NightGuardPopup.HasNews() || Records.idleEarningsSaveData.NotificationCheck();
        if (Changed(ref idleEarningsHighlightActive, Records.idleEarningsSaveData.HighlightCheck()))
            Highlight(idleEarningsButtonBg, idleEarningsHighlightActive);
    }

    void Highlight(UiImage face, bool on) => face.Sprite = on ? highlightedButtonSprite : normalButtonSprite;
}
