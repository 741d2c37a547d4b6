/*
 * Fills one inbox row from its message and opens that message when the row is pressed. Init has to
 * come first, as it stores the message, service and popup that the other methods read. SetDetails
 * repaints the whole row from the message's present state, so it can be called again after a
 * change.
 */
namespace Tarnwick.Game;

/// <summary>One row of the inbox.</summary>
public sealed class MessageViewHandler : UiBehaviour
{
    const int PreviewLength = 20;
    const float DoneAlpha = 0.5f;

    public UiImage messageIcon = null!;
    public UiImage newTagSprite = null!;
    public UiText titleLabel = null!;
    public UiText summaryLabel = null!;
    public UiText dateLabel = null!;
    public UiText expirationLabel = null!;
    public CustomButton button = null!;
    public UiRect checkGO = null!;
    public UiRect fadeCg = null!;

    Message? _message;
    PlayerCommService _playerCommService = null!;
    PlayerCommPopup _playerCommPopup = null!;

    /// <summary>
    /// Cuts first and replaces line breaks afterwards. With a limit of 20, a text of 25 characters
    /// gives at most 23, dots included, and one of exactly 20 gets no dots.
    /// </summary>
    public static string ShortenText(string text, int maxChar, bool removeNewLines)
    {
        var start = text[..Math.Min(maxChar, text.Length)];
        if (removeNewLines)
            start = start.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ');
        return text.Length > maxChar ? start + "..." : start;
    }

    public void Init(Message message, PlayerCommService service, PlayerCommPopup popup)
    {
        (_message, _playerCommService, _playerCommPopup) = (message, service, popup);
        button.onClick = OnButtonPressed;
        Owner.Active = true;
        SetDetails();
    }

    public void SetDetails()
    {
        if (_message is not { } message)
        {
            Log.Warning("Message data is null!");
            return;
        }
        messageIcon.Sprite = message.IsRead() ? message.GetOpenIcon() : message.GetIcon();
        messageIcon.SetNativeSize();
        titleLabel.Text = ShortenText(message.GetTitle(), PreviewLength, removeNewLines: true);
        summaryLabel.Text = ShortenText(message.GetContent(), PreviewLength, removeNewLines: true);
        dateLabel.Text = LanguageManager.Format("ui_inbox_date", message.GetDeliveryTime());
        // The time left is worked out once and stands still until the next SetDetails.
        expirationLabel.Text = message.MessageData.Schedule is { } schedule
            ? (schedule.End.UtcDateTime - Clock.UtcNow).ToString("c")
            : "";
        newTagSprite.Active = !message.IsRead();
        checkGO.Active = message.IsRewardClaimed();
        fadeCg.Alpha = message.IsRead() && !message.HasUnclaimedReward() ? DoneAlpha : 1;
    }

    public void OnButtonPressed()
    {
        // RefreshUI destroys this row and builds a new one, so the row must not be relied on after
        // the message popup has gone.
        _playerCommService.ShowMessagePopup(_message, onDisappear: _playerCommPopup.RefreshUI);
        SetDetails();
    }
}
