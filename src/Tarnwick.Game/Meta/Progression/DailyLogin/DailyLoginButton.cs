namespace Tarnwick.Game;

/// <summary>The login calendar's button, marked with a dot while something can be claimed and with a tick otherwise.</summary>
public sealed class DailyLoginButton : Behaviour
{
    public UiRect notif = null!;
    public UiRect check = null!;

    // Watched rather than told, since a new day begins without anything being saved.
    protected override void OnUpdate()
    {
        if (!ServerTimeController.instance.IsOnline())
            return;

        var login = SaveLoadManager.instance.dailyLoginSaveData;
        notif.Active = login.CanClaim() || login.CanClaimAnyChest();
        check.Active = !notif.Active;
    }
}
