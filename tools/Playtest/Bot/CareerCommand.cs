/*
 * Turns the command line into a Career and plays it until the campaign is complete or the run
 * limit is reached. Every run is printed as one line of JSON as it ends, then a summary goes to
 * Report.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>Has the bot play the campaign from an empty profile.</summary>
public sealed class CareerCommand : IPlaytestCommand
{
    readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<int> _runs = new("--runs")
    {
        Description = "Stops after so many, if the last stage has not fallen.",
        DefaultValueFactory = _ => 80,
    };

    public Command Create()
    {
        var command = new Command("career", "Has a bot play the campaign from an empty profile.") { _seed, _runs };
        command.SetAction(given => Run(given.GetValue(_seed), given.GetValue(_runs)));
        return command;
    }

    static int Run(int seed, int runs)
    {
        // Disposed when the method returns, after the summary has read its figures.
        using var game = GameDriver.Launch(new() { Seed = seed });
        var career = new Career(game);
        while (!career.IsComplete && career.Runs < runs)
            Console.WriteLine(Json.Write(career.PlayNextRun()));
        // With a limit of 0 there are no stages to count, and DefaultIfEmpty makes the longest 0
        // where Max would throw.
        return Report.Finish(
            new
            {
                stagesCleared = career.StagesCleared,
                runs = career.Runs,
                longestStageRuns = career.RunsByStage.DefaultIfEmpty().Max(),
                days = career.Days,
                errors = Report.Errors,
                runsByStage = career.RunsByStage,
            }
        );
    }
}
