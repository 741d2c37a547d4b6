/*
 * Plays a single chosen stage with the bot and reports the figures. The options settle the seed,
 * the stage, the hero's outfit and how the bot behaves. A stage out of range ends the command with
 * code 1 before a run begins; otherwise the exit code comes from Report.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>Has the bot play one stage.</summary>
public sealed class RunCommand : IPlaytestCommand
{
    readonly Option<int> _stage = new("--stage") { Description = "Counted from 1.", DefaultValueFactory = _ => 1 };
    readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<bool> _geared = new("--geared") { Description = "With talents and gear that suit the stage." };
    readonly Option<bool> _still = new("--still") { Description = "The hero never moves." };
    readonly Option<bool> _trace = new("--trace") { Description = "Prints how things stand every five waves." };

    public Command Create()
    {
        var command = new Command("run", "Has a bot play a whole stage.") { _stage, _seed, _geared, _still, _trace };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        // Started before the stage is checked, because the number of stages is read from the
        // running game. It is disposed on the early return too.
        using var game = GameDriver.StartMenu(options: new() { Seed = given.GetValue(_seed) });
        var (stage, stages) = (given.GetValue(_stage), SaveLoadManager.instance.ChapterCount);
        if (stage < 1 || stage > stages)
        {
            Console.Error.WriteLine($"The stages are 1 to {stages}.");
            return 1;
        }

        // The option counts from 1 and the game from 0, so --stage 3 enters stage 2. Without
        // --geared there is no preparation step.
        game.EnterRun(
            new()
            {
                Stage = stage - 1,
                Waves = true,
                Prepare = given.GetValue(_geared) ? Outfit.Wear : null,
            }
        );
        // With Still the bot also turns down the revive, so the run ends at the first death.
        var bot = new Bot(game)
        {
            Still = given.GetValue(_still),
            Trace = given.GetValue(_trace) ? Console.WriteLine : null,
        };
        var run = bot.Play();
        // Leaving comes before the report, so that errors raised on the way back to the menu are
        // counted as well.
        bot.Leave();
        return Report.Finish(
            new
            {
                result = run.Result,
                wave = run.Wave,
                level = run.Level,
                kills = run.Kills,
                errors = Report.Errors,
                hash = run.Hash,
                seconds = run.Seconds,
                bossSeconds = run.BossSeconds,
                lowestHealth = run.LowestHealthPercent,
                wounds = run.WoundsPercent,
                revived = run.Revived,
                mostEnemies = run.MostEnemies,
                evolutions = run.Evolutions,
            }
        );
    }
}
