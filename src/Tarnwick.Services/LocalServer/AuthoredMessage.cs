using Corbel;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Services;

/// <summary>A message of the inbox document, timed from the day the player joined. With no feed it is direct.</summary>
sealed record AuthoredMessage(
    string Id,
    string? Feed,
    string Title,
    string Content,
    JObject? Rewards,
    Dictionary<string, string>? Properties,
    double AfterDays,
    double LastsDays
)
{
    public bool IsOnShow(DateTimeOffset joined, DateTimeOffset now) => Start(joined) <= now && now < End(joined);

    public WireMessage ToWire(DateTimeOffset joined, int position, InboxState state)
    {
        var wire = new WireMessage
        {
            Id = Id,
            Name = Id,
            Feed = Feed,
            Position = position,
            StartMs = Start(joined).ToUnixTimeMilliseconds(),
            EndMs = End(joined).ToUnixTimeMilliseconds(),
            ReadMs = state.ReadAt.GetValueOrDefault(Id),
            Properties = Properties ?? [],
        };
        wire.Add(new PlayerComm.TextContentElement { Name = "title", Value = Title });
        wire.Add(new PlayerComm.TextContentElement { Name = "content", Value = Content });
        if (Rewards == null)
            return wire;

        wire.Add(new PlayerComm.TextContentElement { Name = "rewards", Value = Rewards.ToString(Formatting.None) });
        wire.Add(
            new PlayerComm.RewardContentElement
            {
                Name = "gift",
                ProductName = Id,
                ProductQuantity = 1,
                IsClaimable = true,
                ClaimTimeMs = state.ClaimedAt.GetValueOrDefault(Id),
            }
        );
        return wire;
    }

    DateTimeOffset Start(DateTimeOffset joined) => joined.AddDays(AfterDays);

    DateTimeOffset End(DateTimeOffset joined) => joined.AddDays(AfterDays + LastsDays);
}
