namespace Tarnwick.Game;

/// <summary>Leaves reminders of energy and unopened chests when the player goes, and takes them back on their return.</summary>
public sealed class PushNotifManager : Behaviour
{
    const string EnergyReminder = "reminder_energy";
    const string ChestReminder = "reminder_chest";

    static readonly TimeSpan ChestDelay = TimeSpan.FromHours(1);
    static readonly TimeSpan NightEnd = TimeSpan.FromHours(9);
    static readonly TimeSpan NightPostponement = TimeSpan.FromHours(12);

    public static PushNotifManager? instance;

    /// <summary>Hears the pause before the framework handler, which hands over whatever is queued by then.</summary>
    protected override int UpdateOrder => -1;

    public static void ScheduleAllNotifications()
    {
        if (SaveLoadManager.instance?.playerData is not { } player)
            return;

        var now = Clock.Now;
        if (player.energy <= 0)
            Send(EnergyReminder, now.AddSeconds(player.NextEnergyGainTime()));
        if (player.goldKeys.Count > 0 || player.silverKeys.Count > 0)
            Send(ChestReminder, ChestReminderTime(now));
    }

    public static void CancelAllNotifications() => VeskaFramework.CancelAllNotifications();

    /// <summary>In an hour; twelve hours later still if that is no later than nine this morning.</summary>
    public static DateTime ChestReminderTime(DateTime now)
    {
        var due = now + ChestDelay;
        return due <= now.Date + NightEnd ? due + NightPostponement : due;
    }

    protected override void OnCreate() => this.PersistAsSole(ref instance);

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            ScheduleAllNotifications();
        else
            CancelAllNotifications();
    }

    static void Send(string key, DateTime deliveryTime) =>
        VeskaFramework.SendNotification(
            Product.Name,
            LanguageManager.GetString(key),
            deliveryTime,
            "",
            null,
            false,
            null,
            null
        );
}
