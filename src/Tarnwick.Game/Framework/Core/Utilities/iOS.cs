/*
 * Answers icon requests with a fixed result after logging the member's name through
 * LogUnsupported: false for support, an empty text for the current icon. Setting an icon changes
 * nothing, and the name passed in is ignored.
 */
namespace Tarnwick.Game;

/// <summary>Alternate app icons, which only an iPhone has.</summary>
public static class iOS
{
    [Designed("The app-icon surface, which this platform does not support.")]
    public static bool SupportsAlternateIcons
    {
        get
        {
            LogUnsupported(nameof(SupportsAlternateIcons));
            return false;
        }
    }

    [Designed("The app-icon surface, which this platform does not support.")]
    public static string AlternateIconName
    {
        get
        {
            LogUnsupported(nameof(AlternateIconName));
            return "";
        }
    }

    public static void SetAlternateIconName(string? iconName) => LogUnsupported(nameof(SetAlternateIconName));

    static void LogUnsupported(string what) => VeskaLog.Log("AppIcon", $"{what} is not supported on this device.");
}
