namespace Tarnwick.Game;

// The bar alone, at the foot of the end screen, where it fills with the gems of the run.
public sealed partial class PiggyBankPopup
{
    const float EndGameY = -470;
    const float EndGameBarWidth = 880;
    const float FadeInSeconds = 0.3f;
    const float FillSeconds = 0.8f;
    const float FillHoldSeconds = 1;

    public UiRect endgameHolder = null!;

    bool isIngame;
    bool success;
    bool ingameShown;
    Sequence? endgameSeq;

    public void SetIngame(bool success) => (isIngame, this.success) = (true, success);

    public Sequence? OpenEndGameInitial()
    {
        // Even a view that then stays shut counts as a show.
        OpenActions();
        if (!Data.IsAvailable())
            return null;

        Arrange(compact: true);
        base.Open();
        if (ingameShown)
            return endgameSeq;

        ingameShown = true;
        rewardsContainerRt.Alpha = 0;
        endgameSeq = new Sequence().Unscaled().For(this).Append(rewardsContainerRt.FadeTo(1, FadeInSeconds));
        if (!Data.IsFull())
            AppendFilling(endgameSeq);
        return endgameSeq;
    }

    // A filling that still plays runs on in the full popup, and is completed when that closes.
    void ResetEndGameChanges()
    {
        Arrange(compact: false);
        rewardsContainerRt.Alpha = 1;
    }

    void ReturnToEndGame()
    {
        fader.Active = false;
        OpenEndGameInitial();
    }

    void Arrange(bool compact)
    {
        holder.Active = fade = !compact;
        endgameHolder.Active = compact;
        rt.AnchoredY = compact ? EndGameY : 0;
        rewardsContainerRt.Wide(compact ? EndGameBarWidth : BarWidth);
    }

    void AppendFilling(Sequence sequence)
    {
        float after = Data.GetCurrentGemCount();
        var before = MathF.Max(0, after - (success ? Data.GemPerAttemptWin : Data.GemPerAttemptLose));
        ShowOnBar(before);
        sequence
            .AppendCallback(() => UISoundManager.PlaySound(Sound.Load("offers/piggy-fill")))
            .AppendInterval(FillHoldSeconds)
            .Insert(FadeInSeconds, Tween.Value(before, after, FillSeconds, ShowOnBar));
    }
}
