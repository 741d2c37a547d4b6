/*
 * Decides which feature buttons around the island are visible, from saved progress, framework
 * switches and the features' own tests. Activate calls UpdateIcons, which runs the rules in turn;
 * each rule touches just its own button, so it can also be called alone when its condition
 * changes. Nothing here polls, so a change shows only once its rule has run again.
 */
namespace Tarnwick.Game;

// Which of the feature buttons are showing.
public sealed partial class MainPanel
{
    public MainMenuButton rewardRoadGo = null!;
    public MainMenuButton idleEarningsGo = null!;
    public MainMenuButton metaChestGo = null!;
    public MainMenuButton dailyQuestsGo = null!;
    public MainMenuButton dailyLoginGo = null!;
    public MainMenuButton mailGo = null!;
    public MainMenuButton discordGo = null!;
    public MainMenuButton iapGiftGo = null!;
    /// <summary>
    /// MainPanelLayout.Create does not set these three icons. They must be set before the first
    /// Activate, because UpdateIcons initializes them and OnUpdate then checks them each frame.
    /// </summary>
    public BlackMarketIcon blackMarketIcon = null!;
    public EndlessRewardIcon endlessRewardV1Icon = null!;
    public EndlessRewardIcon endlessRewardV2Icon = null!;

    static VeskaFrameworkSettings Switches => VeskaFramework.Settings;
    /// <summary>
    /// With lastUnlockedStage at 0 the mail and community buttons are hidden; from 1 on they show.
    /// </summary>
    static bool HasClearedAStage => Player.lastUnlockedStage > 0;

    public UiRect mailBoxNotificationGo => mailGo.notifGo;

    public void UpdateMailBoxIcon() => mailBoxNotificationGo.Active = playerCommService.HasNewMessage();

    public void UpdateMailIcon() => mailGo.Owner.Active = HasClearedAStage;

    public void UpdateDiscordIcon() => discordGo.Owner.Active = HasClearedAStage;

    public void UpdateMetaChestIcon() => metaChestGo.Owner.Active = Records.metaChestData.unlocked;

    public void UpdateIapGiftIcon() => iapGiftGo.Owner.Active = Records.iapGiftData.IsAvailable();

    public void UpdateBlackMarketIcon() => blackMarketIcon.Initialize();

    public void UpdateEndlessRewardIcon() => endlessRewardV1Icon.Initialize(isV2: false);

    public void UpdateEndlessRewardV2Icon() => endlessRewardV2Icon.Initialize(isV2: true);

    public void UpdateIdleEarningsIcon() => idleEarningsGo.Owner.Active = Player.HasWatchtower();

    /// <summary>
    /// Sets the holder as well as the owner, because OpenDailyQuestIconInitial leaves the owner
    /// active with its holder hidden. Setting the owner alone would keep an empty place in the
    /// column.
    /// </summary>
    public void UpdateDailyQuestsIcon() =>
        dailyQuestsGo.Owner.Active = dailyQuestsGo.holder.Active =
            Switches.DailyQuestsEnabled && Player.newFeaturePopupDailyQuestsComplete;

    public void UpdateDailyLoginIcon() =>
        dailyLoginGo.Owner.Active =
            Switches.DailyLoginEnabled && NavMenuController.FeatureUnlockCondition(FeatureType.DAILYLOGIN);

    /// <summary>Makes room for the quests' button, which shows once its picture has flown there.</summary>
    public void OpenDailyQuestIconInitial() =>
        (dailyQuestsGo.Owner.Active, dailyQuestsGo.holder.Active) = (true, false);

    void UpdateIcons()
    {
        UpdateMailBoxIcon();
        UpdateIdleEarningsIcon();
        UpdateMetaChestIcon();
        UpdateDailyQuestsIcon();
        UpdateDailyLoginIcon();
        UpdateEndlessRewardIcon();
        UpdateEndlessRewardV2Icon();
        UpdateBlackMarketIcon();
        UpdateDiscordIcon();
        UpdateMailIcon();
        UpdateIapGiftIcon();
    }
}
