namespace Tarnwick.Game;

/// <summary>Today's quests, under a bar that counts the claimed ones toward the chest.</summary>
public sealed class DailyQuestsPopup : StartPanelPopup
{
    public UiScrollView scrollView = null!;
    public UiRect closedChest = null!;

    /// <summary>It carries the chest's button, so the chest opens only once enough quests have been claimed.</summary>
    public CustomButton readyChest = null!;
    public UiRect openChest = null!;
    public UiText progressText = null!;
    public UiText countText = null!;
    public UiText remainingText = null!;
    public UiText completeAllText = null!;
    public FillBarImage progressImage = null!;

    /// <summary>In the order of the draw, whatever order they are shown in.</summary>
    public readonly List<DailyQuestMenuItem> questItems = [];

    /// <summary>The quest day that the rows were built for.</summary>
    int? day;

    static DailyQuestsData Today => SaveLoadManager.instance.dailyQuestsData;
    static bool IsOnline => ServerTimeController.instance.IsOnline();

    bool IsOutdated => day is null || (IsOnline && day != Today.GetDay(ServerTimeController.Now));

    public override void Open()
    {
        if (IsOutdated)
            BuildRows();
        Refresh();
        (scrollView.Content.AnchoredPosition, scrollView.Velocity) = (Vec2.Zero, Vec2.Zero);
        base.Open();
    }

    public void Refresh()
    {
        questItems.ForEach(row => row.Refresh());
        UpdateHeader();
        Sort();
    }

    public void OpenChest()
    {
        if (!Today.OpenChest(openChest))
            return;

        Today.Save();
        UpdateHeader();
    }

    protected override void OnUpdate()
    {
        if (!isOpen)
            return;

        if (IsOutdated)
        {
            BuildRows();
            Refresh();
        }
        remainingText.Text = IsOnline
            ? LanguageManager.Format("ui_refreshIn", TimeToReset())
            : LanguageManager.GetString("ui_no_connection");
    }

    /// <summary>A minute that has begun counts in full; a sixtieth carries into the hour, as no clock reads "60m".</summary>
    static string TimeToReset()
    {
        var shifted = ServerTimeController.Now.AddHours(-VeskaFramework.Settings.DailyQuestResetHour);
        var left = shifted.Date.AddDays(1) - shifted;
        var (hours, minutes) = Math.DivRem((int)left.TotalHours * 60 + left.Minutes + 1, 60);
        return (hours > 0 ? $"{hours}h " : "") + $"{minutes}m";
    }

    void BuildRows()
    {
        questItems.ForEach(row => row.Owner.Destroy());
        questItems.Clear();
        foreach (var quest in Today.GetQuests().Values)
        {
            var row = DailyQuestsLayout.QuestRow(this);
            row.Initialize(quest);
            questItems.Add(row);
        }
        scrollView.Content.With(questItems);
        day = Today.activeQuestsDay;

        // The draw depends on what the player can do, so quests that have been seen must not be drawn again.
        Today.Save();
    }

    void UpdateHeader()
    {
        var total = Today.totalQuestCount;
        var counted = Math.Min(Today.claimedQuestCount, total);
        var isFull = counted == total;
        closedChest.Active = !isFull;
        readyChest.Owner.Active = isFull && !Today.claimed;
        openChest.Active = isFull && Today.claimed;
        completeAllText.Text = LanguageManager.GetString(
            !isFull ? "ui_completeAll"
            : Today.claimed ? "ui_rewardsClaimed"
            : "ui_dailyLogin_tapToClaim"
        );
        countText.Text = $"{Today.claimedQuestCount}";
        progressText.Text = $"{counted}/{total}";
        progressImage.FillAmount = (float)counted / total;
        progressImage.Sprite = Frames.BarFill(isFull ? Tone.Gold : Tone.Green);
    }

    void Sort()
    {
        DailyQuestMenuItem[] order =
        [
            .. questItems.Where(row => row.quest is { isCompleted: true, isClaimed: false }),
            .. questItems.Where(row => !row.quest.isCompleted),
            .. questItems.Where(row => row.quest.isClaimed).Reverse(),
        ];
        foreach (var (place, row) in order.Index())
            row.Owner.SiblingIndex = place;
    }
}
