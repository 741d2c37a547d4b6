/*
 * Runs the revive popup from its opening to the player's choice. Open refreshes the choices and
 * starts the countdown; a click then pays by video, token or gems, or Close declines. Payment
 * leads to Revive, which lets Revival act on the hero, and both outcomes end in Dismiss. While a
 * video is shown the buttons are off and the countdown is paused, until ContinueCount resumes them
 * or Revive closes the popup.
 */
namespace Tarnwick.Game;

/// <summary>What a revive was paid with, as analytics numbers it.</summary>
public enum ReviveKind
{
    /// <summary>
    /// The order gives the numbers 0, 1 and 2 that Revive sends to tracking, so reordering would
    /// change what is reported.
    /// </summary>
    Video,
    Token,
    Gems,
}

/// <summary>Offers a fallen hero his second chance. The countdown only adds suspense: at 0 the choice still stands.</summary>
public sealed class ReviveUI : UiBehaviour
{
    public CustomButton adButton = null!;
    public CustomButton gemButton = null!;
    public CustomButton tokenButton = null!;
    public CustomButton closeButton = null!;
    public CustomPopup popup = null!;
    public UiText countText = null!;
    public UiImage fill = null!;
    public UiRect adGo = null!;
    public UiRect gemGo = null!;
    public UiRect tokenGo = null!;
    public UiText tokenAmountText = null!;
    public UiText gemAmountText = null!;
    public UiRect currenciesGo = null!;
    public UiText gemTotalAmount = null!;
    public UiText reviveTotalAmount = null!;
    public UiText rerollTotalAmount = null!;

    Tween? countTween;

    static PlayerData Profile => PlayerData.Current;
    static RewardedAdData Videos => Profile.GetRewardedAdData(RewardedType.REVIVE);
    static int GemPrice => SaveLoadManager.instance.remoteConfigData.ReviveTokenGemValue;

    public void Open()
    {
        Initialize(true);
        currenciesGo.Active = true;
        popup.Open();
        EnableButtons(true);
        RunArt.Play("fallen");

        // At least 1, since ShowCount divides by it.
        float seconds = Math.Max(1, VeskaFramework.Settings.ReviveTime);
        // With 5 seconds the value runs from 4 to 0, so the ring starts at 4 / 5 = 0.8. Unscaled
        // time keeps it running while the game is paused.
        countTween = Tween.Value(seconds - 1, 0, seconds, ShowCount).Eased(Ease.Linear).Unscaled().For(this);
        // Shows the first number at once, without waiting for the tween's first step.
        ShowCount(seconds - 1);

        // Adding 0.99 before the cast rounds up: 3.2 shows as 4, 3 as 3 and 0 as 0.
        void ShowCount(float value) => (countText.Text, fill.FillAmount) = ($"{(int)(value + 0.99f)}", value / seconds);
    }

    public void Initialize(bool updateTotalTexts)
    {
        var tokens = Profile.GetToken(TokenType.REVIVE);
        // Where the settings force tokens, a player who has one isn't offered the video. The token
        // and gem choices exclude each other: gems are offered only when no token is left.
        adGo.Active = Videos.IsAvailable() && (tokens == 0 || !VeskaFramework.Settings.ForceReviveToken);
        (tokenGo.Active, gemGo.Active) = (tokens > 0, tokens == 0);
        tokenAmountText.Text = LanguageManager.Format("xAmount", 1);
        gemAmountText.Text = LanguageManager.Format("xAmount", GemPrice);
        // With false, only the choices and their prices are refreshed, not the player's totals.
        if (!updateTotalTexts)
            return;

        gemTotalAmount.Text = CalcUtils.FormatNumber(Profile.gem);
        reviveTotalAmount.Text = CalcUtils.FormatNumber(tokens);
        rerollTotalAmount.Text = CalcUtils.FormatNumber(Profile.GetToken(TokenType.REROLL));
    }

    public void OnClickAd()
    {
        if (popup.isOpen)
            ShowReviveAd();
    }

    public void OnClickToken()
    {
        if (!popup.isOpen)
            return;

        var quests = SaveLoadManager.instance.dailyQuestsData;
        quests.GainQuestProgress(QuestType.ReviveWithToken, 1);
        quests.Save();
        if (Profile.TrySpendToken(ContextCategory.Revive, TokenType.REVIVE, 1))
            Revive(superRevive: true, ReviveKind.Token);
    }

    public void OnClickGem()
    {
        if (!popup.isOpen)
            return;

        // The gems are taken before the revive. If they fall short, the popup stays open and the
        // countdown goes on.
        if (Profile.TrySpendGem(ContextCategory.Revive, GemPrice))
            Revive(superRevive: true, ReviveKind.Gems);
        else
            ToastManager.ShowToast("ui_toast_Gems");
    }

    /// <summary>The video ended without its reward.</summary>
    public void ContinueCount() =>
        StartRoutine(async token =>
        {
            // The buttons stay off for the rest of this frame; the countdown then goes on from
            // where it was paused.
            await Wait.EndOfFrame(token);
            EnableButtons(true);
            countTween?.Play();
        });

    /// <param name="superRevive">With all his health, not half.</param>
    public void Revive(bool superRevive, ReviveKind type)
    {
        // Nothing happens once the popup is closed, so a run that was declined or already revived
        // isn't revived again.
        if (!popup.isOpen)
            return;

        var contexts = Contexts.sharedInstance;
        GameController.instance.UnPauseAfterTouch();
        new Revival(contexts).Apply(superRevive);
        SaveLoadManager.instance.trackingEventData.SendStageReviveEvent((int)type, contexts.gameState.wave.value);
        RunArt.Play("revive");
        Dismiss();
    }

    /// <summary>Declines, which ends the run.</summary>
    public void Close()
    {
        if (!popup.isOpen)
            return;

        // The popup goes first, so it is already closed when the game over is set.
        Dismiss();
        Contexts.sharedInstance.gameState.ReplaceGameOver(false, false);
    }

    void Dismiss()
    {
        // Ends the countdown for good, also when a video has left it paused.
        countTween?.Kill();
        currenciesGo.Active = false;
        popup.Close();
    }

    void ShowReviveAd()
    {
        // Only a video that really starts stops the countdown; otherwise the other choices stay
        // open.
        if (Videos.TryShowAd())
            PauseCount();
    }

    void PauseCount()
    {
        // This includes the close button, so the run can't be given up while the video is shown.
        EnableButtons(false);
        countTween?.Pause();
    }

    void EnableButtons(bool enabled) =>
        adButton.Enabled = gemButton.Enabled = tokenButton.Enabled = closeButton.Enabled = enabled;
}
