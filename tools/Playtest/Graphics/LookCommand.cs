/*
 * Films exhibits on a bare ground with the headless driver and writes one PNG. Run finds the
 * exhibits, then either fills a single screen with a crowd or hands them to FilmAll, which gives
 * each exhibit and state its own strip of cells in a ContactSheet. For a strip, Start sets the
 * motion going and Advance moves, aims, steps and draws one frame at a time. The options are
 * fields because Create registers them and the later methods read their values through the same
 * objects.
 */
using System.CommandLine;
using Tarnwick.Desktop;

namespace Tarnwick.Playtest;

/// <summary>Films templates and pictures in the world, for whoever is drawing them.</summary>
public sealed class LookCommand : IPlaytestCommand
{
    const int Columns = 8;
    /// <summary>
    /// Used where no state gives a length; a crowd runs for a quarter of it, 0.15 s.
    /// </summary>
    const float DefaultSeconds = 0.6f;
    const float ArtShareOfCell = 0.8f;
    const float CreatureArtSize = 2.7f;

    // Creatures stand on their position, so the middle of a cell is a little above it.
    const float EyeLevel = 0.12f;

    readonly Argument<string[]> _paths = new("paths")
    {
        Description = "Templates or pictures; the start of a path takes all that share it.",
        Arity = ArgumentArity.OneOrMore,
    };
    readonly Option<string> _out = new("--out") { Description = "The PNG to write.", Required = true };
    readonly Option<float> _view = new("--view")
    {
        Description = "World units across a cell; 8 is the game's own scale.",
        DefaultValueFactory = _ => 6,
    };
    readonly Option<int> _frames = new("--frames")
    {
        Description = "Cells for each template and state.",
        DefaultValueFactory = _ => Columns,
    };
    readonly Option<float?> _seconds = new("--seconds")
    {
        Description = "How long to film; by default a state's length, or 0.6.",
    };
    readonly Option<string> _state = new("--state") { Description = "Film only this state of a motion." };
    readonly Option<float> _move = new("--move") { Description = "Fly to the right at this speed, to show trails." };
    readonly Option<int> _crowd = new("--crowd") { Description = "Instead, one whole screen with this many copies." };
    readonly Option<string> _palette = new("--palette") { Description = "Recolour with this recipe." };
    readonly Option<string> _ground = new("--ground")
    {
        Description = "The ground's template.",
        DefaultValueFactory = _ => Showground.DefaultGround,
    };

    public Command Create()
    {
        var command = new Command("look", "Films templates and pictures in the world, into one sheet.")
        {
            _paths,
            _out,
            _view,
            _frames,
            _seconds,
            _state,
            _move,
            _crowd,
            _palette,
            _ground,
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        using var driver = GameDriver.StartEngine();
        var file = given.GetRequiredValue(_out);
        try
        {
            var ground = new Showground(given.GetRequiredValue(_ground));
            var exhibits = given
                .GetRequiredValue(_paths)
                .SelectMany(Exhibit.Find)
                .Select(exhibit => exhibit with { Recolouring = given.GetValue(_palette) })
                .ToList();
            if (given.GetValue(_crowd) is > 0 and var count)
            {
                // Copies take the exhibits in turn: with 3 of them, copy 4 shows exhibit 1,
                // counting from 0.
                Showground.Crowd(count, index => exhibits[index % exhibits.Count].Show(CreatureArtSize));
                driver.Run(given.GetValue(_seconds) ?? DefaultSeconds / 4);
                driver.Screenshot(file);
            }
            else
                FilmAll(driver, ground, exhibits, given).Save(file);
            return Report.Finish(new { shown = exhibits.Count, file });
        }
        catch (ContentException error)
        {
            // Report counts logged errors, so logging this one is what makes the exit code 1.
            Log.Error(error.Message);
            return Report.Finish(new { shown = 0 });
        }
    }

    ContactSheet FilmAll(GameDriver driver, Showground ground, List<Exhibit> exhibits, ParseResult given)
    {
        var sheet = new ContactSheet(Columns);
        foreach (var exhibit in exhibits)
        foreach (var state in given.GetValue(_state) is { } only ? [only] : exhibit.States)
        {
            var frames = exhibit.IsArt ? 1 : given.GetValue(_frames);
            // A strip that fills a row or more starts on a fresh one; shorter strips share rows.
            if (frames >= Columns)
                sheet.EndRow();
            var shown = exhibit.Show(given.GetValue(_view) * ArtShareOfCell);
            var length = Start(shown, state);
            var steps = Maths.RoundToInt((given.GetValue(_seconds) ?? length) / GameDriver.FrameSeconds);
            var label = $"{exhibit.Path.Split('/')[^1]} {state}";
            // Each cell is cut from the middle of its share of the steps. With 36 steps and 8
            // frames a share is 4.5, so the cuts fall at steps 3, 7, 12 and so on to 34. With
            // fewer steps than frames, every step gives a cell and filming runs on past the length
            // until the strip is full.
            for (var (step, taken) = (1, 0); taken < frames; step++)
            {
                Advance(driver, ground, shown, exhibit.IsArt ? 0 : EyeLevel, given);
                if (!exhibit.IsArt && step < (taken + 0.5f) * steps / frames)
                    continue;
                using var screenshot = driver.Window.Capture();
                sheet.Add(screenshot, taken++ == 0 ? label : $"{step * GameDriver.FrameSeconds:0.00} s");
            }
            shown.Destroy();
        }
        return sheet;
    }

    /// <summary>Plays a state, and gives its length.</summary>
    static float Start(SceneObject shown, string? state)
    {
        if (state is null || shown.GetInChildren<MotionPlayer>() is not { } player)
            return DefaultSeconds;
        player.Play(state);
        // A name missing from the motion's states gets the default length.
        return player.Motion?.States.GetValueOrDefault(state)?.Seconds ?? DefaultSeconds;
    }

    void Advance(GameDriver driver, Showground ground, SceneObject shown, float eyeLevel, ParseResult given)
    {
        var view = given.GetValue(_view);
        shown.Position += new Vec3(given.GetValue(_move) * GameDriver.FrameSeconds, 0, 0);
        // The camera follows the exhibit sideways, so with --move it stays in the middle of the
        // cut while the ground slides by. The view height is scaled so that one cell's pixels span
        // the view: were the window 1000 pixels high, a view of 6 would ask for 30.
        ground.Look(
            new Vec2(shown.Position.x, view * eyeLevel),
            view * GameWindow.DefaultHeight / ContactSheet.CellPixels
        );
        driver.Step();
        // Particles are born as they are drawn, so every frame is, as in the game.
        Renderer.Draw(driver.Window.DrawList, GameWindow.DefaultHeight / (float)Screen.Height);
    }
}
