/*
 * Keeps the menu's inbox: it wraps the framework's feed and direct messages in Message objects and
 * hands them out sorted and filtered. OnStart runs CheckMessages, which ends in UpdateMessages,
 * where the list is replaced and the change announced. ShowPopup opens the list and
 * ShowMessagePopup a single message. Marking, claiming, deleting and restoring are passed on to
 * the Message itself.
 */
namespace Tarnwick.Game;

/// <summary>A picture that a message can ask for by id.</summary>
public sealed record SpriteDetails(string SpriteID, Sprite Sprite);

/// <summary>The menu's inbox. It fetches the messages once, when the menu opens.</summary>
public sealed class PlayerCommService : Behaviour
{
    const string TAG = "PlayerComm";
    const float ReadyTimeoutSeconds = 5;

    public List<SpriteDetails> messageSpriteDetails = [];
    public Sprite? messageOpenIcon;
    public PlayerCommPopup playerCommPopup = null!;
    public MessagePopup messagePopup = null!;

    public event Action? OnAnyMessageStatusUpdated;

    /// <summary>The deleted ones too, feeds first.</summary>
    public List<Message> Messages { get; set; } = [];

    public async Task CheckMessages(CancellationToken token = default)
    {
        // The wait may also end because its five seconds are up, so readiness is asked again
        // below.
        await Wait.Until(VeskaFramework.IsPlayerCommReady, ReadyTimeoutSeconds, token, scaled: true);
        if (!VeskaFramework.IsPlayerCommReady())
        {
            Log.Info("PlayerComm is not ready yet! Aborting...");
            return;
        }
        // UpdateMessages reads the feeds from the framework, so both the fetch and the sync have
        // to finish before it.
        await VeskaFramework.FetchFeeds();
        await VeskaFramework.SyncFeeds();
        UpdateMessages();
    }

    /// <summary>
    /// Makes new Message objects on each call, so one that was kept from before is no longer part
    /// of Messages.
    /// </summary>
    public void UpdateMessages()
    {
        // A null answer counts as empty, both for the names and for a single feed. The query is
        // lazy and runs when the list below is built.
        var feeds = (VeskaFramework.GetFeedNames() ?? []).SelectMany(name =>
            VeskaFramework.GetFeedMessages(name) ?? []
        );
        var direct = VeskaFramework.GetDirectMessages() ?? [];
        Messages =
        [
            .. feeds.Select(data => new Message(MessageType.Feed, data, this)),
            .. direct.Select(data => new Message(MessageType.Direct, data, this)),
        ];
        // Comes after the new list is in place, so that a listener that asks for the messages gets
        // the new ones.
        AnnounceChange();
        VeskaLog.Log(TAG, $"All messages have been updated. Message count: {Messages.Count}");
    }

    /// <summary>Unread first, then those with something to claim, then the newest.</summary>
    public List<Message> GetMessages() =>
        [
            .. Messages
                .Where(message => !message.IsDeleted())
                .OrderBy(message => message.IsRead())
                .ThenByDescending(message => message.HasUnclaimedReward())
                .ThenByDescending(message => message.GetDeliveryTime()),
        ];

    /// <summary>
    /// Keeps the order of Messages, without the sorting of GetMessages.
    /// </summary>
    public List<Message> GetDeletedMessages() => Messages.FindAll(message => message.IsDeleted());

    [Designed("The inbox service's surface: the messages of the feed.")]
    public List<Message> GetFeedMessages() => GetMessages().FindAll(message => message.MessageType == MessageType.Feed);

    [Designed("The inbox service's surface: the player's own messages.")]
    public List<Message> GetDirectMessages() =>
        GetMessages().FindAll(message => message.MessageType == MessageType.Direct);

    /// <summary>
    /// A message that has been read still counts while its reward is unclaimed, but a deleted one
    /// does not, as GetMessages leaves it out.
    /// </summary>
    public bool HasNewMessage() =>
        VeskaFramework.HasNewMessage() || GetMessages().Exists(message => message.HasUnclaimedReward());

    public void ShowPopup()
    {
        playerCommPopup.Init(this);
        // Needed at each opening, since the popup empties OnDisappear when it calls it.
        playerCommPopup.OnDisappear += MainPanel.instance.UpdateMailBoxIcon;
        playerCommPopup.Appear();
    }

    /// <summary>
    /// A null message opens nothing, and the two callbacks are then dropped without being called.
    /// </summary>
    public void ShowMessagePopup(Message? message, Action? onAppear = null, Action? onDisappear = null)
    {
        if (message is null)
        {
            VeskaLog.LogW(TAG, "Message is null!");
            return;
        }
        // Neither this call nor the report is awaited, so the popup opens without waiting for
        // their results.
        MarkMessageAsRead(message).Forget();
        ReportMessageViewEvent(message).Forget();
        messagePopup.Init(message, this);
        messagePopup.OnAppear += onAppear;
        messagePopup.OnDisappear += onDisappear;
        messagePopup.Appear();
    }

    public Task<bool> MarkMessageAsRead(Message message) => message.MarkAsRead();

    public Task<bool> ClaimMessageReward(Message message) => message.ClaimReward();

    public Task<bool> ReportMessageViewEvent(Message message) => message.ReportViewEvent();

    public void DeleteMessage(Message message) => message.Delete();

    public void RestoreMessage(Message message) => message.Restore();

    /// <summary>
    /// Walks the separate list that GetMessages builds, so the walk does not depend on what Delete
    /// does to Messages. Unread messages and unclaimed rewards are not spared.
    /// </summary>
    public void DeleteAllMessages() => GetMessages().ForEach(DeleteMessage);

    [Designed("The inbox service's surface: brings every deleted message back.")]
    public void RestoreAllMessages() => GetDeletedMessages().ForEach(RestoreMessage);

    [Designed("The inbox service's surface: a message's own reward as text.")]
    public string GetMessageCustomRewardsString(Message message) => message.GetCustomRewardsString();

    [Designed("The inbox service's surface: a message's own reward.")]
    public RemoteRewardData GetMessageCustomRewardData(Message message) => message.GetCustomRewardData();

    /// <summary>
    /// Gives the first entry with exactly this id, or null when there is none.
    /// </summary>
    public Sprite? GetMessageSpriteByID(string spriteID) =>
        messageSpriteDetails.Find(details => details.SpriteID == spriteID)?.Sprite;

    public Sprite? GetOpenIcon() => messageOpenIcon;

    /// <summary>
    /// An event can be raised only from the class that declares it, so other code in the assembly
    /// has to go through here.
    /// </summary>
    internal void AnnounceChange() => OnAnyMessageStatusUpdated?.Invoke();

    protected override void OnStart() => StartRoutine(CheckMessages);
}
