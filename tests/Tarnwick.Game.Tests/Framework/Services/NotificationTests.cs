namespace Tarnwick.Game.Tests;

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

            Remind("missed", 1);
            rig.Game.Run(2);
            Assert.Equal(["missed"], expired);

            Remind("too soon", 1);
            Remind("soon", 60);
            Remind("late", 3600);
            Assert.Empty(device.Scheduled);
            service.OnApplicationFocus(false);
            Assert.Equal(["late", "soon"], device.Scheduled.Select(sent => sent.Notification.Text));

            rig.Game.Calendar.Advance(TimeSpan.FromMinutes(2));
            App.Idle();
            service.OnApplicationFocus(true);
            Assert.Equal(["soon"], rig.Notified);
            Assert.Empty(device.Scheduled);

            void Remind(string body, int seconds)
            {
                var notification = service.CreateNotification()!;
                notification.Body = body;
                notification.DeliveryTime = Clock.Now.AddSeconds(seconds);
                service.ScheduleNotification(notification);
            }
        });
}
