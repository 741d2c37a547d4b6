/*
 * Shows one week of login rewards as cards with a countdown, and turns presses on them into
 * claims. UpdateUI redraws everything from the shared login record: on opening, after each press,
 * when the record raises its UpdateUI event, and from OnUpdate once a reward falls due. It returns
 * at once while the popup is closed, so the event may arrive at any time. Between redraws,
 * OnUpdate refreshes only the countdown line.
 */
namespace Tarnwick.Game;

/// <summary>The current week of login rewards, under the cycle's four chests.</summary>
public sealed partial class DailyLoginPopup : StartPanelPopup
{
    const int Week = DailyLoginSaveData.DaysPerWeek;

    public DailyLoginCard[] dailyLoginCards = [];

    /// <summary>The time until the next reward.</summary>
    public UiText faderText = null!;
    public UiText currentDayText = null!;

    /// <summary>While it is shown, a press anywhere claims today's reward.</summary>
    public UiRect forceClickRect = null!;

    /// <summary>
    /// What UpdateUI last drew. OnUpdate compares it with CanClaim, so a reward falling due causes
    /// one redraw instead of one each frame.
    /// </summary>
    bool _shownAsClaimable;

    static DailyLoginSaveData Login => SaveLoadManager.instance.dailyLoginSaveData;
    static DailyLoginManager Manager => DailyLoginManager.instance;

    public override void Open()
    {
        if (!ServerTimeController.instance.IsOnline())
        {
            ToastManager.ShowToast("ui_no_connection");
            return;
        }

        base.Open();
        faderText.Active = true;
        forceClickRect.Active = false;
        CloseTooltip();
        UpdateUI();
    }

    public override void Close()
    {
        // Counts only when an open popup is left with a reward due, so isOpen is read before
        // base.Close runs. ClosedWithoutClaim writes the record without raising UpdateUI, so
        // nothing is redrawn on the way out.
        if (isOpen && Login.CanClaim())
            Login.ClosedWithoutClaim();
        CloseTooltip();
        base.Close();
        faderText.Active = false;
    }

    public void UpdateUI()
    {
        if (!isOpen)
            return;

        Manager.CheckFullFinished();
        _shownAsClaimable = Login.CanClaim();
        currentDayText.Text = $"{Login.nextRewardDayCounter}";
        FillCards();
        MarkCards();
        UpdateChests();
        UpdateNextRewardLine();
    }

    /// <summary>Any card claims today's reward while it is due.</summary>
    public void ClaimClicked(int clickedDay)
    {
        CloseTooltip();
        // Picked before the claim, because RewardClaimed advances the counter: at 8 the card is 8
        // % 7 = 1, but after the claim the same sum gives 2, which is tomorrow's card.
        var today = dailyLoginCards[Login.nextRewardDayCounter % Week];
        if (Manager.TryToClaim())
        {
            UISoundManager.PlaySuccessSound();
            today.rewardItems.Flow();
        }
        // A card further on than the week has come says when it will.
        else if (Login.nextRewardDayCounter % Week < clickedDay)
        {
            ShowTimeToNextReward();
            ToastManager.ShowToast(faderText.Text, isKey: false);
        }
        else
            ToastManager.ShowToast("ui_alreadyClaimed");
        UpdateUI();
    }

    public void ForceClicked()
    {
        // No day comes before 0, so a press that claims nothing gets the "already claimed" toast
        // and not the countdown.
        ClaimClicked(0);
        forceClickRect.Active = false;
    }

    protected override void OnStart() => NavMenuController.instance!.OnBlankPress += OnBlankPressed;

    protected override void OnEnable() => Login.UpdateUI += UpdateUI;

    protected override void OnDisable() => Login.UpdateUI -= UpdateUI;

    protected override void OnUpdate()
    {
        if (!isOpen)
            return;

        // A new day may begin while the popup is up.
        if (Login.CanClaim() && !_shownAsClaimable)
            UpdateUI();
        UpdateNextRewardLine();
    }

    void UpdateNextRewardLine()
    {
        // CanClaim is also false while offline, so the countdown shows then too.
        if (Login.CanClaim())
            faderText.Active = false;
        else
            ShowTimeToNextReward();
    }

    void ShowTimeToNextReward()
    {
        var left = Login.GetResetDate() - ServerTimeController.Now;
        // Hours is only the hours part of the span: 0:45 left shows the minutes alone, 5:12 shows
        // both 5 and 12.
        faderText.Text =
            left.Hours == 0
                ? LanguageManager.Format("ui_dailyLogin_availableMinutes", left.Minutes)
                : LanguageManager.Format("ui_dailyLogin_availableHours", left.Hours, left.Minutes);
        faderText.Active = true;
    }

    void FillCards()
    {
        foreach (var (day, card) in dailyLoginCards.Index())
        {
            // A missing week or day ends the filling here, and the cards from this one on keep
            // what they showed before.
            if (Manager.GetCurrentWeekItems()?.GetItemsByDay(day) is not { } reward)
            {
                Log.Error("Not enough item");
                return;
            }
            card.FillCard(reward);
        }
    }

    void MarkCards()
    {
        // At 9 claims this is 9 - 7 = 2, so cards 0 and 1 are claimed and card 2 is next. At 7
        // with nothing due, GetCurrentWeek still gives 0, so the result is 7 and the whole week
        // shows as claimed; once a reward is due it becomes 0.
        var claimedThisWeek = Login.nextRewardDayCounter - Login.GetCurrentWeek() * Week;
        foreach (var (day, card) in dailyLoginCards.Index())
        {
            if (day < claimedThisWeek)
                card.MarkClaimed();
            else if (day == claimedThisWeek && Login.CanClaim())
                card.MarkActive();
            else
                card.MarkNotClaimed();
            card.RefreshUI();
        }
    }
}
