using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times whole frames, the HUD and the draw list included, at the height of a run.</summary>
public sealed class BenchCommand : IPlaytestCommand
{
    /// <summary>
    /// Long enough for the crowd to gather, the pools to fill and the runtime to optimise. The runtime goes on
    /// recompiling hot methods for some 2,000 frames, and frames grow faster all the while.
    /// </summary>
    const int SettlingFrames = 3000;
    const int MeasuredFrames = 1800;

    /// <summary>A stage's first minute fills the pools; its counts are also given for the play after it.</summary>
    const int StageSettlingFrames = 60 * TarnwickGame.FrameRate;

    /// <summary>The costliest three that share no parent, each timed alone with --spells.</summary>
    static readonly SkillType[] Costliest = [SkillType.BURNADO, SkillType.DRAGONROAR, SkillType.BOLTOFORBS];

    readonly Option<int> _enemies = new("--enemies") { DefaultValueFactory = _ => SpawnHordeSystem.MaxLiveEnemies };
    readonly Option<bool> _window = new("--window") { Description = "Also draws each frame in a window." };
    readonly Option<SkillType[]> _spells = new("--spells")
    {
        Description = "The spells or evolutions that the hero casts, at their top level.",
        HelpName = "NAME",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => Costliest,
    };
    readonly Option<int?> _stage = new("--stage") { Description = "Times the bot through a whole stage instead." };

    public Command Create()
    {
        var command = new Command("bench", "Times frames with a full field of enemies, gems and spells.")
        {
            _enemies,
            _window,
            _spells,
            _stage,
        };
        command.SetAction(given =>
            given.GetValue(_stage) is { } stage
                ? TimeStage(stage, given.GetValue(_window))
                : TimeSiege(given.GetValue(_enemies), given.GetRequiredValue(_spells), given.GetValue(_window))
        );
        return command;
    }

    static int TimeSiege(int enemies, SkillType[] spells, bool inWindow)
    {
        using var game = GameDriver.StartSpellRange();
        var draw = Show(game, inWindow);
        var siege = new Siege(game, enemies, spells);
        // The settling frames are metered and measured alike, so that the runtime is done with this code too.
        Play(game, siege, draw, SettlingFrames);
        var (meter, overdraw, census) = Play(game, siege, draw, MeasuredFrames);
        return Report.Finish(meter.Figures(), new { enemies = game.Enemies.Count, overdraw }, census.Figures());
    }

    static (FrameMeter, double, Census) Play(GameDriver game, Siege siege, DrawList draw, int frames)
    {
        var meter = game.Meter = new FrameMeter();
        var census = new Census();
        var overdraw = 0.0;
        for (var frame = 0; frame < frames; frame += Clock.MaxFrameRate)
        {
            siege.Play(Clock.MaxFrameRate);
            overdraw = Math.Max(overdraw, Overdraw.Of(draw));
            census.Look();
        }
        return (meter, overdraw, census);
    }

    static int TimeStage(int stage, bool inWindow)
    {
        using var game = GameDriver.StartMenu();
        Show(game, inWindow);
        // From the press that leaves the menu to the first frame of play, on the real clock.
        var loading = Stopwatch.StartNew();
        game.EnterRun(
            new()
            {
                Stage = stage - 1,
                Waves = true,
                Prepare = Outfit.Wear,
            }
        );
        var loadSeconds = loading.Elapsed.TotalSeconds;
        var meter = game.Meter = new FrameMeter
        {
            Counts = () => Clock.Scale > 0 && !game.Hud.gameover,
            SettlingFrames = StageSettlingFrames,
        };
        var run = new Bot(game).Play();
        return Report.Finish(
            meter.Figures(),
            new
            {
                enemies = run.MostEnemies,
                wave = run.Wave,
                kills = run.Kills,
                loadSeconds = Math.Round(loadSeconds, 2),
            },
            meter.SettledFigures()
        );
    }

    static DrawList Show(GameDriver game, bool inWindow)
    {
        if (!inWindow)
            return game.ListEveryFrame();
        game.DrawEveryFrame();
        return game.Window.DrawList;
    }
}
