/*
 * Wraps the callback-based PlayerComm so that callers can await it. Init waits for the session and
 * builds the PlayerComm that the other members work on; before that, and after Dispose, they
 * return null or false, or end at once. Each asynchronous operation sets a local flag, gives the
 * SDK a success and an error callback that both clear it, and polls the flag with Wait.Until.
 * FetchFeeds stores the feed names that HasNewMessage and LogMessages later walk.
 */
using Corbel;
using static Newtonsoft.Json.JsonConvert;

namespace Tarnwick.Game;

/// <summary>The publisher's inbox, with its callbacks turned into tasks.</summary>
public sealed class CorbelPlayerCommService(CorbelSessionService sessionService) : IDisposable
{
    const string TAG = "CorbelPlayerComm";
    const uint MaxMessagesPerFetch = 50;

    PlayerComm? _playerComm;

    /// <summary>
    /// The shape shared by the three message operations, so that Request can do the waiting and
    /// logging once. The inbox is a parameter so that the lambda works on the instance Request has
    /// just checked.
    /// </summary>
    delegate void MessageRequest(
        PlayerComm inbox,
        PlayerComm.SuccessCallback onSuccess,
        PlayerComm.ErrorCallback onError
    );

    public bool IsReady => _playerComm != null;

    public async Task Init()
    {
        // The constructor below needs the session. A failed first attempt does not end this wait:
        // it lasts until a retry opens the session.
        await Wait.Until(() => sessionService.IsReady);
        try
        {
            // A second Init keeps the existing inbox and its feed names; after Dispose it builds a
            // new one.
            _playerComm ??= new PlayerComm(sessionService.Session, feedNames: null, MaxMessagesPerFetch);
        }
        catch (Exception error)
        {
            DebugLog($"Failed to initialize Corbel PlayerComm: {error.Message}");
            // Rethrown so that whoever awaits Init learns of it; the field stays null, so IsReady
            // stays false.
            throw;
        }
    }

    public async Task FetchFeeds()
    {
        // The local keeps the callbacks on this instance even if Dispose clears the field during
        // the wait.
        if (_playerComm is not { } inbox)
            return;
        DebugLog("Message feed list fetch from Corbel started");
        // Raised before the call, so that a callback running inside the call itself still ends the
        // wait.
        var isFetching = true;
        inbox.FetchAvailableFeeds(
            feeds =>
            {
                isFetching = false;
                inbox.FeedNames = feeds.ConvertAll(feed => feed.Name);
                DebugLog("Message feed list fetch is successful");
            },
            (_, _) =>
            {
                // An error must lower the flag too, or the wait would never end. The task then
                // completes normally, with the earlier feed names left in place.
                isFetching = false;
                DebugLogW("Could not retrieve feed list");
            }
        );
        await Wait.Until(() => !isFetching);
        DebugLog("Message feed list fetch from Corbel ended");
    }

    public async Task SyncFeeds()
    {
        if (_playerComm is not { } inbox)
            return;
        DebugLog("Message sync from Corbel started");
        var isSyncing = true;
        inbox.Sync(
            () =>
            {
                // Lowered before the logging, so that an exception while serializing messages
                // cannot leave SyncFeeds waiting.
                isSyncing = false;
                LogMessages(inbox);
            },
            (code, message) =>
            {
                isSyncing = false;
                DebugLogW($"Message issue {code} - {message}");
            }
        );
        await Wait.Until(() => !isSyncing);
        DebugLog("Message sync from Corbel ended");
    }

    public List<string>? GetFeedNames() => _playerComm?.FeedNames;

    public PlayerComm.Feed? GetFeed(string feedName) => _playerComm?.GetFeed(feedName);

    public IReadOnlyCollection<PlayerComm.FeedMessage>? GetFeedMessages(string feedName) =>
        _playerComm?.GetFeedMessages(feedName);

    public IReadOnlyCollection<PlayerComm.DirectMessage>? GetDirectMessages() => _playerComm?.DirectMessages;

    /// <summary>
    /// Direct messages are checked first, and one unread ends the search. A feed with null messages
    /// counts as empty: with no unread direct message, one null feed and one feed holding an unread
    /// message, the result is true.
    /// </summary>
    public bool HasNewMessage() =>
        _playerComm is { } inbox
        && (
            inbox.DirectMessages.Any(message => !message.MarkedAsRead)
            || inbox
                .FeedNames.SelectMany(name => inbox.GetFeedMessages(name) ?? [])
                .Any(message => !message.IsMessageRead)
        );

    public Task<bool> MarkMessageAsRead(PlayerComm.Message message) =>
        Request(
            (inbox, onSuccess, onError) =>
                inbox.MarkMessageAsRead(
                    message,
                    PlayerComm.MessageStatusUpdateMode.ReadSingleMessage,
                    onSuccess,
                    onError
                ),
            "Message marked as read successfully",
            "Message read status marking failed"
        );

    public Task<bool> ClaimMessageReward(PlayerComm.Message message) =>
        Request(
            (inbox, onSuccess, onError) => inbox.ClaimMessageReward(message, onSuccess, onError),
            "Message reward claimed successfully",
            "Message reward claim failed"
        );

    public Task<bool> ReportViewEvent(PlayerComm.Message message) =>
        Request(
            (inbox, onSuccess, onError) => inbox.ReportViewEvent(message, onSuccess, onError),
            "Message view reported successfully",
            "Message view report failed"
        );

    /// <summary>
    /// Clearing the field turns IsReady false and makes a second Dispose do nothing.
    /// </summary>
    public void Dispose()
    {
        _playerComm?.Dispose();
        _playerComm = null;
    }

    /// <summary>
    /// True only when the success callback ran. False covers both an error and a missing inbox, in
    /// which case nothing is started or logged.
    /// </summary>
    async Task<bool> Request(MessageRequest start, string successLine, string failureLine)
    {
        if (_playerComm == null)
            return false;
        var (isBusy, isSuccessful) = (true, false);
        start(
            _playerComm,
            () =>
            {
                DebugLog(successLine);
                (isBusy, isSuccessful) = (false, true);
            },
            (_, _) =>
            {
                DebugLogW(failureLine);
                (isBusy, isSuccessful) = (false, false);
            }
        );
        await Wait.Until(() => !isBusy);
        return isSuccessful;
    }

    static void LogMessages(PlayerComm inbox)
    {
        foreach (var name in inbox.FeedNames)
        {
            DebugLog($"Syncing feed: {name}");
            DebugLog(
                inbox.GetFeedMessages(name) is { } messages
                    ? $"Feed messages: {SerializeObject(messages)}"
                    : $"Got null messages from {name}, incorrect feed name?"
            );
        }
        // The module always holds a list of them, if an empty one.
        DebugLog($"Direct messages: {SerializeObject(inbox.DirectMessages)}");
    }

    static void DebugLog(string text) => VeskaLog.Log(TAG, text);

    static void DebugLogW(string text) => VeskaLog.LogW(TAG, text);
}
