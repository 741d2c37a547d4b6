/*
 * Reads and writes the framework's flags directly in Prefs, with no copy in memory, so each read
 * sees the latest stored value. Setting IsPremium to true can raise OnPremiumEnabled, and
 * TrackEvent passes names on to the subscribers of OnTrackEvent.
 */
namespace Tarnwick.Game;

/// <summary>The framework's own few flags, kept straight in the preferences.</summary>
public static class VeskaFrameworkData
{
    const string TAG = "VeskaFramework.Data";
    const string PremiumKey = "VeskaFramework.IsPremium";
    const string VipKey = "VeskaFramework.IsVip";
    /// <summary>
    /// Stored the other way round from its key: 0 means new, and Save writes 1 for returning.
    /// </summary>
    const string ReturningKey = "VeskaFramework.IsNewUser";
    const string SessionCountKey = "VeskaFramework.SessionCountKey";

    public static event Action? OnPremiumEnabled;

    /// <summary>Lets code that cannot reach the analytics service track an event by name.</summary>
    public static event Action<string>? OnTrackEvent;

    public static bool IsPremium
    {
        get => Prefs.GetInt(PremiumKey) == 1;
        set
        {
            // Setting the same value again does nothing, so the event is raised only on a change
            // from false to true.
            if (value == IsPremium)
                return;

            // Stored before the event, so a handler that reads IsPremium already gets true.
            Prefs.SetInt(PremiumKey, value ? 1 : 0);
            if (!value)
                return;

            VeskaLog.Log(TAG, "User is now PREMIUM!");
            OnPremiumEnabled?.Invoke();
        }
    }

    public static bool IsVip
    {
        get => Prefs.GetInt(VipKey) == 1;
        set
        {
            if (value == IsVip)
                return;

            if (value)
                VeskaLog.Log(TAG, "User is now VIP!");
            Prefs.SetInt(VipKey, value ? 1 : 0);
            // Written out at once, unlike the premium flag, whose setter does not flush.
            Prefs.Flush();
        }
    }

    public static bool IsNewUser => Prefs.GetInt(ReturningKey) == 0;

    public static int SessionCount
    {
        get => Prefs.GetInt(SessionCountKey);
        set => Prefs.SetInt(SessionCountKey, value);
    }

    /// <summary>From now on the player counts as returning.</summary>
    public static void Save() => Prefs.SetInt(ReturningKey, 1);

    /// <summary>
    /// Without a subscriber the event is dropped, not queued.
    /// </summary>
    [Designed("Tracks an event of that name from code that holds no analytics.")]
    public static void TrackEvent(string eventName) => OnTrackEvent?.Invoke(eventName);
}
