/*
 * Checks what NotificationService hands to the device's NotificationCenter and when. Reminders
 * stay in the service's own list while the game has focus, are scheduled on the device when focus
 * is lost, and are taken back when it returns. The service must be initialised before it can
 * create a reminder. The last tests cover the reminders the game itself leaves and the hour chosen
 * for the chest.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class NotificationTests
{
    [Fact]
    public void Reminders_reach_the_desktop_only_while_the_game_is_away() =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            var service = rig.Container.Resolve<NotificationService>();
            var device = rig.Container.Resolve<NotificationCenter>();
            Assert.Null(service.CreateNotification());
            rig.Game.Await(service.Initialize());
            var expired = new List<string?>();
            service.LocalNotificationExpired += pending => expired.Add(pending.Notification.Body);

            // This falls due while the game has focus, so it raises the expired event and is not
            // shown on the desktop.
            Remind(service, "missed", TimeSpan.FromSeconds(1));
            rig.Game.Run(2);
            Assert.Equal(["missed"], expired);

            Remind(service, "too soon", TimeSpan.FromSeconds(1));
            Remind(service, "soon", TimeSpan.FromMinutes(1));
            Remind(service, "late", TimeSpan.FromHours(1));
            Assert.Empty(device.Scheduled);
            service.OnApplicationFocus(false);
            // "too soon" is due only a second after focus is lost and is left out. The others are
            // handed over with the latest first.
            Assert.Equal(["late", "soon"], device.Scheduled.Select(sent => sent.Notification.Text));

            // Two minutes pass the time of "soon" but not of "late", so one is shown and the other
            // is withdrawn on return.
            rig.Game.Calendar.Advance(TimeSpan.FromMinutes(2));
            App.Idle();
            service.OnApplicationFocus(true);
            Assert.Equal(["soon"], rig.Notified);
            Assert.Empty(device.Scheduled);
        });

    [Fact]
    public void Unnumbered_reminders_are_sorted_in_the_list_and_handed_over_latest_first() =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            var service = rig.Container.Resolve<NotificationService>();
            var device = rig.Container.Resolve<NotificationCenter>();
            rig.Game.Await(service.Initialize());
            // Clearing the badge number replaces the 0 from Remind and leaves the numbering to the
            // service.
            foreach (var (body, minutes) in new[] { ("late", 90), ("soon", 5), ("middle", 30) })
                Remind(service, body, TimeSpan.FromMinutes(minutes)).BadgeNumber = null;

            service.OnApplicationFocus(false);
            // Numbers follow the due time, so the 5-minute reminder gets 1 and the 90-minute one
            // 3, although they are handed over in the opposite order.
            Assert.Equal(
                [("late", 3), ("middle", 2), ("soon", 1)],
                device.Scheduled.Select(sent => (sent.Notification.Text, sent.Notification.Number))
            );
            Assert.Equal(
                ["soon", "middle", "late"],
                service.PendingNotifications.Select(pending => pending.Notification.Body)
            );
            // The numbers are given only to what is sent. The service's own reminders stay
            // unnumbered and can be numbered afresh next time.
            Assert.All(service.PendingNotifications, pending => Assert.Null(pending.Notification.BadgeNumber));
        });

    [Fact]
    public void Minimising_leaves_reminders_of_energy_and_keys_but_not_before_the_profile_is_loaded() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            GameDriver.SkipFirstRun();
            game.Step(3);
            // The game goes away before loading has been passed. Coming through this without an
            // exception is the whole check.
            game.Minimise(TimeSpan.FromMinutes(1));
            game.PassLoading();
            var device = VeskaFramework.frameworkHandler!.Container.Resolve<NotificationCenter>();
            var player = PlayerData.Current;
            (player.energy, player.lastEnergyGainTime) = (0, ServerTimeController.Now);
            player.silverKeys.Add(new ItemKey());

            App.SetPaused(true);
            var due = device.Scheduled.Select(sent =>
                Math.Round((sent.Notification.FireTime - Clock.Now).TotalSeconds)
            );
            Assert.Equal([3600, SaveLoadManager.instance.remoteConfigData.secondsPerEnergy], due);
            App.SetPaused(false);
            Assert.Empty(device.Scheduled);
        });

    /// <summary>As the device makes them, with a badge number of 0.</summary>
    static IGameNotification Remind(NotificationService service, string body, TimeSpan after)
    {
        // CreateNotification gives null before Initialize, so callers must have initialised the
        // service.
        var notification = service.CreateNotification()!;
        notification.Body = body;
        notification.DeliveryTime = Clock.Now + after;
        service.ScheduleNotification(notification);
        return notification;
    }

    [Theory]
    [InlineData("07:30", "20:30")]
    [InlineData("08:00", "21:00")]
    [InlineData("08:30", "09:30")]
    [InlineData("23:30", "1.00:30")]
    public void The_chest_reminder_skips_the_early_morning(string left, string due)
    {
        // The reminder normally comes an hour after leaving, so 08:30 gives 09:30. Where that hour
        // would end at 09:00 or before, twelve more are added: 08:00 gives 21:00. "1.00:30" is
        // half past midnight on the next day.
        var day = new DateTime(2030, 3, 6);
        Assert.Equal(day + TimeSpan.Parse(due), PushNotifManager.ChestReminderTime(day + TimeSpan.Parse(left)));
    }
}
