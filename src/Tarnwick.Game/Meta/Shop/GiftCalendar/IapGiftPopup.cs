/*
 * Runs the gift calendar window, from choosing a day to claiming its rewards. Open loads the saved
 * data, prepares each tab and selects a day; SetDay is where the rewards, the text and one of the
 * browse, claim and clock buttons are chosen. A tab press arrives through IapGiftDay's static
 * event, and OnUpdate counts down until a waiting day can be selected afresh as claimable.
 */
namespace Tarnwick.Game;

/// <summary>The gift calendar: three days to choose from, and the chosen day's rewards.</summary>
public sealed class IapGiftPopup : CustomPopup
{
    // The text's own named colours.
    const string Green = "green";
    const string White = "white";

    public UiText titleText = null!;
    public UiText infoText = null!;
    public IapGiftDay[] days = [];
    public UIRewardItem[] rewardItems = [];
    public CustomButton browseButtonGo = null!;
    public CustomButton defaultButton = null!;
    public UiRect timeButtonGo = null!;
    public UiText timeButtonText = null!;
    public SteadyTimer durationGo = null!;

    IapGiftData _data = null!;
    int _currentIndex;

    string ChosenDay => Captions.Tinted(Green, LanguageManager.Format("ui_dailyLogin_day", _currentIndex + 1));

    public override void Open()
    {
        // Fetched on each opening, because TempReset replaces the whole object.
        _data = SaveLoadManager.instance.iapGiftData;
        Initialize();
        base.Open();
    }

    public override void Close()
    {
        MainPanel.instance.UpdateIapGiftIcon();
        base.Close();
    }

    public void OnClickedDay(int index)
    {
        // Has to come before SetDay, which overwrites the index of the old tab.
        days[_currentIndex].Deactivate();
        SetDay(index);
    }

    public void OnClaim()
    {
        // The lock is tested separately because IsClaimable is true for every unclaimed day while
        // no purchase date is set.
        if (_data.IsLocked() || !_data.IsClaimable(_currentIndex))
            return;

        // Marked and saved before the items are handed over, so a second press stops at the check
        // above. The reward does not depend on the mark and can still be read below.
        _data.Claimed(_currentIndex);
        UpdateDay();
        var items = _data.GetRewardData(_currentIndex).items;
        PlayerData.Current.CollectRewards(ContextCategory.IAPGift, items);
        PlayerData.Current.Save();
        MainPanel.instance.rewardsPopup.Open(items);
    }

    public void OnBrowseShop()
    {
        base.Close();
        NavMenuController.instance!.ChangePanel(MenuPanels.Store);
    }

    /// <summary>Forgets the calendar. It is not offered again before the next launch.</summary>
    [Designed("Starts the gift calendar afresh; a control of the popup may be bound to it.")]
    public static void TempReset() => (SaveLoadManager.instance.iapGiftData = new()).Save();

    /// <summary>
    /// Paired with OnDisable, so that the static event calls the popup only while it is enabled.
    /// </summary>
    protected override void OnEnable() => IapGiftDay.OnClickedDay += OnClickedDay;

    protected override void OnDisable() => IapGiftDay.OnClickedDay -= OnClickedDay;

    protected override void OnUpdate()
    {
        if (!isOpen)
            return;

        if (timeButtonGo.Active)
            CountDownToDay();
        if (durationGo.Owner.Active)
            durationGo.Show(_data.GetDurationRemaning());
    }

    void Initialize()
    {
        titleText.Text = Promotions.Wording(_data.remoteData?.Title1Text, _data.remoteData?.Title1TextIsKey == true);
        foreach (var (index, day) in days.Index())
            day.Initialize(index);
        // Follows the loop, since preparing a tab also deactivates it.
        SetDay(_data.CurrentDayIndex());
        // Without configuration the comparison with null is false, and the timer is hidden.
        durationGo.Owner.Active = _data.remoteData?.TimeLimit > 0;
    }

    void SetDay(int day)
    {
        _currentIndex = day;
        SetRewards(day);
        days[day].Activate();
        // Everything is hidden first, so each branch below only has to show its own button.
        browseButtonGo.Owner.Active = defaultButton.Owner.Active = timeButtonGo.Active = false;
        // The order matters: a locked calendar would otherwise pass the claimable test. The last
        // branch sets no text, because CountDownToDay writes it on the next update.
        if (_data.IsLocked())
        {
            browseButtonGo.Owner.Active = true;
            infoText.Text = LanguageManager.GetString("iapGift_desc2");
        }
        else if (_data.IsClaimable(day))
            ShowClaimButton(available: true, LanguageManager.Format("iapGift_desc3", ChosenDay));
        else if (_data.IsClaimed(day))
            ShowClaimButton(available: false, LanguageManager.GetString("iapGift_desc1"));
        else
            timeButtonGo.Active = true;
    }

    void SetRewards(int initDay) => rewardItems.Show(_data.GetRewardData(initDay).itemsQuestionMark);

    void ShowClaimButton(bool available, string info)
    {
        defaultButton.SetAvailable(available);
        defaultButton.text.Text = LanguageManager.GetString(available ? "ui_claim" : "ui_claimed");
        defaultButton.Owner.Active = true;
        infoText.Text = info;
    }

    void UpdateDay()
    {
        // Preparing the tab deselects it, and SetDay then selects it again with the new state.
        days[_currentIndex].Initialize(_currentIndex);
        SetDay(_currentIndex);
    }

    void CountDownToDay()
    {
        // The cast drops the fraction, so 0.9 seconds already counts as zero. If the day is not
        // yet claimable, SetDay shows the clock again and the next frame retries.
        var seconds = (long)_data.GetTimeRemaining(_currentIndex);
        if (seconds <= 0)
        {
            UpdateDay();
            return;
        }

        timeButtonText.Text = LanguageManager.GetShortRemainingTimeString(seconds);
        var unlocksIn = LanguageManager.Format("ui_unlocksIn", Captions.Tinted(White, timeButtonText.Text));
        // The time is tinted white inside a green line, hence the nested calls.
        infoText.Text = $"{LanguageManager.Format("iapGift_desc4", ChosenDay)}\n{Captions.Tinted(Green, unlocksIn)}";
    }
}
