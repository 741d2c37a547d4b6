/*
 * Shows one login day in one of three states: claimed, claimable today or not yet claimable. The
 * three Mark methods each pass a face and two flags to Mark, which sets every part that depends on
 * the state, so a card can go from any state to any other. FillCard and RefreshUI supply the
 * rewards and the day label separately.
 */
namespace Tarnwick.Game;

/// <summary>One day of the login week.</summary>
public sealed class DailyLoginCard : UiBehaviour
{
    const float ClaimedAlpha = 0.6f;
    const float ShineSeconds = 0.35f;
    const float ShinePause = 2;

    /// <summary>The day within its week, from 1.</summary>
    public int uiDayNumber;
    /// <summary>
    /// Holds what fades on a claimed card; the layout puts the tick and the dot outside it, so they
    /// stay at full strength.
    /// </summary>
    public UiRect cg = null!;
    public UiImage cardImage = null!;
    public RewardShelf rewardItems = null!;
    public UiText dayText = null!;
    public UiRect check = null!;
    public UiRect notif = null!;
    public UiRect halo = null!;
    public Sprite? spActive;
    public Sprite? spPassive;
    public Sprite? spReady;

    Sequence? _shine;

    public void FillCard(RewardData reward) => rewardItems.Show(reward.itemsQuestionMark);

    public void RefreshUI()
    {
        var week = SaveLoadManager.instance.dailyLoginSaveData.GetCurrentWeek();
        // Counts on through the weeks: card 3 with a current week of 1 reads day 3 + 7 = 10.
        dayText.Text = LanguageManager.Format("ui_dailyLogin_day", uiDayNumber + DailyLoginSaveData.DaysPerWeek * week);
    }

    public void MarkClaimed() => Mark(spActive, claimed: true, today: false);

    public void MarkActive() => Mark(spReady, claimed: false, today: true);

    public void MarkNotClaimed() => Mark(spPassive, claimed: false, today: false);

    void Mark(Sprite? face, bool claimed, bool today)
    {
        (cardImage.Sprite, cg.Alpha, check.Active) = (face, claimed ? ClaimedAlpha : 1, claimed);
        dayText.Color = claimed || today ? Color.White : Colors.Lavender;
        notif.Active = halo.Active = today;
        // The day that can be claimed is the calendar's one main button.
        Widget.Shortcut = today ? Keys.Enter : Keys.None;
        foreach (var tile in rewardItems.Shown)
            tile.cardBgImage?.Sprite = today ? tile.cardBgYellow : tile.cardBgDefault;
        // The loop never ends by itself and would go on writing scale and shine over the reset
        // below.
        _shine?.Kill();
        cardImage.Scaled(1).Shine = 0;
        if (today)
            _shine = Shine();
    }

    /// <summary>
    /// The scale goes up and back in two halves of 0.175 seconds, which together match the 0.35
    /// second sweep.
    /// </summary>
    Sequence Shine() =>
        new Sequence()
            .AppendInterval(ShinePause)
            .Append(cardImage.SweepShine(ShineSeconds))
            .Join(cardImage.ScaleTo(1.03f, ShineSeconds / 2).Looped(2, LoopMode.Yoyo))
            .AppendInterval(ShinePause)
            .Looped(Tween.Forever, LoopMode.Yoyo)
            .For(this);
}
