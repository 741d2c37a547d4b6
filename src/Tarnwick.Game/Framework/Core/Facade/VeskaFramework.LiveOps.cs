/*
 * Gives static access to the publisher services that the handler holds. Each call looks the
 * service up again through frameworkHandler and falls back to null, false, an empty collection or
 * a completed task when it is missing. Unlike ads and analytics, these calls do not go through
 * Outside, so a silent world does not cut them off.
 */
using Corbel;

namespace Tarnwick.Game;

// The publisher's services: session, remote assets, inbox and event calendar.
public static partial class VeskaFramework
{
    /// <summary>
    /// One completed task shared by the refusals, so callers can await the result without a null
    /// check and get false at once.
    /// </summary>
    static readonly Task<bool> Refused = Task.FromResult(false);

    static CorbelAssetsService? RemoteAssets => frameworkHandler?.CorbelAssetsService;
    static CorbelPlayerCommService? Inbox => frameworkHandler?.CorbelPlayerCommService;
    static CorbelLiveOpsCalendar? Calendar => frameworkHandler?.CorbelLiveOpsCalendar;

    /// <summary>
    /// Can return a session that is still being opened or retried; a non-null result only shows
    /// that the session service has created it.
    /// </summary>
    public static Session? GetCurrentSession() => frameworkHandler?.CorbelSessionService.Session;

    [Designed(Offered)]
    public static Player? GetCurrentPlayer() => GetCurrentSession()?.GetCurrentPlayer();

    public static string? GetCorbelAccountId() => frameworkHandler?.CorbelSessionService.GetCorbelAccountId();

    /// <summary>
    /// The pattern is false both for a missing service and for one that is not ready.
    /// </summary>
    [Designed(Offered)]
    public static bool IsAssetsReady() => RemoteAssets is { IsReady: true };

    public static bool IsAssetsMetaDataFetched() => RemoteAssets is { IsMetaDataFetched: true };

    [Designed(Offered)]
    public static Task<bool> LoadAssetMetaDatas(
        Assets.LoadMetadataSuccessCallback? onSuccess = null,
        Assets.ErrorCallback? onError = null,
        CancellationToken cancellationToken = default
    ) => RemoteAssets?.LoadMetaData(onSuccess, onError, cancellationToken) ?? Refused;

    /// <summary>
    /// When the service is missing, none of the callbacks run, so a caller has to look at the
    /// task's result to notice the refusal.
    /// </summary>
    public static Task<bool> LoadAssets(
        IEnumerable<string> assets,
        Assets.SuccessCallback? onSuccess = null,
        Assets.ErrorCallback? onError = null,
        Assets.ProgressCallback? onProgress = null,
        CancellationToken cancellationToken = default
    ) => RemoteAssets?.Load(assets, onSuccess, onError, onProgress, cancellationToken) ?? Refused;

    [Designed(Offered)]
    public static Task<bool> LoadAllAssets(
        Assets.SuccessCallback? onSuccess = null,
        Assets.ErrorCallback? onError = null,
        Assets.ProgressCallback? onProgress = null,
        CancellationToken cancellationToken = default
    ) => RemoteAssets?.LoadAll(onSuccess, onError, onProgress, cancellationToken) ?? Refused;

    /// <summary>
    /// The fallback is a new empty dictionary, so callers can enumerate it without a null check;
    /// GetAssetPath returns null instead.
    /// </summary>
    [Designed(Offered)]
    public static Dictionary<string, Assets.Info> GetAssetMetaDatas() => RemoteAssets?.GetMetaData() ?? [];

    [Designed(Offered)]
    public static List<string> GetAssetNames() => RemoteAssets?.GetNames() ?? [];

    public static string? GetAssetPath(string assetName) => RemoteAssets?.GetPath(assetName);

    public static bool IsPlayerCommReady() => Inbox is { IsReady: true };

    /// <summary>
    /// Completes normally without an inbox, just as it does after a failed fetch, so completion
    /// does not prove that the feed names were updated.
    /// </summary>
    public static Task FetchFeeds() => Inbox?.FetchFeeds() ?? Task.CompletedTask;

    public static Task SyncFeeds() => Inbox?.SyncFeeds() ?? Task.CompletedTask;

    public static List<string>? GetFeedNames() => Inbox?.GetFeedNames();

    [Designed(Offered)]
    public static PlayerComm.Feed? GetFeed(string feedName) => Inbox?.GetFeed(feedName);

    public static IReadOnlyCollection<PlayerComm.FeedMessage>? GetFeedMessages(string feedName) =>
        Inbox?.GetFeedMessages(feedName);

    public static IReadOnlyCollection<PlayerComm.DirectMessage>? GetDirectMessages() => Inbox?.GetDirectMessages();

    public static bool HasNewMessage() => Inbox?.HasNewMessage() ?? false;

    /// <summary>
    /// False can mean a missing service, an inbox not yet initialized or an error from the SDK; the
    /// caller cannot tell which.
    /// </summary>
    public static Task<bool> MarkMessageAsRead(PlayerComm.Message message) =>
        Inbox?.MarkMessageAsRead(message) ?? Refused;

    public static Task<bool> ClaimMessageReward(PlayerComm.Message message) =>
        Inbox?.ClaimMessageReward(message) ?? Refused;

    public static Task<bool> ReportMessageViewEvent(PlayerComm.Message message) =>
        Inbox?.ReportViewEvent(message) ?? Refused;

    [Designed(Offered)]
    public static Task<bool> FetchCalendar(string? calendarId = null, CancellationToken cancellationToken = default) =>
        Calendar?.FetchCalendar(calendarId, cancellationToken) ?? Refused;

    /// <summary>
    /// Null, not an empty dictionary, when there is no calendar service.
    /// </summary>
    public static Dictionary<string, CorbelLiveOpsCalendar.CalendarData>? GetCalendars() => Calendar?.Calendars;

    [Designed(Offered)]
    public static bool TryGetCalendarById(string calendarId, out CorbelLiveOpsCalendar.CalendarData? calendarData)
    {
        // Assigned first because the null-conditional call may be skipped, and the out parameter
        // must have a value on that path too.
        calendarData = null;
        return Calendar?.TryGetCalendarById(calendarId, out calendarData) ?? false;
    }
}
