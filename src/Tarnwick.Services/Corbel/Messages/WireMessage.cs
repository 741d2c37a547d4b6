/*
 * Carries a message in the form the inbox service uses and turns it into the classes the game
 * sees. ToMessage chooses between DirectMessage and FeedMessage and converts the elements through
 * ToElement. Add goes the other way for one element and writes its Type along, from which
 * ToElement finds the class again. The constants are the verbs that PlayerComm.Send puts into its
 * path.
 */
using Newtonsoft.Json.Linq;
using static Corbel.PlayerComm;

namespace Corbel;

/// <summary>A message as it travels. It is direct when it names no feed; times are Unix milliseconds, 0 for never.</summary>
sealed class WireMessage
{
    // What can be done to a message: the last segment of the request's path.
    public const string Read = "read";
    public const string ReadUpTo = "read-up-to";
    public const string Claim = "claim";
    public const string View = "view";

    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string? Feed { get; init; }
    public long Position { get; init; }
    public long StartMs { get; init; }
    public long EndMs { get; init; }
    public long ReadMs { get; init; }
    public Dictionary<string, string> Properties { get; init; } = [];
    /// <summary>
    /// Left as JSON because the class of an element is known only once its Type has been read.
    /// </summary>
    public List<JObject> Elements { get; } = [];

    public void Add(ContentElement element) => Elements.Add(JObject.FromObject(element));

    public Message ToMessage()
    {
        var schedule = new Schedule(Time(StartMs), Time(EndMs));
        var elements = Elements.ConvertAll(ToElement);
        // Only null makes a message direct; an empty feed name still gives a FeedMessage.
        if (Feed == null)
            return new DirectMessage
            {
                Id = Id,
                Name = Name,
                Schedule = schedule,
                Properties = Properties,
                ContentElements = elements,
                MessageReceiveTime = schedule.Start,
                ReadTime = ReadMs == 0 ? DateTimeOffset.MinValue : Time(ReadMs),
            };
        // A feed message keeps no read time, so ReadMs shrinks to a flag, and IsFeedIndexRead
        // starts out false.
        return new FeedMessage
        {
            Id = Id,
            Name = Name,
            Schedule = schedule,
            Properties = Properties,
            ContentElements = elements,
            FeedId = Feed,
            FeedPosition = Position,
            CreationTime = schedule.Start,
            IsMessageRead = ReadMs != 0,
        };
    }

    /// <summary>
    /// Throws for a value beyond the range of DateTimeOffset, which makes the Sync that converts
    /// the message fail.
    /// </summary>
    static DateTimeOffset Time(long unixMs) => DateTimeOffset.FromUnixTimeMilliseconds(unixMs);

    static ContentElement ToElement(JObject json)
    {
        // A missing Type gives null and lands in the last case along with Custom and undefined
        // numbers, so an unknown kind stays in the message as a custom element.
        var type = json[nameof(ContentElement.Type)]?.ToObject<ContentElementType>() switch
        {
            ContentElementType.Link => typeof(LinkContentElement),
            ContentElementType.Text => typeof(TextContentElement),
            ContentElementType.Reward => typeof(RewardContentElement),
            ContentElementType.Asset => typeof(AssetContentElement),
            ContentElementType.Survey => typeof(SurveyContentElement),
            _ => typeof(CustomContentElement),
        };
        return (ContentElement)json.ToObject(type)!;
    }
}
