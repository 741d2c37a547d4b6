using System.Globalization;

namespace Tarnwick.Game;

/// <summary>The game's one door to the framework. Until the handler exists, requests are refused and reports dropped.</summary>
public static partial class VeskaFramework
{
    const string Offered = "One of the operations that the services facade hands the game, as the facade lists them.";

    public const string FirstOpenDateKey = VeskaRemoteConfig.FirstOpenTimeSaveKey;

    const string TAG = "VeskaFramework";

    /// <summary>True on a pause and while a full-screen ad is up; false afterwards.</summary>
    [Designed(Offered)]
    public static event Action<bool>? OnApplicationPaused;

    public static VeskaFrameworkHandler? frameworkHandler { get; set; }

    /// <summary>The handler's settings; the shipped ones where there is no handler, as in tools.</summary>
    public static VeskaFrameworkSettings Settings =>
        frameworkHandler?.FrameworkSettings ?? (field ??= VeskaFrameworkSettings.Load());

    public static bool IsReady() => frameworkHandler is { IsInitialized: true };

    public static bool HasInternetReachability() => Network.IsReachable;

    /// <summary>Passes the services' events on as the static ones. The handler calls it once, as its start-up ends.</summary>
    public static void Init()
    {
        var handler = frameworkHandler!;
        if (handler.AdsService is { } ads)
            BridgeAdEvents(ads);
        handler.AnalyticsService.OnImpressionTracked += impression => OnImpressionTracked?.Invoke(impression);
        handler.OnApplicationPaused += paused => OnApplicationPaused?.Invoke(paused);
    }

    public static bool TryGetTimeAfterFirstOpen(out TimeSpan elapsed)
    {
        var isKnown =
            long.TryParse(Prefs.GetString(FirstOpenDateKey), CultureInfo.InvariantCulture, out var seconds)
            && seconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds()
            && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
        elapsed = isKnown ? Clock.UtcNow - DateTime.UnixEpoch.AddSeconds(seconds) : TimeSpan.Zero;
        return isKnown;
    }

    /// <summary>Day 0 is the first 24 hours; -1 when the first launch is unknown.</summary>
    [Designed(Offered)]
    public static int GetDayIndexAfterFirstOpen() =>
        TryGetTimeAfterFirstOpen(out var elapsed) ? (int)Math.Floor(elapsed.TotalDays) : -1;

    public static bool IsAlternateIconSupported() => false;

    [Designed(Offered)]
    public static string GetCurrentAlternateIcon() => "";

    [Designed(Offered)]
    public static List<string>? GetAvailableAlternateIcons() => null;

    public static void SetAlternateIcon(string? iconName) => iOS.SetAlternateIconName(iconName);
}
