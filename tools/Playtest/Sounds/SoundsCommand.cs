/*
 * Renders the sounds in path order, one at a time: Run loads a recipe, Render synthesises its
 * samples, writes them out and measures them, and the reports that come back decide the exit
 * result. A recipe that throws a ContentException leaves a line on the error output and no report,
 * and the rest still run.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>Renders every recipe to a WAV file, and fails on one that is silent, clips or clicks.</summary>
public sealed class SoundsCommand : IPlaytestCommand
{
    public Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where to write the WAV files." };
        var command = new Command("sounds", "Renders every sound and reports peaks, clipping and loop seams.")
        {
            folder,
        };
        command.SetAction(result => Run(result.GetRequiredValue(folder)));
        return command;
    }

    static int Run(string folder)
    {
        var paths = Content.ListResources(Sound.Folder, Sound.Extension);
        List<SoundReport> reports = [];
        foreach (var path in paths)
        {
            try
            {
                reports.Add(Render(Sound.Load(path), folder));
            }
            catch (ContentException exception)
            {
                Console.Error.WriteLine(exception.Message);
            }
        }

        // Counted down from the paths, not the reports, so a sound that threw is faulty too: 10
        // paths, 9 reports and 8 clean ones give 2.
        var faulty = paths.Count - reports.Count(report => report.IsClean);
        // DefaultIfEmpty makes the peak 0 when there are no reports, where Max alone would throw.
        return Report.Finish(
            new
            {
                sounds = paths.Count,
                peak = Math.Round(reports.Select(report => report.Peak).DefaultIfEmpty().Max(), 3),
                clipped = reports.Count(report => report.Clips),
                seams = reports.Count(report => report.HasSeam),
                faulty,
            },
            succeeded: faulty == 0
        );
    }

    static SoundReport Render(Sound sound, string folder)
    {
        var samples = Synthesiser.Render(sound.Recipe);
        WavFile.Write(Path.Combine(folder, sound.Path + ".wav"), samples);
        var report = new SoundReport(samples);
        Console.WriteLine($"{sound.Path, -44} {report}");
        return report;
    }
}
