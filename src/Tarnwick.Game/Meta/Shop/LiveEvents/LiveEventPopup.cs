namespace Tarnwick.Game;

/// <summary>The popup of a live event. It holds the menu still, and closes with the event's window.</summary>
public abstract class LiveEventPopup : CustomPopup
{
    protected abstract bool IsEventOpen { get; }

    public override void Open()
    {
        MainPanel.instance.lockNavigation = true;
        base.Open();
    }

    public override void Close()
    {
        MainPanel.instance.lockNavigation = false;
        base.Close();
    }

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
