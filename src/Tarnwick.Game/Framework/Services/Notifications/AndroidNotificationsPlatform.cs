/*
 * Turns the game's notification calls into calls on the device's notification center, and wraps
 * what the center reports in AndroidGameNotification. NotificationService creates it, listens to
 * NotificationReceived and hands over reminders. The constructor subscribes to the center and
 * Dispose unsubscribes, so until then the center keeps this object reachable and its events keep
 * arriving.
 */
namespace Tarnwick.Game;

/// <summary>Notifications by channel and id, as a phone keeps them; the desktop follows the same model.</summary>
public sealed class AndroidNotificationsPlatform : IGameNotificationsPlatform, IDisposable
{
    readonly INotificationCenter _center;

    public AndroidNotificationsPlatform(INotificationCenter center, string defaultChannelId)
    {
        _center = center;
        _center.Received += OnLocalNotificationReceived;
        DefaultChannelId = defaultChannelId;
    }

    public event Action<IGameNotification>? NotificationReceived;

    public string DefaultChannelId { get; }

    public IGameNotification CreateNotification() =>
        new AndroidGameNotification { DeliveredChannel = DefaultChannelId };

    public void ScheduleNotification(IGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        if (gameNotification is not AndroidGameNotification notification)
            throw new InvalidOperationException(
                "Notification provided to ScheduleNotification isn't an AndroidGameNotification."
            );

        // The id that Send returns is written back, so that a later CancelNotification can name
        // this notification even if it came in with a null id. OnScheduled runs last, so it is not
        // reached if Send throws.
        notification.Id = _center.Send(
            notification.Record,
            notification.DeliveredChannel ?? DefaultChannelId,
            notification.Id
        );
        notification.OnScheduled();
    }

    public void CancelNotification(int id) => _center.CancelScheduled(id);

    public void DismissNotification(int id) => _center.CancelDisplayed(id);

    public void CancelAllScheduledNotifications() => _center.CancelAllScheduled();

    public void DismissAllDisplayedNotifications() => _center.CancelAllDisplayed();

    /// <summary>
    /// Wraps the center's record anew on each call; null when the center has no opened
    /// notification.
    /// </summary>
    public IGameNotification? GetLastNotification() =>
        _center.LastOpened is { } sent ? new AndroidGameNotification(sent) : null;

    public void OnForeground() { }

    public void OnBackground() { }

    public void Dispose() => _center.Received -= OnLocalNotificationReceived;

    void OnLocalNotificationReceived(SentNotification sent) =>
        NotificationReceived?.Invoke(new AndroidGameNotification(sent));
}
