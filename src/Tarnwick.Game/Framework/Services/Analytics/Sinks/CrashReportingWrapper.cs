/*
 * Forwards keys, breadcrumbs and exceptions to the crash reporter once Init has switched it on.
 * Sdk is null until then, so the calls made through it do nothing and are not repeated later.
 */
namespace Tarnwick.Game;

/// <summary>The crash reporter; every call is dropped until the cloud backend is up.</summary>
public static class CrashReportingWrapper
{
    public static bool IsInitialized { get; private set; }

    static ICrashReportingSdk? Sdk => IsInitialized ? CrashReporting.Instance : null;

    public static void Init()
    {
        // A repeated call changes nothing. The flag is set last, so it stays false if switching on
        // collection throws.
        if (IsInitialized)
            return;

        CrashReporting.Instance.CollectionEnabled = true;
        IsInitialized = true;
    }

    /// <summary>With consent, reports are filed under the advertising identifier.</summary>
    public static void InitKeys(bool consent)
    {
        // The identifier is requested with SetUserId as the callback. Called before Init, this
        // does nothing, even with consent.
        if (consent && Sdk is { } sdk)
            Attribution.Instance.RequestAdvertisingId(sdk.SetUserId);
    }

    public static void SetLevelKey(string level) => SetCustomKey("levelNumber", level);

    public static void SetLevelIdKey(string levelId) => SetCustomKey("levelId", levelId);

    public static void SetCustomKey(string key, string value) => Sdk?.SetCustomKey(key, value);

    [Designed("A line that later crash reports carry.")]
    public static void Log(string message) => Sdk?.AddBreadcrumb(message);

    public static void LogException(Exception exception) => Sdk?.Report(exception);
}
