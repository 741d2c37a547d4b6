namespace Tarnwick.Game;

/// <summary>Places the bank's icon and queues its popup. In a run it has no icon, and does neither.</summary>
public sealed class PiggyBankManager : Behaviour
{
    public static PiggyBankManager instance = null!;

    public PiggyBankIcon? icon;
    public PiggyBankPopup popup = null!;

    public static PiggyBankData GetData() => SaveLoadManager.instance.piggyBankData;

    public void OnIconPressed()
    {
        // The show adds it back: only unasked ones count toward the limit.
        GetData().DecreaseForce();
        popup.Open();
    }

    public void EnableIcon(bool flow)
    {
        if (!icon.Exists())
            return;

        icon.Initialize(GetData());
        icon.Owner.Active = true;
        if (flow)
            icon.StartRoutine(FlyToIcon);
        else
            icon.SetVisible();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (icon is null || !GetData().IsAvailable())
            return;

        if (GetData().IsShown())
            EnableIcon(flow: false);
        if (GetData().CanBeForced())
            UIScenePopupManager.instance.ShowPopup(popup, PopupType.PiggyBank);
    }

    async Task FlyToIcon(CancellationToken token)
    {
        await Wait.EndOfFrame(token);
        VeskaFlowHandler.instance.SpawnFlow(FeatureFlow.PiggyBank);
        await VeskaFlowHandler.instance.UntilLanded(token);
        icon!.SetVisible();
    }
}
