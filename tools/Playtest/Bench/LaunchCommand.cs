/*
 * Measures launches from outside: the parent prepares a data folder, starts its own program five
 * times with the hidden step "once", and reports the medians. Each child runs the real host until
 * the menu is usable or patience runs out, then prints its Timing as JSON for the parent to read.
 */
using System.CommandLine;
using System.Diagnostics;
using Tarnwick.Desktop;

namespace Tarnwick.Playtest;

/// <summary>Times a returning player's launch in new processes, through the real host and on the real clock.</summary>
public sealed class LaunchCommand : IPlaytestCommand
{
    const int Launches = 5;
    const float PatienceSeconds = 30;

    sealed record Timing(double firstFrameSeconds, double menuSeconds);

    public Command Create()
    {
        var command = new Command("launch", "Times the first frame and the usable menu: the median of five launches.")
        {
            Launch.Handler("once", PlayUntilMenu),
        };
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-");
        // Starts and disposes a game on the folder first, so that the timed launches find an
        // existing player's data.
        GameDriver.StartMenu(options: new() { DataFolder = folder.FullName, Now = DateTimeOffset.UtcNow }).Dispose();
        // ToList makes the launches happen here; left lazy, they would run after the folder is
        // deleted, and again for each median.
        var timings = Enumerable.Range(0, Launches).Select(_ => TimeOne(folder.FullName)).ToList();
        folder.Delete(recursive: true);
        var median = new Timing(Median(timing => timing.firstFrameSeconds), Median(timing => timing.menuSeconds));
        // A launch that gives up reports over 30 seconds, so the command fails once three of the
        // five do.
        return Report.Finish(median, succeeded: median.menuSeconds < PatienceSeconds);

        double Median(Func<Timing, double> figure) =>
            Math.Round(timings.Select(figure).Order().ElementAt(Launches / 2), 2);
    }

    static Timing TimeOne(string folder)
    {
        // The start time is taken before the process exists, so its own startup counts.
        using var process = OwnProcess.Start(
            "launch",
            "once",
            Json.Write(new Launch(folder, 0, DateTimeOffset.UtcNow, 0))
        );
        // Waits for the child to close its output, which keeps launches from overlapping. The
        // output must be the JSON alone.
        return Json.Read<Timing>(process.StandardOutput.ReadToEnd())!;
    }

    static void PlayUntilMenu(Launch launch)
    {
        double firstFrame = 0,
            latestFrame = 0;
        // Hooked up before Run, which returns only after the quit. Zero means that no frame has
        // been drawn yet.
        Renderer.DrawOverlay += _ =>
        {
            latestFrame = (DateTimeOffset.UtcNow - launch.Now).TotalSeconds;
            if (firstFrame == 0)
                firstFrame = latestFrame;
            if (IsMenuUsable || latestFrame > PatienceSeconds)
                App.RequestQuit();
        };
        DesktopHost.Run(new AppOptions(launch.Folder));
        Console.WriteLine(Json.Write(new Timing(firstFrame, latestFrame)));
    }

    /// <summary>
    /// Needs the menu to be the only scene; a missing controller fails the pattern and gives false.
    /// </summary>
    static bool IsMenuUsable =>
        Scenes.All is [{ Name: SceneNames.Menu }]
        && NavMenuController.instance is { popupsShown: true, showingAllPopups: false, ready: true };
}
