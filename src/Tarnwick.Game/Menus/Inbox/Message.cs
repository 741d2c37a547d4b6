/*
 * Wraps one backend message for the inbox: its texts, flags, icon, reward, and read, claimed and
 * deleted state. Texts and properties are looked up by name on each call, and nothing is cached
 * here. Reading, claiming and view reports are passed on to VeskaFramework, while deletion is a
 * key in Prefs. Delete, Restore and MarkAsRead announce a change through the service; ClaimReward
 * doesn't, which leaves that to its caller.
 */
using Newtonsoft.Json;
using PlayerComm = Corbel.PlayerComm;

namespace Tarnwick.Game;

public enum MessageType
{
    Feed,
    Direct,
}

/// <summary>A letter in the inbox. Reading and claiming are the backend's to record; deleting is this device's.</summary>
public sealed class Message(MessageType messageType, PlayerComm.Message messageData, PlayerCommService service)
{
    public MessageType MessageType => messageType;
    public PlayerComm.Message MessageData => messageData;
    public string SaveKeyPrefix => "v1Message_" + messageData.Id;

    string DeletedKey => SaveKeyPrefix + "_deleted";

    public string GetTitle() => LanguageManager.TextOrKey(TextNamed("title"));

    public string GetContent() => LanguageManager.TextOrKey(TextNamed("content"));

    public string GetCustomRewardsString() => TextNamed("rewards");

    public RemoteRewardData GetCustomRewardData()
    {
        try
        {
            // No text, or JSON that reads as null, gives an empty reward. Malformed JSON does the
            // same but is also reported, so callers never get null and needn't catch a
            // JsonException.
            return GetCustomRewardsString() is { Length: > 0 } json
                ? Json.Read<RemoteRewardData>(json) ?? new()
                : new();
        }
        catch (JsonException error)
        {
            var report = "PlayerCommService custom reward exception: " + error.Message;
            VeskaFramework.TrackCrash(new InvalidDataException(report));
            Log.Error(report);
            return new();
        }
    }

    /// <summary>The same items on every call, so that what is shown is what is granted.</summary>
    public RewardData GetRewardItems() =>
        GetCustomRewardData().GetRewardData(PlayerData.Current.lastUnlockedStage, isRandom: false);

    public Dictionary<string, string> GetProperties() => messageData.Properties;

    /// <summary>Its reward takes a video.</summary>
    public bool IsRewarded() => HasFlag("rewarded");

    public bool AutoDelete() => HasFlag("auto_delete");

    /// <summary>
    /// A message without an icon property asks for the sprite registered as default.
    /// </summary>
    public Sprite? GetIcon() => service.GetMessageSpriteByID(GetProperties().GetValueOrDefault("icon", "default"));

    public Sprite? GetOpenIcon() => service.GetOpenIcon();

    /// <summary>
    /// A message that is neither of these kinds counts as unread.
    /// </summary>
    public bool IsRead() =>
        messageData
            is PlayerComm.FeedMessage { IsMessageRead: true }
                or PlayerComm.DirectMessage { MarkedAsRead: true };

    public bool HasReward() => messageData.GetRewardContentElements().Count > 0;

    /// <summary>
    /// One claimed element marks the whole message as claimed, so with one of three claimed
    /// HasUnclaimedReward is false.
    /// </summary>
    public bool IsRewardClaimed() => messageData.GetRewardContentElements().Exists(reward => reward.IsClaimed);

    public bool HasUnclaimedReward() => HasReward() && !IsRewardClaimed();

    public DateTimeOffset GetDeliveryTime() =>
        messageData switch
        {
            PlayerComm.FeedMessage feed => feed.CreationTime,
            PlayerComm.DirectMessage direct => direct.MessageReceiveTime,
            _ => DateTimeOffset.MinValue,
        };

    [Designed("The inbox service's surface: when a message expires.")]
    public DateTimeOffset GetExpirationTime() => messageData.Schedule?.End ?? DateTimeOffset.MaxValue;

    /// <summary>
    /// The key's presence is what counts, not its value, which is why Restore removes it rather
    /// than writing 0.
    /// </summary>
    public bool IsDeleted() => Prefs.Has(DeletedKey);

    public void Delete()
    {
        Prefs.SetInt(DeletedKey, 1);
        service.AnnounceChange();
    }

    public void Restore()
    {
        Prefs.Delete(DeletedKey);
        service.AnnounceChange();
    }

    public async Task<bool> MarkAsRead()
    {
        var marked = await VeskaFramework.MarkMessageAsRead(messageData);
        // Announced whether or not the backend accepted the mark.
        service.AnnounceChange();
        return marked;
    }

    /// <summary>Only asks the backend; on true the caller grants the items.</summary>
    public Task<bool> ClaimReward() => VeskaFramework.ClaimMessageReward(messageData);

    public Task<bool> ReportViewEvent() => VeskaFramework.ReportMessageViewEvent(messageData);

    /// <summary>
    /// Only the exact text 1 sets a flag; a missing property or the word true doesn't.
    /// </summary>
    bool HasFlag(string property) => GetProperties().GetValueOrDefault(property) == "1";

    /// <summary>
    /// Takes the first element whose name matches in any letter case; a missing element or value
    /// gives an empty string.
    /// </summary>
    string TextNamed(string name) =>
        messageData
            .GetTextContentElements()
            .Find(text => name.Equals(text.Name, StringComparison.OrdinalIgnoreCase))
            ?.Value
        ?? "";
}
