/*
 * Plays one seeded run twice, each launch in its own Isolated.Run, and compares the results
 * through a file that outlives both.
 */
namespace Tarnwick.Game.Tests;

public sealed class BotTests
{
    [Fact]
    public void A_hero_who_never_moves_loses_and_one_seed_gives_one_run()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "hashes");
        for (var launch = 0; launch < 2; launch++)
            Isolated.Run(() =>
            {
                using var game = GameDriver.StartRun(new() { Waves = true }, new() { Seed = 7 });
                var run = new Bot(game) { Still = true }.Play();
                Assert.False(run.Won);
                File.AppendAllLines(file, [$"{run.Hash} {run.Kills}"]);
            });

        // Equal launches leave one distinct line; a differing hash or kill count leaves two.
        Assert.Single(File.ReadAllLines(file).Distinct());
    }
}
