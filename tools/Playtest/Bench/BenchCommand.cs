using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times whole frames, the draw list included, at the height of a run.</summary>
public sealed class BenchCommand : IPlaytestCommand
{
    /// <summary>Long enough for the crowd to gather, the pools to fill and the runtime to optimise.</summary>
    const int SettlingFrames = 1800;
    const int MeasuredFrames = 900;
    const float WindowScale = 0.5f;

    readonly Option<int> _enemies = new("--enemies") { DefaultValueFactory = _ => SpawnHordeSystem.MaxLiveEnemies };
    readonly Option<bool> _window = new("--window") { Description = "Also draws each frame in a window." };
    readonly Option<string[]> _spells = new("--spells")
    {
        Description = "The spells or evolutions that the hero casts, at their top level.",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ =>
            ["LightningAura", "FrostOrbs", "FieryBoots", "ArcaneBarrage", "Tornado", "FrostNova"],
    };

    public Command Create()
    {
        var command = new Command("bench", "Times frames with a full field of enemies, gems and spells.")
        {
            _enemies,
            _window,
            _spells,
        };
        command.SetAction(given =>
            Run(given.GetValue(_enemies), given.GetValue(_window), given.GetRequiredValue(_spells))
        );
        return command;
    }

    static int Run(int enemies, bool inWindow, string[] spells)
    {
        Report.WatchLog();
        using var game = GameDriver.StartRun(new() { Prepare = Siege.UnlockEverySpell });
        var siege = new Siege(game, enemies, spells);
        var draw = inWindow ? null : new DrawList(new Atlas());
        if (inWindow)
            game.DrawEveryFrame();

        for (var frame = 0; frame < SettlingFrames; frame++)
            RunFrame();

        var times = new double[MeasuredFrames];
        var (bytes, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        for (var frame = 0; frame < MeasuredFrames; frame++)
            times[frame] = RunFrame();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Array.Sort(times);
        return Report.Finish(
            new
            {
                enemies = game.Enemies.Count,
                frameMs = Math.Round(times[MeasuredFrames / 2], 2),
                frameMsP99 = Math.Round(times[MeasuredFrames * 99 / 100], 2),
                worstMs = Math.Round(times[^1], 2),
                bytesPerFrame = bytes / MeasuredFrames,
                fullCollections = GC.CollectionCount(GC.MaxGeneration) - collections,
                peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            }
        );

        double RunFrame()
        {
            siege.Replenish();
            var start = Stopwatch.GetTimestamp();
            game.Step();
            if (draw is not null)
                Renderer.Draw(draw, WindowScale);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
