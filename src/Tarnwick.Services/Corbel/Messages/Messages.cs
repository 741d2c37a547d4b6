/*
 * Holds the message and feed objects that PlayerComm caches and hands to the game. Message has
 * what both kinds share; FeedMessage adds a place in a feed and read flags, DirectMessage its
 * times. WireMessage.ToMessage builds them, and PlayerComm later changes their read state and
 * claim times in place.
 */
namespace Corbel;

// Messages, and the feeds that hold those sent to everyone.
public sealed partial class PlayerComm
{
    public sealed record Schedule(DateTimeOffset Start, DateTimeOffset End);

    public class Message
    {
        public string Name { get; init; } = "";
        public string Id { get; init; } = "";
        public List<ContentElement> ContentElements { get; init; } = [];
        public Schedule? Schedule { get; init; }

        [Designed(AsSent)]
        public Dictionary<string, string> Properties { get; init; } = [];

        public List<TextContentElement> GetTextContentElements() => [.. ContentElements.OfType<TextContentElement>()];

        /// <summary>
        /// The list is new on each call but its elements are the message's own, so PlayerComm can
        /// mark rewards as claimed through it.
        /// </summary>
        public List<RewardContentElement> GetRewardContentElements() =>
            [.. ContentElements.OfType<RewardContentElement>()];
    }

    public sealed class FeedMessage : Message
    {
        public string FeedId { get; init; } = "";
        public long FeedPosition { get; init; }
        /// <summary>
        /// Set only by a read up to a position, together with IsMessageRead; reading a single
        /// message leaves it alone.
        /// </summary>
        public bool IsFeedIndexRead { get; set; }
        public bool IsMessageRead { get; set; }
        public DateTimeOffset CreationTime { get; init; }
    }

    public sealed class DirectMessage : Message
    {
        public DateTimeOffset MessageReceiveTime { get; init; }
        /// <summary>
        /// MinValue means unread. WireMessage turns a 0 into it, since the Unix epoch would count
        /// as read.
        /// </summary>
        public DateTimeOffset ReadTime { get; set; } = DateTimeOffset.MinValue;
        public long MessageReceiveTimeMs => MessageReceiveTime.ToUnixTimeMilliseconds();
        public bool MarkedAsRead => ReadTime > DateTimeOffset.MinValue;
    }

    public class FeedInfo
    {
        public string Name { get; init; } = "";
        public string Id { get; init; } = "";

        [Designed(AsSent)]
        public Dictionary<string, string> Properties { get; init; } = [];
    }

    public sealed class Feed : FeedInfo
    {
        /// <summary>Highest position first.</summary>
        public List<FeedMessage> Messages { get; } = [];

        [Designed(AsSent)]
        public List<string> ReadIds =>
            [.. Messages.Where(message => message.IsMessageRead).Select(message => message.Id)];
    }
}
