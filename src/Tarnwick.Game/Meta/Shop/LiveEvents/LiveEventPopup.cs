namespace Tarnwick.Game;

/// <summary>The popup of a live event. It holds the menu still, and closes with the event's window.</summary>
public abstract class LiveEventPopup : StartPanelPopup
{
    protected abstract bool IsEventOpen { get; }

    /// <summary>Every frame while it is open.</summary>
    protected abstract void Refresh();

    protected override void OnUpdate()
    {
        if (!isOpen)
            return;

        if (IsEventOpen)
            Refresh();
        else
            Close();
    }
}
