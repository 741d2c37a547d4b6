/*
 * Saves the tours' pictures and sums up how they went. Without --only, TakeAll starts this same
 * command once for each tour, a few at a time, and adds up the tallies they print; with it,
 * TakeOne walks a single tour in this process. Parent and child are joined by the last line of
 * standard output, which must be the tally as JSON, so complaints about texts go to standard
 * error.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>Saves a picture of every screen, from the real window.</summary>
public sealed class ScreensCommand : IPlaytestCommand
{
    const int ToursAtOnce = 3;
    const float SmallestLegibleText = 24;

    readonly Argument<string> _folder = new("DIR") { Description = "Where the PNGs go." };
    readonly Option<string> _language = new("--language")
    {
        Description = "The language's tag.",
        DefaultValueFactory = _ => SupportedLanguage.English.Tag,
    };
    readonly Option<string> _only = new("--only")
    {
        Description = "One tour, as \"kit\", or one screen of it, as \"kit-popup\".",
    };

    /// <summary>
    /// The child process writes it as JSON and the parent reads it back, so these names are part of
    /// what passes between them.
    /// </summary>
    sealed record Tally(int screens, int errors, int cramped);

    public Command Create()
    {
        _language.AcceptOnlyFromAmong([.. SupportedLanguage.All.Select(language => language.Tag)]);
        var command = new Command("screens", "Saves one PNG for each screen.") { _folder, _language, _only };
        command.SetAction(given =>
            Run(given.GetRequiredValue(_folder), given.GetRequiredValue(_language), given.GetValue(_only))
        );
        return command;
    }

    static int Run(string folder, string language, string? only)
    {
        var tally = only is null ? TakeAll(folder, language) : TakeOne(folder, language, only);
        // Cramped texts are reported but do not fail the command. Zero pictures do, which catches
        // an --only that names a known tour but no screen of it.
        return Report.Finish(tally, succeeded: tally is { errors: 0, screens: > 0 });
    }

    static Tally TakeOne(string folder, string language, string only)
    {
        var (screens, cramped) = (0, 0);
        try
        {
            // The part before the first dash names the tour: "run-level-up" gives "run".
            var tour =
                ScreenTour.All.FirstOrDefault(tour => tour.Name == only.Split('-')[0])
                ?? throw new ArgumentException(
                    $"The tours are: {string.Join(", ", ScreenTour.All.Select(tour => tour.Name))}."
                );
            tour.Take(
                SupportedLanguage.Closest(language),
                (driver, screen) =>
                {
                    // The whole tour is walked whatever was asked for, because later screens
                    // depend on earlier steps. The match is by prefix, so "run-chest" also saves
                    // "run-chest-spin" and "run-chest-prizes".
                    if (!screen.StartsWith(only, StringComparison.Ordinal))
                        return;
                    driver.Screenshot(Path.Combine(folder, screen + ".png"));
                    screens++;
                    cramped += ReportCrampedTexts(driver, screen);
                }
            );
        }
        catch (Exception error)
        {
            // Logged and not rethrown, so a tour that breaks halfway still returns a tally with
            // the pictures saved until then.
            Log.Exception(error);
        }
        return new Tally(screens, Report.Errors, cramped);
    }

    static int ReportCrampedTexts(GameDriver driver, string screen)
    {
        // A text counts once, even if it both overflows and is too small, and is then reported as
        // overflowing. A size of exactly 24 passes.
        var cramped = driver
            .VisibleTexts.Where(text => text.Overflows || text.FittedFontSize < SmallestLegibleText)
            .ToList();
        foreach (var text in cramped)
            Console.Error.WriteLine(
                $"{screen}: \"{text.Text}\" {(text.Overflows ? "overflows" : $"is only {text.FittedFontSize:0} high")}"
            );
        return cramped.Count;
    }

    static Tally TakeAll(string folder, string language)
    {
        // ToList makes the children run once and finish here; without it, each of the three sums
        // below would start them all again.
        var tallies = ScreenTour
            .All.AsParallel()
            .WithDegreeOfParallelism(ToursAtOnce)
            .Select(tour => TakeApart(folder, language, tour.Name))
            .ToList();
        return new Tally(
            tallies.Sum(tally => tally.screens),
            tallies.Sum(tally => tally.errors),
            tallies.Sum(tally => tally.cramped)
        );
    }

    // The game keeps much in statics, so each tour needs a process of its own.
    static Tally TakeApart(string folder, string language, string tour)
    {
        // Passing --only sends the child into TakeOne, so it starts no further processes.
        using var process = OwnProcess.Start("screens", folder, "--language", language, "--only", tour);
        // ReadToEnd waits until the child closes its output. Split gives at least one element even
        // for empty output, so a child that printed nothing falls through to the crash below and
        // counts as one error.
        var lastLine = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        if (lastLine.StartsWith('{'))
            return Json.Read<Tally>(lastLine)!;
        Console.Error.WriteLine($"The tour \"{tour}\" crashed.");
        return new Tally(screens: 0, errors: 1, cramped: 0);
    }
}
