/*
 * Launches the game through LaunchRig against local services and checks the order of start-up,
 * what a later launch restores, and how start-up copes when services, caches or the network fail.
 * Each launch runs in its own Isolated.Run; launches that follow one another share a TempFolder
 * and move the clock on with hoursLater. Documents and service conditions are set before the rig
 * is made, so that start-up meets them from its first step. ToMenu then carries the launch through
 * to the menu, and the checks read the framework's state.
 */
namespace Tarnwick.Game.Tests.Launch;

public sealed class StartupTests
{
    [Fact]
    public void Starts_its_services_in_order_and_a_second_launch_restores_the_player_without_waiting()
    {
        // Made outside both isolated runs, since it is what carries the player from the first
        // launch to the second.
        using var save = new TempFolder();
        var playerId = Isolated.Run(() =>
        {
            using var launch = new LaunchRig(save.Path);
            List<float> progress = [];
            List<string> logged = [];
            // Listening starts before the first step, so the token check at the end covers the log
            // of the whole start-up.
            VeskaLog.OnLog += (_, message) => logged.Add(message);
            launch.Game.Step();
            LaunchRig.Framework.LoadingProgress.ProgressChanged += (_, value) => progress.Add(value);
            launch.ToMenu();

            // The whole sequence is compared, so a value that is skipped, repeated or out of order
            // fails. Reports up to 0.3 are left out of the check.
            Assert.Equal([0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1], progress.Where(value => value > 0.3f));
            Assert.Equal(
                "corbel_assets cloud_app_init cloud_remote_init cloud_config_fetch cloud_config_activate cloud_config_set "
                    + "corbel_privacy corbel_appconfiguration corbel_player_comm corbel_event_calendar corbel_common_await "
                    + "ads_service_install analytics_init ads_service_init rating_service_init notification_service_init",
                string.Join(' ', launch.Steps(status: 0))
            );
            Assert.Empty(launch.Steps(status: 2));
            var token = VeskaFramework.GetCurrentSession()!.GetAccessToken().Token;
            Assert.DoesNotContain(logged, line => line.Contains(token));
            return VeskaFramework.GetCorbelAccountId();
        });

        Isolated.Run(() =>
        {
            using var launch = new LaunchRig(save.Path, hoursLater: 36).ToMenu();

            // The upper bound is the check for not waiting: the menu must be reached within 1.5 s
            // of the game's own clock.
            Assert.InRange(Clock.UnscaledTime, 0, 1.5f);
            Assert.Equal(playerId, VeskaFramework.GetCorbelAccountId());
            Assert.Equal(2, VeskaFrameworkData.SessionCount);
            // The launch is 36 hours after the first, and the extra half day must not make the
            // index 2.
            Assert.Equal(1, VeskaFramework.GetDayIndexAfterFirstOpen());
            // The container has outlived the scene that made it, and still pumps the SDK.
            Assert.True(launch.Game.Await(VeskaFramework.LoadAssetMetaDatas()));
        });
    }

    [Theory]
    [InlineData(ServiceCondition.Failing)]
    [InlineData(ServiceCondition.Stalled)]
    [InlineData(ServiceCondition.Garbled)]
    public void Starts_on_its_cached_values_whichever_service_misbehaves(ServiceCondition condition)
    {
        using var save = new TempFolder();
        // A healthy launch fills the caches in the shared folder that the rounds below fall back
        // on.
        Isolated.Run(() =>
        {
            PublishTunables();
            using var launch = new LaunchRig(save.Path).ToMenu();
        });

        // Counted in a run of its own, because the number of rounds must be known before any round
        // starts.
        var services = Isolated.Run(() => Services().Count);
        for (var index = 0; index <= services; index++)
        {
            // A for loop shares one variable between its turns, so the lambda captures a copy that
            // stays fixed for its round.
            var broken = index;
            Isolated.Run(() =>
            {
                // The last round takes the whole network down.
                Network.IsReachable = broken < services;
                // In the last round the index equals the count, so there is no element and the
                // null-conditional assignment does nothing.
                Services().ElementAtOrDefault(broken)?.Condition = condition;
                // The error has to be announced before the launch that logs it. It is expected
                // only in the round that breaks the cloud link, and only when that link fails
                // outright.
                if (CloudApp.Link.Condition == ServiceCondition.Failing)
                    Isolated.ExpectError("Could not resolve the cloud dependencies");
                PublishTunables();
                // Round 0 starts 4 hours on, round 1 at 8 and so on, so each launch is later than
                // the one whose save it inherits.
                using var launch = new LaunchRig(save.Path, hoursLater: 4 * (broken + 1)).ToMenu();

                Assert.True(Clock.UnscaledTime < 12, $"Round {broken} took {Clock.UnscaledTime} s.");
                Assert.Equal(5, VeskaFramework.Settings.ReviveTime);
                Assert.Equal(7, VeskaFramework.Settings.HordeSize);
                Assert.NotEmpty(VeskaFramework.GetCalendars()!);
            });
        }
    }

    [Fact]
    public void A_first_launch_offline_starts_on_the_shipped_values_and_registers_once_the_network_is_back() =>
        Isolated.Run(() =>
        {
            Network.IsReachable = false;
            using var launch = new LaunchRig().ToMenu();
            Assert.Null(VeskaFramework.GetCorbelAccountId());

            Network.IsReachable = true;
            // The same launch must recover by itself: nothing is restarted once the network
            // returns.
            launch.Game.Until(() => VeskaFramework.IsAssetsMetaDataFetched() && VeskaFramework.IsPlayerCommReady());
            Assert.NotNull(VeskaFramework.GetCorbelAccountId());
        });

    [Fact]
    public void Damaged_caches_read_as_empty() =>
        Isolated.Run(() =>
        {
            using var launch = new LaunchRig();
            string[] keys =
            [
                "abTestDetailsSaveKey",
                "abTestDetailsSaveKeyCorbel",
                "Corbel.Session.RefreshToken",
                VeskaRemoteConfig.FirstOpenTimeSaveKey,
                CorbelAssetsService.SaveKey,
                CorbelAnalyticsService.SaveKey,
                CorbelLiveOpsCalendar.SaveKey,
            ];
            // The text opens like a JSON array of objects but cannot be parsed. It is written
            // after the rig is made and before the first step, so start-up reads the damaged
            // values.
            foreach (var key in keys)
                Prefs.SetString(key, "[{ rubbish");
            launch.Game.Step();
            // Checked after a single step, before ToMenu runs the rest of start-up, so that the
            // names show what the damaged cache gave.
            Assert.Empty(VeskaFramework.GetAssetNames());

            launch.ToMenu();
            Assert.NotNull(LaunchRig.Framework.AdsService);
            Assert.NotNull(VeskaFramework.GetCorbelAccountId());
        });

    /// <summary>
    /// A differing latestVersion stops the game whether it is higher or lower, as 99.1 and 0.1
    /// show, with the framework ready. A newer latestAppVersion stops it with the framework not
    /// ready.
    /// </summary>
    [Theory]
    [InlineData("latestAppVersion", "99.1", "Tarnwick 99.1 is out", false)]
    [InlineData("latestVersion", "99.1", "no longer current", true)]
    [InlineData("latestVersion", "0.1", "no longer current", true)]
    public void A_forced_update_stops_at_its_popup(string key, string version, string words, bool isReady) =>
        Isolated.Run(() =>
        {
            LiveOpsDocuments.Publish("cloud-config", $$"""{"{{key}}": "{{version}}"}""");
            using var launch = new LaunchRig();
            launch.Game.AcceptTermsUntil(() => launch.Game.Sees(words));
            // Another 20 s shows that the popup holds the game on the loading scene and does not
            // merely delay it.
            launch.Game.Run(20);

            Assert.Equal(SceneNames.Loading, launch.Game.CurrentScene);
            Assert.Equal(isReady, VeskaFramework.IsReady());
            launch.Game.PressLabel("ui_update");
        });

    [Fact]
    public void A_start_up_that_fails_before_the_ads_still_reaches_the_menu_and_refuses_ads() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("VeskaFramework Init Exception");
            using var launch = new LaunchRig();
            launch.Game.Step();
            // An exception thrown by a progress listener surfaces inside initialisation, which
            // makes it fail partway.
            LaunchRig.Framework.LoadingProgress.ProgressChanged += (_, _) => throw new InvalidOperationException();
            launch.ToMenu();

            // Starts as null so that a callback that never comes fails the check as surely as a
            // true result would.
            bool? watched = null;
            VeskaFramework.ShowRewardedVideo("revive", result => watched = result);
            Assert.False(watched);
        });

    [Fact]
    public void AB_tests_are_reported_when_they_begin_change_and_end()
    {
        using var save = new TempFolder();
        string Launch(int day, string cloud, string rules) => LaunchWithTests(save.Path, day, cloud, rules);

        // Only two of the five entries count. The empty value, the lower-case key and the rule
        // without a dot report nothing, while "shop.b.extra" yields its middle piece, b.
        Assert.Equal(
            "ABTestStart a, ABTestStartCorbel b",
            Launch(
                0,
                """{"xABTestKey": "a", "ABTestKeyEmpty": "", "abtestkey": "z"}""",
                """["shop.b.extra", "plain"]"""
            )
        );
        // Nothing is reported while the tests stay the same; "shop.b" still names b although its
        // third piece has gone.
        Assert.Equal("", Launch(1, """{"xABTestKey": "a"}""", """["shop.b"]"""));
        // Going from a to c reports a start and a finish, and the empty rule list finishes b.
        Assert.Equal("ABTestStart c, ABTestFinish a, ABTestFinishCorbel b", Launch(2, """{"xABTestKey": "c"}""", "[]"));
    }

    [Fact]
    public void A_second_injector_makes_no_second_framework() =>
        Isolated.Run(() =>
        {
            using var launch = new LaunchRig().ToMenu();
            var first = LaunchRig.Framework;
            LoadingScene.Compose().First().Spawn();
            launch.Game.Step(2);

            // Being the only handler is not enough: it must be the first one, not a replacement.
            Assert.Same(first, Assert.Single(Scenes.FindAll<VeskaFrameworkHandler>()));
            Assert.Equal(2, first.Owner.GetAllInChildren<SdkObjectCreator>().Count);
        });

    /// <summary>
    /// Pieces compare as numbers, so 10 beats 9, and a missing piece counts as zero, so 1.3 equals
    /// 1.3.0. An underscore suffix is ignored, an empty piece equals a non-numeric one, and an
    /// empty version equals even 9.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1.3", "1.3.0", 0)]
    [InlineData("1.3", "1.3.1", -1)]
    [InlineData("2.0.1_internal", "2.0.1", 0)]
    [InlineData("1..2", "1.beta.2", 0)]
    [InlineData("", "9", 0)]
    public void Versions_compare_piece_by_piece(string a, string b, int order) =>
        Assert.Equal(order, VeskaVersionUtils.CompareVersions(a, b));

    /// <summary>
    /// Publishes both configurations, launches on the given day and joins the reports in the order
    /// they were logged. A report carries its test under "value" or, failing that,
    /// "ab_test_variant"; one with neither makes the indexer throw and fails the test.
    /// </summary>
    static string LaunchWithTests(string folder, int day, string cloud, string rules) =>
        Isolated.Run(() =>
        {
            LiveOpsDocuments.Publish("cloud-config", cloud);
            LiveOpsDocuments.Publish("server-config", $$"""{"rules": {{rules}}}""");
            using var launch = new LaunchRig(folder, hoursLater: 24 * day).ToMenu();
            var reports = launch.Events.Where(entry => entry.Name.StartsWith("ABTest"));
            return string.Join(
                ", ",
                reports.Select(entry =>
                    $"{entry.Name} {entry.Parameters.GetValueOrDefault("value") ?? entry.Parameters["ab_test_variant"]}"
                )
            );
        });

    /// <summary>
    /// reviveTime is in both documents, as 4 and 5, and the tests expect 5, so the server's value
    /// must win. hordeSize is in the cloud document only, so its 7 proves that one was read too.
    /// </summary>
    static void PublishTunables()
    {
        LiveOpsDocuments.Publish("cloud-config", """{"hordeSize": 7, "reviveTime": 4}""");
        LiveOpsDocuments.Publish(
            "server-config",
            """{"configuration": {"reviveTime": 5, "hasCorbelLiveOpsCalendar": true}}"""
        );
    }

    /// <summary>
    /// The order must be the same in each run, since a round picks its service by index from a list
    /// built anew.
    /// </summary>
    static List<ServiceLink> Services() =>
        [.. LocalServer.Routes.Select(route => route.Link), HouseAds.Link, CloudApp.Link, AppEvents.Link];
}
