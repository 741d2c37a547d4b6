namespace Tarnwick.Services;

/// <summary>A notification as the device keeps it. A badge number of -1 means none.</summary>
public record struct DeviceNotification(
    string? Title,
    string? Text,
    string? SmallIcon,
    string? LargeIcon,
    DateTime FireTime,
    int Number,
    bool ShouldAutoCancel,
    string? IntentData
);

/// <summary>A notification together with the id and the channel that it was sent under.</summary>
public sealed record SentNotification(int Id, string Channel, DeviceNotification Notification);

/// <summary>A kind of notification, with how insistently the device presents it.</summary>
public sealed record DeviceChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool BypassesDoNotDisturb,
    bool ShowsBadge,
    bool ShowsLights,
    bool Vibrates,
    int LockScreenVisibility,
    long[]? VibrationPattern
);

/// <summary>The device's local notifications.</summary>
public interface INotificationCenter
{
    /// <summary>A notification fell due while the game runs.</summary>
    event Action<SentNotification>? Received;

    /// <summary>The notification through which the player opened the game, if any.</summary>
    SentNotification? LastOpened { get; }

    void RegisterChannel(DeviceChannel channel);

    /// <summary>Replaces whatever has the same id. Without an id it takes a free one; either way it returns the id.</summary>
    int Send(DeviceNotification notification, string channel, int? id);

    void CancelScheduled(int id);

    void CancelAllScheduled();

    void CancelDisplayed(int id);

    void CancelAllDisplayed();
}
