namespace Tarnwick.Game;

/// <summary>How insistently a channel's notifications are presented.</summary>
public enum NotificationStyle
{
    None = 0,
    NoSound = 2,
    Default = 3,
    Popup = 4,
}

/// <summary>How much of a notification shows on a locked screen.</summary>
public enum PrivacyMode
{
    Secret = -1,
    Private = 0,
    Public = 1,
}

/// <summary>A kind of notification that the player can switch off by itself.</summary>
public readonly record struct GameNotificationChannel(string Id, string Name, string Description)
{
    public bool ShowsBadge { get; init; } = true;
    public bool ShowLights { get; init; }
    public bool Vibrates { get; init; } = true;
    public bool HighPriority { get; init; }
    public NotificationStyle Style { get; init; } = NotificationStyle.Popup;
    public PrivacyMode Privacy { get; init; } = PrivacyMode.Public;
    public int[]? VibrationPattern { get; init; }

    public DeviceChannel ToDevice() =>
        new(
            Id,
            Name,
            Description,
            (int)Style,
            HighPriority,
            ShowsBadge,
            ShowLights,
            Vibrates,
            (int)Privacy,
            VibrationPattern?.Select(length => (long)length).ToArray()
        );
}
