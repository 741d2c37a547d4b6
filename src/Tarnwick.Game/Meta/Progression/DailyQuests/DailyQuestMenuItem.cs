/*
 * Draws a single quest in the quests window and handles its two buttons. Initialize has to run
 * first, since it sets the quest that Refresh, Claim and GoTo read. Refresh takes everything from
 * that quest, so the popup can call it on all its rows after any change.
 */
namespace Tarnwick.Game;

/// <summary>One quest's row: its progress, and a button that leads to it or claims it.</summary>
public sealed class DailyQuestMenuItem : UiBehaviour
{
    const float ClaimedAlpha = 0.6f;

    public DailyQuestsPopup dailyQuestPopup = null!;
    public UiText gemText = null!;
    public UiText descriptionText = null!;
    public UiText progressText = null!;
    public FillBarImage fillImage = null!;
    public CustomButton claimButton = null!;
    public CustomButton goToButton = null!;
    public UiRect check = null!;

    public DailyQuest quest { get; private set; } = null!;

    public void Initialize(DailyQuest shown)
    {
        quest = shown;
        gemText.Text = $"{quest.rewardAmount}";
        Refresh();
    }

    public void Refresh()
    {
        // GainProgress may carry the value past the target, so 13 of 10 is shown as 10/10.
        var progress = Math.Min(quest.currentValue, quest.targetValue);
        descriptionText.Text = LanguageManager.GetString("quest_desc_" + quest.type);
        progressText.Text = $"{progress}/{quest.targetValue}";
        // With a target of 0 the division would be 0 / 0, which is not a number; Max turns it into
        // 0 / 1, an empty bar.
        fillImage.FillAmount = (float)progress / Math.Max(1, quest.targetValue);
        fillImage.Sprite = Frames.BarFill(quest.isCompleted ? Tone.Gold : Tone.Green);
        (claimButton.Owner.Active, goToButton.Owner.Active) = (quest.isCompleted, !quest.isCompleted);
        claimButton.SetAvailable(!quest.isClaimed);
        claimButton.text.Text = LanguageManager.GetString(quest.isClaimed ? "ui_claimed" : "ui_claim");
        (Widget.Alpha, check.Active) = (quest.isClaimed ? ClaimedAlpha : 1, quest.isClaimed);
    }

    public void Claim()
    {
        // False for a quest that is unfinished or already claimed, so a repeated press pays
        // nothing.
        if (!quest.Claim())
            return;

        UISoundManager.PlaySuccessSound();
        // DailyQuest.Claim has already credited the gems and saved; this is a second item, built
        // for the flow.
        quest.GetItem().Flow(gemText);
        // Refreshes the whole popup, because a claim also moves the chest's bar and sends this row
        // down among the claimed ones.
        dailyQuestPopup.Refresh();
    }

    /// <summary>A quest that is done in a run leads to the play button, which is right behind the popup.</summary>
    public void GoTo()
    {
        dailyQuestPopup.Close();
        var menu = NavMenuController.instance!;
        // Types without a case, such as PlayAStage or KillEnemies, only close the popup.
        switch (quest.type)
        {
            case QuestType.SmallChestRewarded or QuestType.DailyItem or QuestType.VisitShop or QuestType.OpenChest:
                menu.ChangePanel(MenuPanels.Store);
                break;
            case QuestType.UpgradeGear or QuestType.FuseGear or QuestType.SalvageItem:
                menu.ChangePanel(MenuPanels.Character);
                break;
            case QuestType.PermanentUpgrade:
                menu.ChangePanel(MenuPanels.Upgrades);
                break;
            case QuestType.ClaimBossReward:
                MainPanel.instance.OpenRewardRoad();
                break;
            case QuestType.IdleEarnings:
                MainPanel.instance.OpenIdleEarnings();
                break;
            case QuestType.ClaimMessageReward:
                MainPanel.instance.OpenMailBox();
                break;
        }
    }
}
