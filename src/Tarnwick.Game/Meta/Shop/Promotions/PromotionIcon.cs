namespace Tarnwick.Game;

/// <summary>The side button of something that is only there for a while.</summary>
public abstract class PromotionIcon : MainMenuButton
{
    protected static bool IsOnStartPanel => NavMenuController.instance?.currentPanelIndex == MenuPanels.Start;

    public void SetVisible() => holder.Active = true;

    /// <summary>Tells the player when there is none.</summary>
    protected static bool RequireConnection()
    {
        if (VeskaFramework.HasInternetReachability())
            return true;

        ToastManager.ShowToast("ui_no_connection", ToastType.Warning);
        return false;
    }

    /// <summary>In place of a timer, while no clock is running.</summary>
    protected void ShowLimited() => ShowRibbon(LanguageManager.GetString("ui_limited"));
}
