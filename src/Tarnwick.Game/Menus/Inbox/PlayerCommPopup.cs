/*
 * Shows the inbox as rows that are built anew from PlayerCommService at each refresh. Init must
 * supply the service before Appear, because Appear calls RefreshUI, which destroys the old rows
 * and clones the prefab for each message. Appear also locks the start panel's navigation, and
 * Disappear releases it.
 */
namespace Tarnwick.Game;

/// <summary>The list of messages. It holds the menu on the start panel while it is open.</summary>
public sealed class PlayerCommPopup : UiBehaviour
{
    public MessageViewHandler messageViewPrefab = null!;
    public UiRect contentTransform = null!;
    public CustomPopup customPopup = null!;
    public UiRect noMessage = null!;
    public UiRect cg = null!;

    // Each is cleared once it has been called.
    public Action? OnAppear;
    public Action? OnDisappear;

    readonly List<MessageViewHandler> _messageViewHandlers = [];
    PlayerCommService _playerCommService = null!;

    public void Init(PlayerCommService service) => _playerCommService = service;

    public void Appear()
    {
        MainPanel.instance.lockNavigation = true;
        RefreshUI();
        // Only an opening resets the scroll offset; a RefreshUI on its own leaves it as it was.
        contentTransform.AnchoredY = 0;
        customPopup.Open();
        // The field is emptied before the call, so a handler added while the callbacks run is kept
        // for the next opening.
        Interlocked.Exchange(ref OnAppear, null)?.Invoke();
    }

    public void Disappear()
    {
        // While it is closed, the lock may be another screen's.
        if (customPopup.isOpen)
            MainPanel.instance.lockNavigation = false;
        customPopup.Close();
        Interlocked.Exchange(ref OnDisappear, null)?.Invoke();
    }

    public void Close() => Disappear();

    [Designed("Shows or hides the popup through its group, without closing it.")]
    public void SetVisible(bool visible) => (cg.Alpha, cg.Interactable) = (visible ? 1 : 0, visible);

    public void RefreshUI()
    {
        TryClearViews();
        TryCreateViews();
    }

    public void TryClearViews()
    {
        // This list is the only record of the cloned rows, so they are destroyed before it is
        // cleared.
        _messageViewHandlers.ForEach(row => row.Owner.Destroy());
        _messageViewHandlers.Clear();
    }

    public void TryCreateViews()
    {
        var messages = _playerCommService.GetMessages();
        noMessage.Active = messages.Count == 0;
        foreach (var message in messages)
        {
            var row = messageViewPrefab.Owner.Clone().Get<MessageViewHandler>()!;
            contentTransform.With(row);
            row.Init(message, _playerCommService, this);
            _messageViewHandlers.Add(row);
        }
    }
}
