namespace Tarnwick.Game;

/// <summary>A popup over the start panel, which cannot be swiped away from under it.</summary>
public abstract class StartPanelPopup : CustomPopup
{
    public override void Open()
    {
        MainPanel.instance.lockNavigation = true;
        base.Open();
    }

    public override void Close()
    {
        if (isOpen)
            MainPanel.instance.lockNavigation = false;
        base.Close();
    }
}
