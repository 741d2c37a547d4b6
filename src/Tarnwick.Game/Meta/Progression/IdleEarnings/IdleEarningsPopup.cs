/*
 * Shows what the watchtower has earned and pays it out. Refresh redraws the window from the save
 * record when it opens, about once a second while it stays open, and after a claim. Claim asks for
 * a connection, then for the five minute minimum, and only then lets Collect pay. The popup itself
 * holds just its widgets and the refresh timer.
 */
namespace Tarnwick.Game;

/// <summary>The watchtower: what it has earned so far, counting up while the player looks.</summary>
public sealed class IdleEarningsPopup : StartPanelPopup
{
    const float RefreshSeconds = 1;
    const float EmptyBelowSeconds = 15;
    const string RateColor = "#47FA44";

    public RewardShelf uiRewards = null!;
    public UiRect emptyText = null!;
    public UiText goldPerHourText = null!;
    public UiText xpPerHourText = null!;
    public UiText timePassedText = null!;
    public UiText maxEarningText = null!;
    public UiRect nightGuardNotif = null!;
    public CustomButton claimButton = null!;

    float _timer;

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;
    static IdleEarningsSaveData Tower => Records.idleEarningsSaveData;
    static bool IsOnline => ServerTimeController.instance.IsOnline();
    static bool HasEnough => Tower.TimeToFiveMinutes() <= TimeSpan.Zero;

    public override void Open()
    {
        // Books the running time at the old stage if the player has moved to another one, so that
        // Refresh shows the new rates. It does not save; ResetNotification below writes the
        // record.
        Tower.CheckLastStage();
        Refresh();
        base.Open();
        Tower.ResetNotification();
    }

    public void Claim()
    {
        if (!IsOnline)
            ToastManager.ShowToast("ui_no_connection");
        else if (!HasEnough)
            ShowWait(Tower.TimeToFiveMinutes());
        else
            Collect();
    }

    protected override void OnUpdate()
    {
        // The timer advances only while the window is open, and Refresh sets it back to zero.
        if (isOpen && (_timer += Clock.Delta) > RefreshSeconds)
            Refresh();
    }

    static void ShowWait(TimeSpan left) =>
        ToastManager.ShowToast(
            LanguageManager.Format("ui_willBeAvailableIn", left.Minutes, left.Seconds),
            isKey: false
        );

    static string PerHour(int amount) =>
        LanguageManager.Format("ui_dividedHour", Captions.Tinted(RateColor, CalcUtils.FormatNumber(amount)));

    void Collect()
    {
        // Not what the tiles show, which is hours behind just after the window has been restored.
        var rewards = Tower.GetRewards();
        Player.CollectRewards(ContextCategory.IdleEarnings, rewards);
        Records.dailyQuestsData.GainQuestProgressAndSave(QuestType.IdleEarnings, 1);
        // Has to come after GetRewards: it empties the booked time and moves the seed on, so
        // rewards read later would belong to the next period.
        Tower.RewardClaimed();
        Player.Save();
        MainPanel.instance.rewardsPopup.Open(rewards);
        Refresh();
    }

    void Refresh()
    {
        _timer = 0;
        var passed = Tower.TimePassed(total: true);
        // GetRewards tops a short period up to five minutes, so without this test a just emptied
        // tower would already show items. At 10 seconds the shelf is empty; at 20 it shows what
        // five minutes pay.
        emptyText.Active = passed.TotalSeconds < EmptyBelowSeconds;
        uiRewards.Show(emptyText.Active ? [] : Tower.GetRewards());

        // Hours are the total and not the hours part, so 26 hours read as 26 and not as 2.
        timePassedText.Text = LanguageManager.Format(
            "ui_timePassed",
            (int)passed.TotalHours,
            passed.Minutes,
            passed.Seconds
        );
        goldPerHourText.Text = PerHour(Tower.GetGoldPerHour());
        xpPerHourText.Text = PerHour(Tower.GetXpPerHour());
        maxEarningText.Text = LanguageManager.Format("ui_maxEarnings", Records.remoteConfigData.maxEarningsHour);
        claimButton.SetAvailable(IsOnline && HasEnough);
        nightGuardNotif.Active = NightGuardPopup.HasNews();
    }
}
