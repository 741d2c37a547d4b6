/*
 * Walks a tour in English and times each screen where it stands. Time redraws the same screen
 * without stepping the game, so the figures hold drawing and presenting but no game logic. Run
 * keeps one cost per screen name and reports the slowest median beside them all.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times the drawing of each screen of a tour, in the real window.</summary>
public sealed class FramesCommand : IPlaytestCommand
{
    /// <summary>
    /// Odd, so the sorted times have a true middle: index 10, with ten on either side.
    /// </summary>
    const int Redraws = 21;

    sealed record Cost(double ms, double overdraw);

    public Command Create()
    {
        var name = new Argument<string>("TOUR") { DefaultValueFactory = _ => "menu" };
        name.AcceptOnlyFromAmong([.. ScreenTour.All.Select(tour => tour.Name)]);
        var command = new Command("frames", "Times the drawing of a tour's screens in a window.") { name };
        // Single cannot miss, because the parser has already turned away names outside the list;
        // it does need tour names to be unique.
        command.SetAction(given => Run(ScreenTour.All.Single(tour => tour.Name == given.GetValue(name))));
        return command;
    }

    static int Run(ScreenTour tour)
    {
        var costs = new Dictionary<string, Cost>();
        tour.Take(SupportedLanguage.English, (game, screen) => costs[screen] = Time(game));
        return Report.Finish(new { slowestMs = costs.Values.Max(cost => cost.ms), screens = costs });
    }

    static Cost Time(GameDriver game)
    {
        var window = game.ShowWindow();
        var times = new double[Redraws];
        for (var i = 0; i < Redraws; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Draw();
            window.Present(frameRate: 0);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return new(Math.Round(times[Redraws / 2], 1), Overdraw.Of(window.DrawList));
    }
}
