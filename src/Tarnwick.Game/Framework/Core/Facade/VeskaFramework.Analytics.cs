/*
 * Forwards the game's reports to the handler's analytics service, which it reaches through the
 * current Outside; with no handler or in a silent world they are dropped. Starting and ending a
 * run also involve the ads: a start is told to the ad service and an end can raise the
 * interstitial counter, in both cases before analytics hears of it.
 */
namespace Tarnwick.Game;

// Analytics, and the start and end of a run.
public static partial class VeskaFramework
{
    [Designed(Offered)]
    public static event Action<ImpressionData>? OnImpressionTracked;

    /// <summary>
    /// Reach returns the service it is given, or null in a silent world, so the null-conditional
    /// calls below cover both that case and a missing handler.
    /// </summary>
    static VeskaAnalytics? Analytics => Outside.Current.Reach(frameworkHandler?.AnalyticsService);

    public static void OnGameStarted(
        int levelIndex,
        string levelId,
        StartType startType,
        Dictionary<string, object>? extraParams = null
    )
    {
        // The two services are checked separately, so a run without ads is still reported.
        Ads?.OnGameStarted();
        Analytics?.OnGameStarted(levelIndex, levelId, startType, extraParams);
    }

    [Designed(Offered)]
    public static void OnGameStarted(GameEvent gameEvent)
    {
        Ads?.OnGameStarted();
        Analytics?.OnGameStarted(gameEvent);
    }

    public static void OnGamePlayed(
        int levelIndex,
        string levelId,
        EndType endType,
        Dictionary<string, object>? extraParams = null,
        bool canShowAd = true
    )
    {
        // With canShowAd false the run does not count towards the interstitials, but its end is
        // still reported.
        if (canShowAd)
            IncreaseInterstitialCounter();
        Analytics?.OnGamePlayed(levelIndex, levelId, endType, extraParams);
    }

    [Designed(Offered)]
    public static void OnGamePlayed(GameEvent gameEvent, bool canShowAd = true)
    {
        if (canShowAd)
            IncreaseInterstitialCounter();
        Analytics?.OnGamePlayed(gameEvent);
    }

    public static void SetUserProperty(string key, object? value) => Analytics?.SetUserProperty(key, value);

    [Designed(Offered)]
    public static void SetUserProperties(Dictionary<string, object> properties) =>
        Analytics?.SetUserProperties(properties);

    [Designed(Offered)]
    public static void TrackLogProgress(string progress, int status) => Analytics?.TrackLogProgress(progress, status);

    public static void TrackCrash(Exception exception) => Analytics?.TrackCrash(exception);

    public static void TrackEvent(string eventName) => Analytics?.TrackEvent(eventName);

    public static void TrackEvent(string eventName, Dictionary<string, object> parameters) =>
        Analytics?.TrackEvent(eventName, parameters);

    [Designed(Offered)]
    public static void TrackProgression(string eventName, ProgressionEvent progressionEvent) =>
        Analytics?.TrackProgression(eventName, progressionEvent);

    [Designed(Offered)]
    public static void SetCurrentScene(string scene) => Analytics?.SetCurrentScene(scene);

    [Designed(Offered)]
    public static void SetCurrentLevelDetails(int levelIndex, string levelId) =>
        Analytics?.SetLevelId(levelIndex, levelId);

    [Designed(Offered)]
    public static string GetAttributionId() => Analytics?.GetAttributionId() ?? "";

    /// <summary>
    /// Does not pass through Analytics, so neither a missing handler nor a silent world stops this
    /// request.
    /// </summary>
    [Designed(Offered)]
    public static Task<string> GetCloudInstanceId() => CloudAppWrapper.GetInstanceToken();
}
