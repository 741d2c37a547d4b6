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

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;
    static NavMenuController Menu => NavMenuController.instance!;

    public void NotifCheckers()
    {
        CheckStore();
        inventoryNotifIcon.Active =
            Player.CanFuseItems() || Player.CanUpgradeAnyEquippedItem() || Player.CanEquipAnyGearToEmptySlot();
        upgradesNotifIcon.Active = Player.IsPermanentUpgradeFeatureUnlocked() && Player.CanBuyAnyPermanentUpgrade();
        CheckIdleEarnings();
        CheckRewardRoad();
        dailyQuestsNotification.Active = Records.dailyQuestsData.ShowNotification();
        metaChestTutorial.Active =
            Menu.popupsShown && !Player.metaChestTutorialComplete && Records.metaChestData.GetTotalKeyCount() > 0;
        iapGiftNotification.Active = Records.iapGiftData.AnyClaimable();
    }

    /// <summary>Laying the bar out has put its highlights out; they come back with the next frame.</summary>
    public void ResetHighlights() => updateTimer = Interval;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => NotifCheckers();

    protected override void OnUpdate()
    {
        updateTimer += Clock.Delta;
        if (updateTimer <= Interval)
            return;
        updateTimer = 0;
        NotifCheckers();
    }

    static RewardedAdData Ads(RewardedType type) => Player.GetRewardedAdData(type);

    void CheckStore()
    {
        if (!Player.newFeaturePopupShopComplete)
            return;
        storeNotifIcon.Active =
            Ads(RewardedType.GOLD).IsAvailable()
            || Ads(RewardedType.SMALLCHEST).IsAvailable()
            || Ads(RewardedType.MEGACHEST).IsAvailable();
        Menu.ToggleMenuHighlight(MenuPanels.Store, Player.HasKeys());
    }

    void CheckIdleEarnings()
    {
        if (!Player.HasWatchtower())
            return;
        idleEarningsNotifIcon.Active = NightGuardPopup.HasNews() || Records.idleEarningsSaveData.NotificationCheck();
        Highlight(idleEarningsButtonBg, Records.idleEarningsSaveData.HighlightCheck());
    }

    void CheckRewardRoad()
    {
        var canClaim = Player.CanGainBossRewards();
        Menu.ToggleMenuHighlight(MenuPanels.Start, canClaim);
        Highlight(rewardRoadButtonBg, canClaim);
        rewardRoadNotification.Active = canClaim;
        rewardRoadTutorial.Active = canClaim && Menu.popupsShown && !Player.rewardRoadTutorialComplete;
    }

    void Highlight(UiImage face, bool on) => face.Sprite = on ? highlightedButtonSprite : normalButtonSprite;
}
