/*
 * Fetches messages with Sync, merges them into cached feeds and direct messages, and tells the
 * backend what the player reads, claims or views. These actions pass CanSend and then Send, which
 * touches the cache only after the backend has accepted the request. Results come back through
 * Report, so cache changes and callbacks run from the event queue and are dropped once the service
 * is disposed. Failed requests reach the ErrorCallback, while null callbacks and calls after
 * Dispose throw at once.
 */
namespace Corbel;

/// <summary>The player's inbox: a cache of feeds and direct messages, kept in step with the backend.</summary>
public sealed partial class PlayerComm(Session? session, IEnumerable<string>? feedNames, uint maxMessages)
    : AsyncService
{
    const string AsSent = "Part of a message as the inbox service sends it; the game shows only some of it.";

    const string Service = "playercomm";

    readonly Session _session = session ?? throw new ArgumentNullException(nameof(session));
    readonly List<Feed> _feeds = [];
    readonly List<DirectMessage> _directMessages = [];

    public delegate void SuccessCallback();

    public delegate void ErrorCallback(ErrorCode code, string message);

    public delegate void FetchAvailableFeedsSuccessCallback(List<FeedInfo> feeds);

    public enum ErrorCode
    {
        ErrorNetwork,
        ErrorInvalidParameters,
        ErrorOther,
    }

    public enum MessageStatusUpdateMode
    {
        ReadUpToFeedIndex,
        ReadSingleMessage,
    }

    /// <summary>The feeds that <see cref="Sync"/> fetches.</summary>
    public List<string> FeedNames { get; set; } = [.. feedNames ?? []];

    [Designed(AsSent)]
    public DateTimeOffset LastSyncTime { get; private set; } = DateTimeOffset.MinValue;

    /// <summary>Newest first.</summary>
    public IReadOnlyCollection<DirectMessage> DirectMessages => _directMessages;

    /// <summary>
    /// Built anew for each request from the session's current account id, and escaped because the
    /// id must stay one segment of the path.
    /// </summary>
    string PlayerPath => $"players/{Uri.EscapeDataString(_session.GetAccountId() ?? "")}";

    static DateTimeOffset Now => new(Clock.UtcNow, TimeSpan.Zero);

    /// <summary>
    /// A feed enters the cache only when Sync brings a message for it, so a name in FeedNames can
    /// still give null.
    /// </summary>
    public Feed? GetFeed(string name) => _feeds.Find(feed => feed.Name == name);

    public IReadOnlyCollection<FeedMessage>? GetFeedMessages(string name) => GetFeed(name)?.Messages;

    public void FetchAvailableFeeds(FetchAvailableFeedsSuccessCallback onSuccess, ErrorCallback onError)
    {
        CheckCall(onSuccess, onError);
        Report(_session.Call<List<FeedInfo>>(Service, $"{PlayerPath}/feeds"), onSuccess.Invoke, Failure(onError));
    }

    public void Sync(SuccessCallback onSuccess, ErrorCallback onError)
    {
        CheckCall(onSuccess, onError);
        Report(
            FetchMessages(),
            messages =>
            {
                // Merging here and not in FetchMessages means that the cache changes during
                // Application.Update, and before onSuccess looks at it.
                Merge(messages);
                onSuccess();
            },
            Failure(onError)
        );
    }

    public void MarkMessageAsRead(
        Message message,
        MessageStatusUpdateMode readMode,
        SuccessCallback onSuccess,
        ErrorCallback onError
    )
    {
        // On false, CanSend has already queued the error callback.
        if (!CanSend(message, nameof(MarkMessageAsRead), "Can't", onSuccess, onError))
            return;
        // The mode matters only for feed messages; a direct message is marked as a single one
        // whatever the value.
        if (message is FeedMessage && !Enum.IsDefined(readMode))
            throw new ArgumentOutOfRangeException(nameof(readMode));

        if (message is FeedMessage last && readMode == MessageStatusUpdateMode.ReadUpToFeedIndex)
            Send(message, WireMessage.ReadUpTo, () => MarkReadUpTo(last), onSuccess, onError);
        else
            Send(message, WireMessage.Read, () => MarkRead(message), onSuccess, onError);
    }

    public void ClaimMessageReward(Message message, SuccessCallback onSuccess, ErrorCallback onError)
    {
        if (CanSend(message, nameof(ClaimMessageReward), "ClaimDirectMessageReward: can't", onSuccess, onError))
            Send(message, WireMessage.Claim, () => MarkClaimed(message), onSuccess, onError);
    }

    public void ReportViewEvent(Message message, SuccessCallback onSuccess, ErrorCallback onError)
    {
        if (CanSend(message, nameof(ReportViewEvent), "Report: can't", onSuccess, onError))
            Send(message, WireMessage.View, () => { }, onSuccess, onError);
    }

    async Task<List<Message>> FetchMessages() =>
        (await _session.Call<List<WireMessage>>(Service, $"{PlayerPath}/messages")).ConvertAll(wire =>
            wire.ToMessage()
        );

    // A message that is already cached keeps its object, since the game may be holding it.
    void Merge(List<Message> received)
    {
        LastSyncTime = Now;
        Merge(_directMessages, received.OfType<DirectMessage>(), message => message.MessageReceiveTimeMs);
        foreach (var messages in received.OfType<FeedMessage>().GroupBy(message => message.FeedId))
        {
            // The filter works on what has arrived, with FeedNames as it is now, so a change made
            // while the request was under way counts.
            if (!FeedNames.Contains(messages.Key))
                continue;
            // The feed id serves as the name too, so GetFeed, which searches by name, finds the
            // feed again by a message's FeedId.
            if (GetFeed(messages.Key) is not { } feed)
                _feeds.Add(feed = new Feed { Name = messages.Key, Id = messages.Key });
            Merge(feed.Messages, messages, message => message.FeedPosition);
        }
    }

    void Merge<T>(List<T> cached, IEnumerable<T> received, Func<T, long> order)
        where T : Message
    {
        // The limit applies to what is received, not to the cache: with a limit of 2, positions 8,
        // 7 and 6 arriving at a cache of 5 and 4 give 8, 7, 5, 4.
        var newest = received.OrderByDescending(order).Take((int)maxMessages);
        // UnionBy keeps the first item for an id, so cached has to come first; nothing is taken
        // over from the received copy. ToList must run before the Clear below, because the query
        // reads cached lazily.
        var merged = cached.UnionBy(newest, message => message.Id).OrderByDescending(order).ToList();
        // Refilled rather than replaced, since DirectMessages and GetFeedMessages hand out this
        // very list.
        cached.Clear();
        cached.AddRange(merged);
    }

    /// <summary>
    /// The cast holds because CanSend lets only direct and feed messages through.
    /// </summary>
    static void MarkRead(Message message)
    {
        if (message is DirectMessage direct)
            direct.ReadTime = Now;
        else
            ((FeedMessage)message).IsMessageRead = true;
    }

    /// <summary>
    /// Marks the cached messages at or below the given position: with 9, 7 and 4 cached and a last
    /// position of 7, those at 7 and 4 become read. If the feed isn't cached, nothing changes.
    /// </summary>
    void MarkReadUpTo(FeedMessage last)
    {
        foreach (var message in GetFeedMessages(last.FeedId) ?? [])
            if (message.FeedPosition <= last.FeedPosition)
                message.IsFeedIndexRead = message.IsMessageRead = true;
    }

    /// <summary>
    /// Stamps all rewards of the message, as the claim request names the message and no single
    /// reward.
    /// </summary>
    static void MarkClaimed(Message message)
    {
        foreach (var reward in message.GetRewardContentElements())
            reward.ClaimTimeMs = Now.ToUnixTimeMilliseconds();
    }

    /// <summary>
    /// Posts the action and, on success, updates the cache before onSuccess, so the game sees the
    /// new state in its callback. A failed request leaves the cache as it was.
    /// </summary>
    void Send(Message message, string verb, Action updateCache, SuccessCallback onSuccess, ErrorCallback onError)
    {
        // Null for a direct message, which leaves both feed fields of the body null.
        var feed = (message as FeedMessage)?.FeedId;
        var body = new
        {
            name = message.Name,
            id = message.Id,
            feedName = feed,
            feedId = feed,
        };
        Report(
            _session.Call<object>(Service, $"{PlayerPath}/messages/{Uri.EscapeDataString(message.Id)}/{verb}", body),
            _ =>
            {
                updateCache();
                onSuccess();
            },
            Failure(onError)
        );
    }

    /// <summary>
    /// Checks what the three actions have in common. On false it has logged a warning and queued
    /// onError, so the caller just returns. A null message fails the type test and is reported as
    /// invalid rather than thrown.
    /// </summary>
    bool CanSend(Message message, string operation, string refusal, SuccessCallback onSuccess, ErrorCallback onError)
    {
        CheckCall(onSuccess, onError);
        if (_session.IsDisposed)
        {
            Log.Warning($"[PlayerComm] {refusal} perform request - session was disposed!");
            Post(() => onError(ErrorCode.ErrorOther, "Session was disposed"));
            return false;
        }
        if (message is FeedMessage or DirectMessage)
            return true;
        Log.Warning($"[PlayerComm] {operation}: Invalid message object");
        Post(() => onError(ErrorCode.ErrorInvalidParameters, "Invalid message object"));
        return false;
    }

    void CheckCall(Delegate onSuccess, Delegate onError)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
    }

    /// <summary>
    /// Adapts the game's callback to the exception handler that Report takes. Only a
    /// BackendException with status 0 becomes ErrorNetwork; a refusal with a real status, or a
    /// message that can't be converted, becomes ErrorOther.
    /// </summary>
    static Action<Exception> Failure(ErrorCallback onError) =>
        error =>
            onError(
                error is BackendException { IsNetworkFailure: true } ? ErrorCode.ErrorNetwork : ErrorCode.ErrorOther,
                error.Message
            );
}
