/*
 * Checks the game's online side: inbox messages, event calendars, server configuration, analytics
 * events and plain HTTP. Most tests publish a document through LiveOpsDocuments, bring a LaunchRig
 * to the menu and query VeskaFramework as the game would. The inbox test launches twice on one
 * save folder to see what is remembered. The HTTP test alone talks to a real socket on this
 * machine.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarnwick.Game.Tests.Launch;

public sealed class LiveOpsTests
{
    /// <summary>
    /// The gift names no feed and so arrives as a direct message. The weekly message starts only
    /// after a day, which hides it from the first launch and shows it to the second.
    /// </summary>
    const string Inbox = """
        {"messages": [
          {"id": "gift", "title": "Hello", "content": "For you", "rewards": {"goldAmount": 5}, "lastsDays": 9},
          {"id": "news", "feed": "daily", "title": "News", "content": "", "lastsDays": 9},
          {"id": "later", "feed": "weekly", "title": "Later", "content": "", "afterDays": 1, "lastsDays": 9}
        ]}
        """;

    [Fact]
    public void The_inbox_remembers_reads_and_claims_and_refuses_a_second_claim()
    {
        using var save = new TempFolder();
        Isolated.Run(() =>
        {
            using var launch = SyncInbox(new LaunchRig(save.Path));
            var game = launch.Game;
            var gift = Assert.Single(VeskaFramework.GetDirectMessages()!);
            // The only weekly message has not started yet, and a feed without messages is null,
            // not an empty list.
            Assert.Null(VeskaFramework.GetFeedMessages("weekly"));
            Assert.True(VeskaFramework.HasNewMessage());

            // A claim that fails on the way must leave the reward unclaimed, so that the same
            // claim can succeed once the link is healthy.
            LocalServer.Inbox.Link.Condition = ServiceCondition.Failing;
            Assert.False(game.Await(VeskaFramework.ClaimMessageReward(gift)));
            Assert.False(gift.GetRewardContentElements()[0].IsClaimed);
            LocalServer.Inbox.Link.Condition = ServiceCondition.Healthy;

            Assert.True(game.Await(VeskaFramework.ClaimMessageReward(gift)));
            Assert.True(game.Await(VeskaFramework.MarkMessageAsRead(gift)));
            // The daily message has to be read as well, or HasNewMessage would stay true below.
            Assert.True(
                game.Await(VeskaFramework.MarkMessageAsRead(VeskaFramework.GetFeedMessages("daily")!.Single()))
            );
            Assert.False(game.Await(VeskaFramework.ReportMessageViewEvent(new())));
            Assert.False(VeskaFramework.HasNewMessage());
        });

        Isolated.Run(() =>
        {
            // 25 hours is just past the one-day delay of the weekly message. The inbox is
            // published anew, so the read and claimed marks must come from what the first launch
            // left behind.
            using var launch = SyncInbox(new LaunchRig(save.Path, hoursLater: 25));
            var gift = Assert.Single(VeskaFramework.GetDirectMessages()!);

            Assert.True(gift.MarkedAsRead && gift.GetRewardContentElements()[0].IsClaimed);
            Assert.False(launch.Game.Await(VeskaFramework.ClaimMessageReward(gift)));
            Assert.False(VeskaFramework.GetFeedMessages("weekly")!.Single().IsMessageRead);
        });
    }

    [Fact]
    public void Calendar_windows_hold_still_within_a_period_and_never_run_out() =>
        Isolated.Run(() =>
        {
            // Windows of seven days that repeat every seven days adjoin without gap or overlap, so
            // every moment falls into exactly one. The ampersand in the id makes the request
            // depend on escaping.
            LiveOpsDocuments.Publish(
                "calendar",
                """{"calendarId": "a&b", "events": [{"id": "fair", "templateId": "t", "everyDays": 7, "lastsDays": 7, "config": {"x": 1}}]}"""
            );
            using var launch = new LaunchRig().ToMenu();

            // Fetches again on each call and finds the window around the present. The start is
            // inclusive and the end exclusive, so Single also fails if two windows overlap or none
            // fits.
            CorbelLiveOpsCalendar.EventData Current()
            {
                Assert.True(launch.Game.Await(VeskaFramework.FetchCalendar("a&b")));
                var now = (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
                return VeskaFramework
                    .GetCalendars()!["a&b"]
                    .events.Single(entry => entry.startDateSec <= now && now < entry.endDateSec);
            }

            var first = Current();
            Assert.Equal(1, (int)first.config!["x"]!);
            launch.Game.Calendar.Advance(TimeSpan.FromHours(1));
            Assert.Equal(first.id, Current().id);
            launch.Game.Calendar.Advance(TimeSpan.FromDays(700));
            // 700 days are exactly 100 periods, so the window's start must move by the same 700
            // days, counted in seconds.
            Assert.Equal(first.startDateSec + 700 * 86400, Current().startDateSec);
            Assert.False(launch.Game.Await(VeskaFramework.FetchCalendar("unknown")));
        });

    /// <summary>
    /// A slash or ampersand inside an id must not split the path or the query. Without a calendar
    /// id the query is left out altogether.
    /// </summary>
    [Theory]
    [InlineData("app1", null, "/eventcalendar/1/apps/app1/players/p9/events")]
    [InlineData("a/b", "c&1", "/eventcalendar/1/apps/a%2Fb/players/p9/events?defaultCalendarId=c%261")]
    public void Calendar_ids_are_escaped(string clientId, string? calendarId, string path) =>
        Assert.Equal(path, CorbelLiveOpsCalendar.EventsPath(clientId, "p9", calendarId));

    [Fact]
    public void A_bad_server_configuration_fails_at_once_and_spares_the_cache() =>
        Isolated.Run(() =>
        {
            const string Good = """{"reviveTime":3}""";
            // The configuration is a list where named settings are needed, so it arrives but
            // cannot be used.
            LiveOpsDocuments.Publish("server-config", """{"configuration": [1, 2]}""");
            using var launch = new LaunchRig();
            // Written after the launch has begun but before loading is passed, so start-up finds
            // this cache when the server's answer turns out bad. The revive time of 3 below can
            // only come from it.
            Prefs.SetString(CorbelAppConfiguration.SaveKey, Good);
            launch.ToMenu();

            // Measured on the unscaled clock: three seconds leave no room for a series of retries.
            Assert.InRange(Clock.UnscaledTime, 0, 3);
            Assert.Equal(Good, Prefs.GetString(CorbelAppConfiguration.SaveKey));
            Assert.Equal(3, VeskaFramework.Settings.ReviveTime);
        });

    [Fact]
    public void Events_carry_the_user_properties_but_no_device_identifiers() =>
        Isolated.Run(() =>
        {
            using var launch = new LaunchRig().ToMenu();
            var sink = LaunchRig.Framework.CorbelAnalyticsService;
            sink.SetUserProperty("level", 5);
            sink.SetUserProperty("idfa", "x");
            // The event brings its own up.level of 1, which the user property 5 must override.
            sink.TrackEvent("test", new() { ["stage"] = 2, ["up.level"] = 1 });

            var sent = launch.Events[^1].Parameters;
            Assert.Equal((2, 5), (sent["stage"], sent["up.level"]));
            Assert.DoesNotContain("up.idfa", sent.Keys);
            Assert.Contains("\"level\":5", Prefs.GetString(CorbelAnalyticsService.SaveKey));
        });

    [Fact]
    public void A_configured_address_goes_over_the_network() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            // Port 0 lets the system choose a free port, which LocalEndpoint then supplies for the
            // address.
            using var server = new TcpListener(IPAddress.Loopback, 0);
            server.Start();
            var response = Http.Get($"http://{server.LocalEndpoint}/api/servertime");
            // The request gets two frames to set out before AcceptTcpClient, which blocks this
            // thread until a connection arrives.
            game.Step(2);

            using var client = server.AcceptTcpClient();
            Assert.StartsWith("GET /api/servertime", new StreamReader(client.GetStream()).ReadLine());
            // The Content-Length of 4 matches "noon", so the client knows that the body is
            // complete while the connection stays open.
            client.GetStream().Write(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nnoon"));
            while (!response.IsCompleted)
                game.Step();
            Assert.Equal("noon", game.Await(response).Text);
        });

    /// <summary>
    /// Takes a rig that is still loading, because the inbox has to be published before the menu is
    /// reached. Feeds are fetched first and synced second, and the same rig is returned for the
    /// caller to dispose.
    /// </summary>
    static LaunchRig SyncInbox(LaunchRig launch)
    {
        LiveOpsDocuments.Publish("inbox", Inbox);
        launch.ToMenu();
        launch.Game.Await(VeskaFramework.FetchFeeds());
        launch.Game.Await(VeskaFramework.SyncFeeds());
        return launch;
    }
}
