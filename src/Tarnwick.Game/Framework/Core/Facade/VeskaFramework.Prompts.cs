/*
 * Schedules and cancels local notifications and passes rating requests to the handler's services.
 * SendNotification returns the id that CancelAllNotification takes, so a caller who may want to
 * cancel one must keep it.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

// Local notifications and the rating prompt.
public static partial class VeskaFramework
{
    const string NotificationGroup = "defaultId";

    static NotificationService? Notifications => frameworkHandler?.NotificationService;

    /// <returns>The notification's id, or null where notifications cannot be made.</returns>
    public static int? SendNotification(
        string title,
        string body,
        DateTime deliveryTime,
        string? subtitle = null,
        int? badgeNumber = null,
        bool reschedule = false,
        string? smallIcon = null,
        string? largeIcon = null
    )
    {
        // Stops both when there is no service and when the service creates no notification.
        if (Notifications?.CreateNotification() is not { } notification)
            return null;

        notification.Title = title;
        notification.Subtitle = subtitle;
        notification.Body = body;
        notification.Group = NotificationGroup;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        // Assigned only when given, so that otherwise the notification keeps the value it was
        // created with.
        if (badgeNumber != null)
            notification.BadgeNumber = badgeNumber;
        // Reschedule is set on what scheduling returns, so it can only follow the call; on null
        // the assignment is skipped.
        Notifications.ScheduleNotification(notification)?.Reschedule = reschedule;

        // The notification is already scheduled, so a failure to serialize it for the log must not
        // cost the caller its id.
        try
        {
            VeskaLog.Log(TAG, $"Notification scheduled: {Json.Write(notification)}");
        }
        catch (JsonException error)
        {
            VeskaLog.Log(TAG, error.Message);
        }
        return notification.Id;
    }

    /// <summary>Cancels that one notification only.</summary>
    [Designed(Offered)]
    public static void CancelAllNotification(int notificationId) => Notifications?.CancelNotification(notificationId);

    public static void CancelAllNotifications() => Notifications?.CancelAllNotifications();

    [Designed(Offered)]
    public static Task<bool> RequestAuthorization() => Notifications?.RequestAuthorization() ?? Refused;

    public static void ForceShowRating() => frameworkHandler?.RatingService.ForceShow();

    /// <summary>
    /// Without a handler the answer is false, so no rating counts as ready.
    /// </summary>
    public static bool ReadyToShowRating(bool isPlayerHappy) =>
        frameworkHandler?.RatingService.OnReadyToShowRating(isPlayerHappy) ?? false;
}
