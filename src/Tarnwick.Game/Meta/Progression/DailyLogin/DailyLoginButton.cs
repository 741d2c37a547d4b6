namespace Tarnwick.Game;

/// <summary>The login calendar's button, marked with a dot while something can be claimed and with a tick otherwise.</summary>
public sealed class DailyLoginButton : Behaviour
{
    public UiRect notif = null!;
    public UiRect check = null!;

    static DailyLoginSaveData Login => SaveLoadManager.instance.dailyLoginSaveData;

    protected override void OnStart() => UpdateMark();

    protected override void OnEnable() => Login.UpdateUI += UpdateMark;

    protected override void OnDisable() => Login.UpdateUI -= UpdateMark;

    // Only the server's clock can say whether a day is due.
    void UpdateMark() =>
        StartRoutine(async token =>
        {
            await Wait.Until(() => ServerTimeController.instance.IsOnline(), token);
            notif.Active = Login.CanClaim() || Login.CanClaimAnyChest();
            check.Active = !notif.Active;
        });
}
