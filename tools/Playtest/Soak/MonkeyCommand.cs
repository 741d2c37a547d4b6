/*
 * Plays a soak as a chain of child processes that share one temporary data folder, so each launch
 * meets the save that the last one left. Run draws each launch's seed, length and start time from
 * one seeded random source, and Play starts the process and turns its printed result, hang or
 * crash into an Outcome. Outcomes feed the next turn of the loop: their frames use up the budget
 * and their clock sets the next start. The totals decide the command's result.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>Lets the monkey loose on one data folder, over many launches.</summary>
public sealed class MonkeyCommand : IPlaytestCommand
{
    const string Name = "monkey";
    const string LaunchName = "launch";
    const int FramesPerMinute = 60 * TarnwickGame.FrameRate;

    /// <summary>
    /// Real time, unlike the minutes option, which is counted in game frames.
    /// </summary>
    static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(20);

    readonly Option<int> _seed = new("--seed")
    {
        Description = "An odd seed is a new player, an even one a rich player.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<int> _minutes = new("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 5 };
    readonly Option<bool> _trace = new("--trace") { Description = "Prints everything that it does." };
    readonly Option<string> _evidence = new("--evidence")
    {
        Description = "Saves a picture of each locked screen here.",
        HelpName = "DIR",
    };

    public Command Create()
    {
        var command = new Command(Name, "Presses, drags, minimises, relaunches and moves the clock at random.")
        {
            _seed,
            _minutes,
            _trace,
            _evidence,
            Launch.Handler(LaunchName, launch => Console.WriteLine(Json.Write(MonkeyLaunch.Play(launch)))),
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-monkey-");
        var (dice, isRich) = (new Random(given.GetValue(_seed)), int.IsEvenInteger(given.GetValue(_seed)));
        var now = new DriverOptions().Now.AddDays(dice.NextDouble() * 365);
        List<MonkeyLaunch.Outcome> outcomes = [];
        for (var left = given.GetValue(_minutes) * FramesPerMinute; left > 0; left -= outcomes[^1].Frames)
        {
            // Capped by what is left of the budget, though a launch that must end in freedom may
            // run past it and take the remainder below zero, which also ends the loop.
            var launch = new Launch(folder.FullName, dice.Next(), now, Math.Min(left, LaunchFrames(dice)))
            {
                // Only the first launch gets the prepared profile; a later one would overwrite the
                // progress under test.
                Enrich = isRich && outcomes.Count == 0,
                Lucky = isRich,
                Trace = given.GetValue(_trace),
                Evidence = given.GetValue(_evidence),
            };
            outcomes.Add(Play(launch));
            now = outcomes[^1].Now + Monkey.TimeAway(dice);
        }
        folder.Delete(recursive: true);

        var screens = outcomes.SelectMany(outcome => outcome.Screens).Distinct().Order().ToList();
        Console.WriteLine(string.Join(", ", screens));
        var figures = new
        {
            presses = outcomes.Sum(outcome => outcome.Presses),
            screens = screens.Count,
            stuck = outcomes.Count(outcome => outcome.Stuck),
            errors = outcomes.Sum(outcome => outcome.Errors),
            launches = outcomes.Count,
        };
        return Report.Finish(figures, figures is { stuck: 0, errors: 0 });
    }

    /// <summary>Mostly some minutes, but now and then hardly long enough to load.</summary>
    static int LaunchFrames(Random dice) =>
        dice.Next(1, dice.Next(5) == 0 ? FramesPerMinute / 6 : 10 * FramesPerMinute);

    static MonkeyLaunch.Outcome Play(Launch launch)
    {
        using var process = launch.Start(Name, LaunchName);
        // Reading starts before the wait, since a child that fills the pipe would block on writing
        // and look hung.
        var output = process.StandardOutput.ReadToEndAsync();
        var hung = !process.WaitForExit(HangLimit);
        if (!hung && process.ExitCode == 0)
            return Json.Read<MonkeyLaunch.Outcome>(output.Result.Trim().Split('\n')[^1])!;

        process.Kill();
        process.WaitForExit();
        Console.Error.WriteLine(hung ? "The game hung." : $"The game crashed with code {process.ExitCode}.");
        // The full frames are charged, so that a launch which keeps crashing still uses up the
        // budget. A hang counts as stuck and as an error, a crash as an error alone.
        return new(launch.Frames, launch.Now, Presses: 0, Screens: [], Stuck: hung, Errors: 1);
    }
}
