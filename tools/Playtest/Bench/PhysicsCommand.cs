using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times the physics step under a crowd, and measures how still and how tightly the crowd stands.</summary>
public sealed class PhysicsCommand : IPlaytestCommand
{
    const float StepSeconds = 1f / TarnwickGame.FrameRate;

    /// <summary>Long enough for the crowd to gather and for the runtime to optimise the step.</summary>
    const int SettlingSteps = 1500;
    const int MeasuredSteps = 600;

    public Command Create()
    {
        var command = new Command("physics", "Times the physics step with crowds of 600 and 1,200.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        Report.WatchLog();
        var (small, large) = (Measure(600), Measure(1200));
        return Report.Finish(
            new
            {
                stepMs600 = Math.Round(small.Milliseconds, 3),
                stepMs1200 = Math.Round(large.Milliseconds, 3),
                bytesPerStep = Math.Max(small.Bytes, large.Bytes),
                meanSpeed = Math.Round(Math.Max(small.Speed, large.Speed), 3),
                deepestOverlap = Math.Round(Math.Max(small.Overlap, large.Overlap), 3),
            }
        );
    }

    static (double Milliseconds, double Bytes, float Speed, float Overlap) Measure(int size)
    {
        using var crowd = new Crowd(size);
        var times = new double[MeasuredSteps];
        var (bytes, travel) = (0L, 0f);
        for (var step = -SettlingSteps; step < MeasuredSteps; step++)
        {
            var moved = crowd.Steer();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            Physics.Step(StepSeconds);
            if (step < 0)
                continue;

            times[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            travel += moved;
        }

        // The median, so that whatever else the machine is doing does not count.
        Array.Sort(times);
        return (
            times[MeasuredSteps / 2],
            (double)bytes / MeasuredSteps,
            travel / (MeasuredSteps * StepSeconds),
            crowd.DeepestOverlap()
        );
    }
}
