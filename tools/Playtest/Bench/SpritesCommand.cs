/*
 * Fills a window with copies of one animated creature and times whole frames, each of which moves
 * all the creatures and steps the engine. Warm-up frames run in the same loop under negative
 * numbers, and only frames from zero on count towards the figures.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times a window full of walking creatures.</summary>
public sealed class SpritesCommand : IPlaytestCommand
{
    const int WarmUpFrames = 120;
    const int TimedFrames = 300;
    const float CirclingDegreesPerFrame = 0.02f;

    public Command Create()
    {
        var count = new Option<int>("--count") { Description = "How many creatures.", DefaultValueFactory = _ => 1000 };
        var command = new Command("sprites", "Times frames of animated sprites in a 540 x 960 window.") { count };
        command.SetAction(given => Run(given.GetValue(count)));
        return command;
    }

    static int Run(int count)
    {
        using var driver = GameDriver.StartEngine(new() { Window = true });
        _ = new Showground();
        var crowd = Showground.Crowd(count, _ => Template.Load("creatures/slime").Instantiate());
        // Turning about the origin keeps each creature's distance from it, and all 420 frames
        // together turn the crowd by only 8.4 degrees.
        var turn = Quat.Euler(0, 0, CirclingDegreesPerFrame);
        var times = new double[TimedFrames];
        var allocatedBefore = 0L;
        for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
        {
            // Taken at the first timed frame, so allocations while warming up are left out.
            if (frame == 0)
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            foreach (var creature in crowd)
                creature.Position = turn * creature.Position;
            driver.Step();
            // Warm-up frames all write to slot 0, which frame 0 then overwrites with its own time.
            times[Math.Max(frame, 0)] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Of 300 sorted times, index 150 gives the median and 285 the 95th percentile.
        Array.Sort(times);
        return Report.Finish(
            new
            {
                sprites = count,
                fps = Math.Round(1000 / times.Average()),
                frameMsMedian = Math.Round(times[TimedFrames / 2], 2),
                frameMs95 = Math.Round(times[TimedFrames * 95 / 100], 2),
                drawCalls = driver.Window.DrawList.Batches.Length,
                bytesPerFrame = allocated / TimedFrames,
            }
        );
    }
}
