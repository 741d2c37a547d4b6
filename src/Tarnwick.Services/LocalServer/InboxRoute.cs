using System.Net;
using Corbel;

namespace Tarnwick.Services;

/// <summary>Delivers the messages of liveops/inbox.json and remembers what each player has read and claimed.</summary>
public sealed class InboxRoute() : LocalRoute("inbox", "/playercomm/1/")
{
    const string SaveKeyPrefix = "LocalServer.Inbox.";

    protected internal override HttpResponse Answer(HttpRequest request, string[] path)
    {
        if (path is not ["players", var playerId, .. var action])
            return NotFound;
        if (LocalServer.Sessions.PlayerBehind(request) is not { } player || player.Id != playerId)
            return Unauthorized;

        var authored = LiveOpsDocuments.Read("inbox")["messages"]?.ToObject<List<AuthoredMessage>>() ?? [];
        var delivered = authored.FindAll(message => message.IsOnShow(player.Joined, Now));
        var state = SavedJson.Read<InboxState>(SaveKeyPrefix + playerId);
        switch (action)
        {
            case ["feeds"]:
                var feeds = authored.Select(message => message.Feed).OfType<string>().Distinct();
                return Reply(feeds.Select(name => new PlayerComm.FeedInfo { Name = name, Id = name }));
            case ["messages"]:
                return Reply(
                    delivered.Select(message => message.ToWire(player.Joined, authored.IndexOf(message), state))
                );
            case ["messages", var id, var verb] when delivered.Find(message => message.Id == id) is { } message:
                if (!Apply(verb, message, delivered, state))
                    return HttpResponse.Refused(HttpStatusCode.Conflict);
                SavedJson.Write(SaveKeyPrefix + playerId, state);
                return Reply(new { });
            default:
                return NotFound;
        }
    }

    static bool Apply(string verb, AuthoredMessage message, List<AuthoredMessage> delivered, InboxState state)
    {
        var now = Now.ToUnixTimeMilliseconds();
        switch (verb)
        {
            case WireMessage.Read:
                state.ReadAt.TryAdd(message.Id, now);
                return true;
            case WireMessage.ReadUpTo:
                foreach (var earlier in delivered.Take(delivered.IndexOf(message) + 1))
                    if (earlier.Feed == message.Feed)
                        state.ReadAt.TryAdd(earlier.Id, now);
                return true;
            case WireMessage.Claim:
                return message.Rewards != null && state.ClaimedAt.TryAdd(message.Id, now);
            case WireMessage.View:
                state.Viewed.Add(message.Id);
                return true;
            default:
                return false;
        }
    }
}

/// <summary>What one player has done with their messages, by message id. Times are Unix milliseconds.</summary>
sealed class InboxState
{
    public Dictionary<string, long> ReadAt { get; } = [];
    public Dictionary<string, long> ClaimedAt { get; } = [];
    public HashSet<string> Viewed { get; } = [];
}
