/*
 * Follows events from the analytics service to the log entries of each sink, and then checks the
 * log file that holds them. ServiceRig supplies the services, and nothing is logged until
 * StartAnalytics is called with the consent answer. Most of the event tests therefore start it
 * first, while the consent test sends events beforehand on purpose. The log tests use AnalyticsLog
 * directly: Write only queues an entry, and Flush has to run before the file can be read.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class AnalyticsTests
{
    [Fact]
    public void An_event_reaches_each_sink_in_that_sinks_form() =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            rig.StartAnalytics();
            rig.Analytics.SetUserProperty("level", 5);
            // Each is one character over what the cloud sink keeps, 40 for a key and 100 for a
            // text, so a cut of one character shows.
            var (longKey, longText) = (new string('k', 41), new string('v', 101));
            rig.Analytics.TrackEvent("probe", new() { ["amount"] = 1.5f, [longKey] = longText });

            Dictionary<string, object> At(string sink) => Assert.Single(rig.Events(sink, "probe")).Parameters;
            Assert.Equal(new() { ["amount"] = 1.5f, [longKey] = longText }, At(AppEvents.Sink));
            Assert.Equal(At(AppEvents.Sink), At(DesignAnalytics.Sink));
            // The cloud sink gets the number as text and both long strings cut, while the two
            // sinks above get the values unchanged.
            Assert.Equal(new() { ["amount"] = "1.5", [longKey[..40]] = longText[..100] }, At(CloudAnalytics.Sink));
            // User properties travel with each publisher event under the prefix "up.", here from
            // the level set before the event.
            Assert.Equal(5, At(AnalyticsLog.PublisherSink)["up.level"]);
            Assert.DoesNotContain("up.attribution_device_id", At(AnalyticsLog.PublisherSink).Keys);

            // Cut to 40 characters, both keys become the same run of k. The cloud sink then gets
            // no event at all, while the publisher, which keeps whole keys, still gets its one.
            rig.Analytics.TrackEvent("clash", new() { [longKey] = 1, [longKey + "x"] = 2 });
            Assert.Empty(rig.Events(CloudAnalytics.Sink, "clash"));
            Assert.Single(rig.Events(AnalyticsLog.PublisherSink, "clash"));
        });

    [Fact]
    public void A_user_property_set_again_reaches_the_session_and_the_saved_fields_once_each_session() =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            rig.StartAnalytics();
            var (publisher, sessions) = (
                rig.Container.Resolve<CorbelAnalyticsService>(),
                rig.Container.Resolve<CorbelSessionService>()
            );
            // Reads the session anew at each call, so after OpenSession it shows the fields of the
            // new session and not those of the old one.
            string Held() => sessions.Session!.GetProfileFieldsAsJsonString();

            // Each value is set twice in a row, so that a repeat is also seen to leave the session
            // and the saved copy in agreement.
            foreach (var level in (int[])[5, 5, 6, 6])
            {
                publisher.SetUserProperty("level", level);
                Assert.Contains($"\"level\":{level}", Held());
                Assert.Equal(Held(), Prefs.GetString(CorbelAnalyticsService.SaveKey, ""));
            }

            // A new session starts without the fields, so the same value has to reach it.
            rig.OpenSession();
            publisher.SetUserProperty("level", 6);
            Assert.Contains("\"level\":6", Held());
            Assert.Equal(Held(), Prefs.GetString(CorbelAnalyticsService.SaveKey, ""));
        });

    [Theory, InlineData(true), InlineData(false)]
    public void Early_events_wait_in_order_for_consent(bool consent) =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            rig.Analytics.TrackEvent("early_1");
            // This one goes straight to the wrapper and not through the analytics service, so it
            // is not held for later: the last assertion finds no progression event under either
            // answer.
            DesignAnalyticsWrapper.TrackProgressEvent(ProgressionStatus.Start, "a|b|c|d", null, null);
            rig.Analytics.TrackEvent("early_2");
            Assert.Empty(rig.Logged);

            rig.StartAnalytics(consent);
            foreach (var sink in (string[])[AppEvents.Sink, DesignAnalytics.Sink])
            {
                var early = rig
                    .Logged.Where(entry => entry.Sink == sink && entry.Name.StartsWith("early"))
                    .Select(entry => entry.Name);
                // With consent the held events come out in the order they were tracked; without it
                // they are dropped and not sent late.
                Assert.Equal(consent ? ["early_1", "early_2"] : [], early);
            }
            Assert.Empty(rig.Events(DesignAnalytics.Sink, "progression"));
        });

    [Fact]
    public void A_level_is_timed_from_its_latest_start_without_its_pauses() =>
        Isolated.Run(() =>
        {
            // The milestone is tied to level 3, the level both starts below use, so each start
            // should report it.
            using var rig = new ServiceRig(
                new() { AttributionKeys = new() { ReachLevelEvents = [new(3, new("t3", "t3"))] } }
            );
            rig.StartAnalytics();
            rig.Analytics.OnGameStarted(3, "Meadow", StartType.First);
            rig.Game.Run(5);
            rig.Analytics.OnGameStarted(
                3,
                "Meadow",
                StartType.Retry,
                new()
                {
                    ["wave"] = 5,
                    ["zero"] = 0,
                    ["mode"] = "Hard",
                }
            );
            // Of the 11 seconds run in all, the 5 before the retry belong to the earlier start and
            // the 4 after the pause are not played, which leaves the 2 expected as the duration.
            rig.Game.Run(2);
            rig.Analytics.OnApplicationPaused(true);
            rig.Game.Run(4);
            rig.Analytics.OnApplicationPaused(false);
            var end = new GameEvent(3, "Meadow")
            {
                Progression01 = "Level",
                Progression02 = "Meadow_3",
                ProgressionType = "Quit",
            };
            rig.Analytics.OnGamePlayed(end);

            Assert.Equal(2, end.duration, 0.05);
            // Index 1 is the retry. Its numbers are gathered into progression_value under a retry_
            // prefix, so wave 5 becomes retry_wave 5.0. The zero is left out, the text "Hard"
            // stays a parameter of its own, and the progression names are lowercased.
            Assert.Equal(
                new()
                {
                    ["progression01"] = "level",
                    ["progression02"] = "meadow_3",
                    ["progression_value"] =
                        """[{"key":"retry_attempt","value":1.0},{"key":"retry_wave","value":5.0}]""",
                    ["mode"] = "Hard",
                },
                rig.Events(AppEvents.Sink, "custom_level_start")[1].Parameters
            );
            // The "Quit" that ended the level is reported to the design sink as Fail.
            Assert.Equal(
                [ProgressionStatus.Start, ProgressionStatus.Start, ProgressionStatus.Fail],
                rig.Events(DesignAnalytics.Sink, "progression")
                    .Select(entry => (ProgressionStatus)entry.Parameters["status"])
            );
            // Neither sink keeps a milestone to the first time: the start and the retry both
            // count.
            Assert.Equal(2, rig.Events(CloudAnalytics.Sink, "reach_level_3").Count);
            Assert.Equal(2, rig.Events(Attribution.Sink, "event").Count);
        });

    [Fact]
    public void A_day_milestone_is_due_once_and_only_on_its_day() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            ReachDayEvent Day(int day, string token) => new(day, new(token, token));
            var tracker = new DayIndexTracker();
            // Day 1 holds "a" twice and "b" once, so that a repeated milestone can be told from
            // two different ones on the same day.
            tracker.Construct(
                new()
                {
                    AttributionKeys = new() { ReachDayEvents = [Day(1, "a"), Day(1, "a"), Day(1, "b"), Day(3, "c")] },
                }
            );
            // With no first-open date stored yet the result is null, which differs from the empty
            // list given when no milestone is due.
            Assert.Null(tracker.Initialize());

            Prefs.SetString(VeskaFramework.FirstOpenDateKey, game.Calendar.GetUtcNow().ToUnixTimeSeconds().ToString());
            // At 23 hours 59 minutes it is still day 0. The extra minute below completes 24 hours
            // and makes it day 1, whatever the hour of the first opening.
            game.Calendar.Advance(TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1));
            Assert.Empty(tracker.Initialize()!);
            game.Calendar.Advance(TimeSpan.FromMinutes(1));
            Assert.Equal(["a", "b"], tracker.Initialize()!.Select(day => day.EventId.Value));
            Assert.Empty(tracker.Initialize()!);
            // This lands on day 4. The milestone of day 3 passed without a call to Initialize, and
            // it is not made up for afterwards.
            game.Calendar.Advance(TimeSpan.FromDays(3));
            Assert.Empty(tracker.Initialize()!);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_is_written_off_the_frame_and_stays_bounded(bool withAFolderInTheWay) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            // A folder that is not empty stands at the log's path with ".trimmed" added. The log
            // has to stay within its limit all the same, and the folder has to survive.
            var inTheWay = Path.Combine(AnalyticsLog.FilePath + ".trimmed", "kept");
            if (withAFolderInTheWay)
                Directory.CreateDirectory(inTheWay);
            // Each entry carries 1000 characters of padding, so about 3 MB is written in all.
            for (var i = 0; i < 3000; i++)
                AnalyticsLog.Write("sink", $"event_{i}", [new("padding", new string('x', 1000))]);
            // A whole frame passes and there is still no file, so the writing is not done on the
            // frame.
            game.Step();
            Assert.False(File.Exists(AnalyticsLog.FilePath));

            AnalyticsLog.Flush();
            var lines = File.ReadAllLines(AnalyticsLog.FilePath);
            Assert.InRange(new FileInfo(AnalyticsLog.FilePath).Length, 1, AnalyticsLog.MaxBytes);
            // A first line that opens with a brace shows that trimming cut between entries and not
            // through one; the last line shows that the newest entry was kept.
            Assert.StartsWith("{", lines[0]);
            Assert.Contains("event_2999", lines[^1]);
            Assert.Equal(withAFolderInTheWay, Directory.Exists(inTheWay));
        });

    [Theory]
    [InlineData("a second name of a file outside")]
    [InlineData("a pipe")]
    public void What_stands_at_the_log_is_never_written_into_nor_waited_on(string planted) =>
        Isolated.Run(() =>
        {
            using var outside = new TempFolder();
            outside.Write("target", "theirs\n");
            using var game = GameDriver.StartEngine();
            if (planted == "a pipe")
                Planted.Pipe(AnalyticsLog.FilePath);
            else
                Planted.HardLink(AnalyticsLog.FilePath, outside.File("target"));
            // Two rounds of write and flush show that the log can still be added to after the
            // planted thing was dealt with. With the pipe, the flushes also have to return
            // although nobody reads from it.
            AnalyticsLog.Write("sink", "first");
            AnalyticsLog.Flush();
            AnalyticsLog.Write("sink", "second");
            AnalyticsLog.Flush();

            Assert.Equal("theirs\n", File.ReadAllText(outside.File("target")));
            var lines = File.ReadAllLines(AnalyticsLog.FilePath);
            // With the hard link, the old content is carried over into the log while the target
            // outside stays as it was, so by then the two are separate files. A pipe has no
            // content to carry over.
            Assert.Equal(planted == "a pipe" ? ["first", "second"] : ["theirs", "first", "second"], lines.Select(Name));
        });

    /// <summary>
    /// Entries are reduced to their event name. A line that is not JSON, such as "theirs", is
    /// returned as it stands.
    /// </summary>
    static string Name(string line) => line.StartsWith('{') ? Json.Read<AnalyticsEntry>(line)!.Name : line;

    [Fact]
    public void A_link_planted_as_the_log_is_neither_written_into_nor_trimmed() =>
        Isolated.Run(() =>
        {
            using var outside = new TempFolder();
            outside.Write("target", "theirs\n");
            using var game = GameDriver.StartEngine();
            File.CreateSymbolicLink(AnalyticsLog.FilePath, outside.File("target"));
            // About 1.1 MB through a symbolic link, so that the limit is tested along with the
            // link.
            for (var i = 0; i < 1100; i++)
                AnalyticsLog.Write("sink", $"event_{i}", [new("padding", new string('x', 1000))]);
            AnalyticsLog.Flush();

            Assert.Equal("theirs\n", File.ReadAllText(outside.File("target")));
            var log = new FileInfo(AnalyticsLog.FilePath);
            // The path now holds a plain file, not the link, which is why the target could keep
            // its content.
            Assert.Null(log.LinkTarget);
            Assert.InRange(log.Length, 1, AnalyticsLog.MaxBytes);
            Assert.Contains("event_1099", File.ReadLines(log.FullName).Last());
        });
}
