namespace Tarnwick.Game.Tests;

/// <summary>A soak that reports nothing is only worth as much as its judges.</summary>
public class SoakJudgeTests
{
    [Theory]
    [InlineData("newest", false)]
    [InlineData("owed", false)]
    [InlineData("loaded", true)]
    [InlineData("", true)]
    public void A_kill_may_only_cost_the_last_two_seconds(string found, bool isLost)
    {
        static JournalEntry Entry(Happening what, long time, string gold) =>
            new(what, time, new() { ["gold"] = gold }, Detail: null);

        var ledger = new SaveLedger { KilledAt = 10_000 };
        ledger.Record(Entry(Happening.Loaded, 1000, "loaded"));
        ledger.Record(Entry(Happening.Saved, 7900, "owed"));
        ledger.Record(Entry(Happening.Saved, 8100, "newest"));
        Assert.Equal(isLost, ledger.Missing(Entry(Happening.Loaded, 12_000, found)).Count > 0);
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
            watch.Look();
            PlayerData.Current.gem = -1;
            Assert.False(watch.IsFree);
            Assert.Contains("gems", Purse.Overdraft(PlayerData.Current));
        });
}
