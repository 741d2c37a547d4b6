/*
 * Checks how VeskaFrameworkSettings takes values from remote texts, and how ExpBackoff spaces its
 * attempts. The settings tests feed in good and bad texts by key, then read the result back to see
 * whether it was converted or the earlier value kept. The back-off test measures waits on the game
 * clock.
 */
namespace Tarnwick.Game.Tests.Framework;

public class SettingsTests
{
    [Fact]
    public void Remote_texts_convert_or_leave_the_setting_alone() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("Ex:");
            (string Key, string Text, object Expected)[] cases =
            [
                ("skipTutorial", "ON", true),
                ("showStory", "", false),
                ("showStory", " no", true),
                ("cameraAngle", "2,5", 2.5f),
                ("cameraAngle", "1,000.5", 0f),
                ("reviveTime", " 3 ", 3),
                ("reviveTime", "3.0", 10),
                ("reviveTime", "99999999999", 10),
                ("AuthorizationType", "0", AuthorizationTypeEnum.Manual),
                ("AuthorizationType", "manual", AuthorizationTypeEnum.AutoWithSession),
                ("latestVersion", "", ""),
            ];
            foreach (var (key, text, expected) in cases)
            {
                // Fresh settings for each case, so a refused text shows the default and not the
                // value of the case before.
                var settings = new VeskaFrameworkSettings();
                settings.SetConfigValueFromRemote(key, text);
                Assert.Equal(expected, settings.GetConfigValue(key));
            }
        });

    [Fact]
    public void A_shared_key_sets_both_and_reads_the_first()
    {
        var settings = new VeskaFrameworkSettings { IdleEarningsEnabled = true };
        // Reads false although IdleEarningsEnabled is true, because another setting with the same
        // key comes first and answers for both.
        Assert.Equal(false, settings.GetConfigValue("idleEarningsEnabled"));
        settings.SetConfigValueObject("autoShowBanner", false);
        Assert.False(settings.CorbelAutoShowBanner || settings.MediationAutoShowBanner);
    }

    [Fact]
    public void A_broken_document_stops_nothing_and_no_token_is_logged() =>
        Isolated.Run(() =>
        {
            var settings = new VeskaFrameworkSettings { AttributionKeys = new() { AppToken = new("hush", "hush") } };
            var defaults = (string)settings.GetConfigValue("ReachLevelEvents")!;
            // Inspects every line logged from here on, so the token would be caught in messages
            // about other keys too.
            VeskaLog.OnLog += (_, line) => Assert.DoesNotContain("hush", line);
            Isolated.ExpectError("ReachLevelEvents");

            settings.SetConfigValuesFromRemote(
                true,
                key =>
                    key switch
                    {
                        "ReachLevelEvents" => defaults[..30],
                        "FirstRatingThreshold" => "7",
                        _ => null,
                    }
            );
            settings.SetConfigValueFromRemote(
                "ReachLevelEvents",
                """{"reachLevelEventData":[{"levelIndex":4,"ios":"a"}]}"""
            );
            // Receiving the default text again must not undo the document before it: the single
            // event for level 4 is still there below.
            settings.SetConfigValueFromRemote("ReachLevelEvents", defaults);

            Assert.Equal((7, "hush"), (settings.FirstRatingThreshold, settings.AttributionKeys.AppToken!.Value));
            Assert.Equal(4, Assert.Single(settings.AttributionKeys.ReachLevelEvents!).LevelIndex);

            VeskaLog.SetLogLevel(VeskaLogLevel.NONE);
            // This error was not announced with ExpectError, so it has to be silenced by the log
            // level.
            VeskaLog.LogE("Test", "an error that must not be written");
        });

    [Fact]
    public void Back_off_waits_grow_and_start_over_after_a_stop() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var (backoff, calls) = (new ExpBackoff(), 0);
            // Each attempt is counted before it throws, so calls gives the number of attempts
            // really made.
            backoff.Init(() => throw new InvalidOperationException($"attempt {++calls}"), [1, 3]);
            int SecondsOfAnAttempt()
            {
                var start = Clock.Time;
                game.Await(backoff.Restart());
                return (int)MathF.Round(Clock.Time - start);
            }

            // The waits follow the list, and its last entry repeats once the list is used up.
            Assert.Equal([1, 3, 3], [SecondsOfAnAttempt(), SecondsOfAnAttempt(), SecondsOfAnAttempt()]);
            backoff.Stop();
            Assert.Equal(1, SecondsOfAnAttempt());

            var cancelled = backoff.Restart();
            backoff.Stop();
            game.Await(cancelled);
            // Awaiting the cancelled restart ends without an attempt, and the next wait is 3
            // seconds. The tuple measures first and reads calls afterwards: three attempts, one
            // after the first stop and this one make 5.
            Assert.Equal((3, 5), (SecondsOfAnAttempt(), calls));
        });
}
