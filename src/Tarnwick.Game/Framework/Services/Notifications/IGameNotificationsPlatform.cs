namespace Tarnwick.Game;

/// <summary>The device's side of local notifications.</summary>
public interface IGameNotificationsPlatform
{
    event Action<IGameNotification>? NotificationReceived;

    IGameNotification CreateNotification();

    void ScheduleNotification(IGameNotification gameNotification);

    void CancelNotification(int id);

    void DismissNotification(int id);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    /// <summary>The notification through which the player opened the game, if any.</summary>
    IGameNotification? GetLastNotification();

    void OnForeground();

    void OnBackground();
}
