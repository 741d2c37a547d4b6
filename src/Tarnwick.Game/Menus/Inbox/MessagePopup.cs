/*
 * Shows one message and sees its reward through from press to payout. Init sets the message and
 * the buttons, and OnClaimButtonPressed picks the path: close, a toast, a video first, or the
 * claim itself. TryClaimRewards asks the service, grants and saves the items, then either closes
 * with the tiles in flight or, if the popup has moved on, delivers late. Disappear sets _message
 * to null, and _isClicked blocks presses while a video or claim is pending.
 */
namespace Tarnwick.Game;

/// <summary>One message in full. Its reward is granted only once the backend has confirmed the claim.</summary>
public sealed class MessagePopup : UiBehaviour
{
    public CustomPopup customPopup = null!;
    public UiText titleText = null!;
    public UiText messageText = null!;
    public UiRect rewardContent = null!;
    public CustomButton claimButton = null!;

    /// <summary>Takes the claim button's place when the reward is behind a video.</summary>
    public CustomButton rewardButton = null!;

    // Each is cleared once it has been called.
    public Action? OnAppear;
    public Action? OnDisappear;

    List<UIRewardItem> _uiRewardItems = [];
    PlayerCommService _playerCommService = null!;
    Message? _message;
    bool _isClicked;

    public void Init(Message message, PlayerCommService service)
    {
        // Init drops both callbacks, so a caller must set them afterwards and before Appear.
        OnAppear = OnDisappear = null;
        (_message, _playerCommService) = (message, service);
        // Inactive tiles count too, because SetRewardDetails switches off those that the last
        // message didn't fill.
        _uiRewardItems = Owner.GetAllInChildren<UIRewardItem>(includeInactive: true);
        claimButton.onClick = rewardButton.onClick = OnClaimButtonPressed;
        RefreshUI();
    }

    public void Appear()
    {
        customPopup.Open();
        // The field is emptied before the call, so the callback can set a new one without losing
        // it and can't be run twice.
        Interlocked.Exchange(ref OnAppear, null)?.Invoke();
    }

    public void Disappear()
    {
        TryDeleteMessage(_message);
        _message = null;
        customPopup.Close();
        Interlocked.Exchange(ref OnDisappear, null)?.Invoke();
    }

    public void RefreshUI()
    {
        if (_message is null)
            return;
        SetUIDetails(_message);
        SetRewardDetails(_message);
    }

    public void OnClaimButtonPressed()
    {
        if (_isClicked || _message is not { } message)
            return;
        if (!message.HasReward())
            Disappear();
        else if (message.IsRewardClaimed())
            ToastManager.ShowToast("ui_alreadyClaimed");
        else if (message.IsRewarded())
            ClaimAfterVideo(message);
        else
            TryClaimRewards(message).Forget();
    }

    static void TryDeleteMessage(Message? message)
    {
        // With auto_delete set, a letter goes on closing unless its reward is still unclaimed; one
        // without a reward goes the first time.
        if (message is not null && message.AutoDelete() && !message.HasUnclaimedReward())
            message.Delete();
    }

    void SetUIDetails(Message message)
    {
        (titleText.Text, messageText.Text) = (message.GetTitle(), message.GetContent());
        var claimed = message.IsRewardClaimed();
        // Exactly one of the two buttons shows: the video button for an unclaimed rewarded letter,
        // the claim button otherwise.
        rewardButton.Owner.Active = message.IsRewarded() && !claimed;
        claimButton.Owner.Active = !rewardButton.Owner.Active;
        claimButton.SetAvailable(!claimed);
        claimButton.text.Text = rewardButton.text.Text = LanguageManager.GetString(
            claimed ? "ui_inbox_received"
            : message.HasReward() ? "ui_inbox_receive"
            : "ui_inbox_done"
        );
    }

    void SetRewardDetails(Message message)
    {
        // The tiles show itemsQuestionMark, while TryClaimRewards grants items. With 3 entries and
        // 10 tiles, tiles 0 to 2 are filled and the other 7 are hidden.
        var (items, claimed) = (message.GetRewardItems().itemsQuestionMark, message.IsRewardClaimed());
        rewardContent.Active = items.Count > 0;
        foreach (var (i, tile) in _uiRewardItems.Index())
        {
            tile.Owner.Active = i < items.Count;
            if (!tile.Owner.Active)
                continue;
            tile.Initialize(items[i]);
            tile.Check(claimed);
            if (claimed)
                tile.Owner.Get<UIRewardItemHelper>()?.SetDisabled(0);
            else
                tile.Owner.Get<UIRewardItemHelper>()?.SetEnabled(0);
        }
    }

    void ClaimAfterVideo(Message message)
    {
        _isClicked = true;
        VeskaFramework.ShowRewardedVideo(
            "mail_rewarded",
            watched =>
            {
                // Cleared even if the video wasn't watched, so that it can be tried again; if it
                // was, TryClaimRewards sets it once more at once.
                _isClicked = false;
                if (watched)
                    TryClaimRewards(message).Forget();
            },
            new() { ["rewarded_id"] = "mail", ["stage_index"] = PlayerData.Current.GetCurrentStageIndex() + 1 }
        );
    }

    // Not tied to the popup's life: once the backend has counted the claim, the reward is owed whatever is on screen.
    async Task TryClaimRewards(Message message)
    {
        _isClicked = true;
        var confirmed = await _playerCommService.ClaimMessageReward(message);
        _isClicked = false;
        if (!confirmed)
        {
            ToastManager.ShowToast("ui_inbox_claimFailed");
            return;
        }

        var items = message.GetRewardItems().items;
        PlayerData.Current.CollectRewards(ContextCategory.Mail, items);
        PlayerData.Current.Save();
        // The letter may have been closed or replaced during the await. The items are granted by
        // now either way, and only the display differs.
        if (_message == message && this.Exists())
            CloseWithFlight();
        else
            DeliverLate(message, items);
    }

    void CloseWithFlight()
    {
        // The flight starts and the claimed state is shown before Disappear, which clears _message
        // and would leave RefreshUI nothing to do.
        _uiRewardItems.FindAll(tile => tile.Owner.Active).ForEach(tile => tile.Flow());
        RefreshUI();
        Disappear();
    }

    void DeliverLate(Message message, List<Item> items)
    {
        // A letter closed before the claim was confirmed was kept for its unclaimed reward, so its
        // deletion is tried again here.
        TryDeleteMessage(message);
        if (!this.Exists())
            return;
        items.ForEach(item => item.Flow(customPopup.cg));
        _playerCommService.playerCommPopup.RefreshUI();
        _playerCommService.AnnounceChange();
    }
}
