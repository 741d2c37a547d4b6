/*
 * Tests the checks that a soak relies on, giving each both a case it must accept and one it must
 * report. The first two tests build short save histories with Saved and ask SaveTimeline.Lost what
 * a kill at 10,000 cost. The next checks how SaveHoldings.Of splits a save into the keys such
 * histories use. The last one runs a real menu for LockWatch and Purse.
 */
using Newtonsoft.Json.Linq;

namespace Tarnwick.Game.Tests.Soak;

/// <summary>A soak that reports nothing is only worth as much as its judges.</summary>
public class SoakJudgeTests
{
    const string Gold = SaveSuffix.player + ".gold";
    const string Energy = SaveSuffix.player + ".energy";

    /// <summary>
    /// A null value gives a version without the key, which stands for a field missing from the
    /// save.
    /// </summary>
    static SaveVersion Saved(long time, string key, string? value) =>
        new(time, value is null ? [] : new() { [key] = value });

    [Theory]
    [InlineData(Gold, "newest", false)]
    [InlineData(Gold, "owed", false)]
    [InlineData(Gold, "older", true)]
    [InlineData(Gold, null, true)]
    [InlineData(Energy, "31", false)]
    [InlineData(Energy, "20", false)]
    [InlineData(Energy, "19", true)]
    public void A_kill_may_only_cost_the_last_two_seconds(string key, string? found, bool isLost)
    {
        var isEnergy = key == Energy;
        // Times are in milliseconds, so a kill at 10,000 puts the limit at 8,000. The save at
        // 7,900 is owed and the one at 8,100 may be lost. Energy may have been spent since, so
        // anything from 20 up passes, and 19 is a loss.
        SaveVersion[] saved =
        [
            Saved(1000, key, isEnergy ? "10" : "older"),
            Saved(7900, key, isEnergy ? "30" : "owed"),
            // A run begun just before the kill spent energy, and may rightly be lost.
            Saved(8100, key, isEnergy ? "20" : "newest"),
        ];
        var lost = SaveTimeline.Lost(saved, Saved(12_000, key, found), killedAt: 10_000);
        Assert.Equal(isLost, lost.Count > 0);
    }

    [Theory]
    [InlineData("\"2030-03-06T12:04:10Z\"", false)]
    [InlineData("\"2030-03-06T12:00:00Z\"", false)]
    [InlineData("\"2030-03-06T11:59:00Z\"", true)]
    [InlineData("""[{"currentAttempts":5,"lastAttemptGainTime":"2030-03-06T12:04:10Z","maxed":true}]""", false)]
    [InlineData("""[{"currentAttempts":4,"lastAttemptGainTime":"2030-03-06T12:04:10Z","maxed":true}]""", true)]
    [InlineData("""[{"currentAttempts":5,"lastAttemptGainTime":"2030-03-06T11:00:00Z","maxed":true}]""", true)]
    public void A_relaunch_may_run_a_full_stock_s_clock_on_but_never_back(string found, bool isLost)
    {
        // A bare time starts with a quote and a list of attempts does not, which decides the key
        // and the saved value to compare with.
        var isStamp = found.StartsWith('"');
        var key = SaveSuffix.player + (isStamp ? ".lastEnergyGainTime" : ".rewardedAdData");
        var saved = isStamp
            ? "\"2030-03-06T12:00:00Z\""
            : """[{"currentAttempts":5,"lastAttemptGainTime":"2030-03-06T12:00:00Z","maxed":false}]""";
        var lost = SaveTimeline.Lost([Saved(1000, key, saved)], Saved(12_000, key, found), killedAt: 10_000);
        Assert.Equal(isLost, lost.Count > 0);
    }

    [Fact]
    public void A_save_is_read_field_by_field_without_its_spare_copies()
    {
        var values = new JObject
        {
            [SaveSuffix.player] = """{"gold": 5, "gear": [1, 2]}""",
            [SaveSuffix.player + ".previous"] = """{"gold": 4}""",
            [SaveSuffix.gameState] = """{"available": true, "hero": {"waveCount": 9}, "waveCount": 3}""",
            ["VeskaFramework.SessionCountKey"] = "7",
            [CorbelLiveOpsCalendar.SaveKey] = """{"almanac": {"calendarId": "almanac"}}""",
        };
        // Four holdings remain: gold, gear, the run and the session count. The previous copy and
        // the calendar are left out, and the wave is the outer 3, not the hero's 9.
        var holdings = SaveHoldings.Of(values);
        Assert.Equal("5", holdings[Gold]);
        Assert.Equal("[1,2]", holdings[SaveSuffix.player + ".gear"]);
        Assert.Equal("a run in wave 3", holdings[SaveSuffix.gameState]);
        Assert.Equal("7", holdings["VeskaFramework.SessionCountKey"]);
        Assert.Equal(4, holdings.Count);
    }

    [Fact]
    public void A_locked_menu_is_not_free_and_a_debt_is_noticed() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var watch = new LockWatch(game);
            watch.Look();
            Assert.True(watch.IsFree);
            Assert.Null(Purse.Overdraft(PlayerData.Current));

            game.Menu.LockInput();
            game.Step();
            // IsFree answers for the latest Look, so the watch has to look again once the lock has
            // had a step to take effect.
            watch.Look();
            PlayerData.Current.gem = -1;
            Assert.False(watch.IsFree);
            Assert.Contains("gems", Purse.Overdraft(PlayerData.Current));
        });
}
