/*
 * Plays whole runs one after another in a single headless process and records the managed heap and
 * resident memory after each. Growth from run to run shows what a run leaves behind, and the waves
 * reached show whether the runs were alike.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Has the bot play the same stage again and again in one process, and weighs what each run leaves behind.</summary>
public sealed class MemoryCommand : IPlaytestCommand
{
    /// <summary>
    /// A double, so heap figures keep a decimal; the resident figures are shifted instead and drop
    /// to whole megabytes.
    /// </summary>
    const double Megabyte = 1 << 20;

    public Command Create()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 5 };
        var command = new Command("memory", "Weighs the process, headless, after each of several whole runs.") { runs };
        command.SetAction(given => Run(given.GetValue(runs)));
        return command;
    }

    static int Run(int runs)
    {
        using var game = GameDriver.StartMenu();
        Outfit.Wear(PlayerData.Current);
        List<double> heapMb = [];
        List<long> residentMb = [];
        List<int> waves = [];
        for (var run = 0; run < runs; run++)
        {
            game.EnterRun(new() { Waves = true });
            var bot = new Bot(game);
            waves.Add(bot.Play().Wave);
            bot.Leave();
            game.AnswerAnnouncements();
            // Measured after the bot has left the run, and with a full collection forced, so
            // garbage awaiting collection is not taken for a leak.
            heapMb.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 1));
            residentMb.Add(Environment.WorkingSet >> 20);
        }
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        return Report.Finish(
            new
            {
                waves,
                heapMb,
                residentMb,
                peakMb,
            }
        );
    }
}
