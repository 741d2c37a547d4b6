/*
 * Runs the game against a virtual X display and checks what only a real window can show: its size,
 * how it quits, how it refuses to start, how input is mapped and which colours come out. The first
 * three tests start the game through RealGame with the display and a temporary data folder. The
 * last two drive the engine through GameDriver inside Isolated.Run, after pointing the process at
 * the display with VirtualDisplay.Use. That call must come before the engine starts, since the
 * window opens on the display named at that time.
 */
using SkiaSharp;
using Tarnwick.Desktop;

namespace Tarnwick.Game.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own X server and empty
    /// data folder, and Dispose ends both.
    /// </summary>
    readonly VirtualDisplay _display = new();
    readonly TempFolder _data = new();

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void The_game_opens_a_portrait_window_keeps_its_folder_to_itself_and_quits_cleanly()
    {
        using var game = new RealGame(_display, _data.Path);
        Assert.Contains("540x960", game.Operate("getwindowgeometry"));
        game.Operate("windowsize --sync 900 700");
        // The second game gets the same data folder while the first still runs, so it must refuse;
        // the first must then still quit cleanly.
        using var second = new RealGame(_display, _data.Path);
        second.Until(() => second.Complaints.Contains("already running"));
        game.AssertQuitsCleanly();
    }

    [Fact]
    public void Losing_its_terminal_saves_and_quits_as_being_stopped_does()
    {
        using var game = new RealGame(_display, _data.Path);
        game.Operate("getwindowgeometry");
        game.AssertQuitsCleanly(VirtualDisplay.Sighup);
    }

    [Theory]
    [InlineData("", "DISPLAY=", "no display", 0)]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3", 0)]
    [InlineData("--fly", "", "--fly", 0)]
    [InlineData("--data-dir \"\"", "", "--data-dir needs", 0)]
    [InlineData("", "", "only 40 files open at once", 40)]
    public void What_cannot_run_is_explained_in_a_line(string flags, string variable, string explanation, int fileLimit)
    {
        using var game = new RealGame(_display, _data.Path, flags, variable, fileLimit);
        // The exit code must be 1, and splitting the complaints at line breaks must give a single
        // piece, so a stack trace after the explanation would fail the case.
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(explanation, Assert.Single(game.Complaints.Split('\n')));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_arrives_in_the_letterboxed_screens_units_and_one_on_the_bars_does_not()
    {
        var display = _display.Name;
        Isolated.Run(() =>
        {
            VirtualDisplay.Use(display);
            using var driver = GameDriver.StartEngine(new() { Window = true });
            var input = new WindowInput();
            // Input is reported with the current letterbox before each look at the condition,
            // because the pointer's position depends on the window's shape.
            void RunUntil(Func<bool> condition) =>
                driver.Until(() =>
                {
                    input.Report(driver.Window.Letterbox);
                    return condition();
                });

            VirtualDisplay.Operate(
                display,
                VirtualDisplay.FindWindow + " windowsize --sync 1000 480 windowfocus --sync"
            );
            // The clicks wait until the engine has taken in the new size, or they would be mapped
            // with the old letterbox.
            RunUntil(() => driver.Window.Letterbox == new Letterbox(1000, 480));
            // At 480 pixels high the screen is 270 wide, with bars of 365 on either side. The
            // click at x = 90 falls on a bar and must leave no press. The one at 465 is 100 pixels
            // into the screen and, at 4 units a pixel, gives x = 400; 80 from the top is 400 from
            // the bottom, so y = 1600.
            VirtualDisplay.Operate(
                display,
                VirtualDisplay.FindWindow + " mousemove --window %1 90 80 click 1 mousemove --window %1 465 80 click 1"
            );
            RunUntil(() => Pointer.Pressed);
            Assert.Equal(new Vec2(400, 1600), Pointer.Position);
            // Press and release may both arrive between two frames, yet each has to be seen in its
            // turn.
            RunUntil(() => Pointer.Released);
            VirtualDisplay.Operate(display, "key w");
            RunUntil(() => Keyboard.Pressed(Keys.W));
        });
    }

    [Fact]
    public void Effects_clips_and_render_textures_reach_the_pixels()
    {
        var display = _display.Name;
        Isolated.Run(() =>
        {
            VirtualDisplay.Use(display);
            using var driver = GameDriver.StartEngine();
            var redOverBlue = Sprite.FromSvg(
                "halves",
                """<svg viewBox="0 0 2 2" xmlns="http://www.w3.org/2000/svg"><path d="M0 0h2v1H0z" fill="#f00"/><path d="M0 1h2v1H0z" fill="#00f"/></svg>"""
            );
            var (box, texture) = (Screen.Bounds, new RenderTexture(64, 64));
            // Green lies under every case, so it shows wherever the case draws nothing. For the
            // half-transparent tint, red gives 255 × 0.5 × 0.5 = 0x40 and the green beneath keeps
            // half, 0x7f.
            var green = Color.Hex("#00ff00");
            (string Name, Action<DrawList> Draw, uint TopRight, uint BottomLeft)[] cases =
            [
                ("plain", draw => draw.Image(redOverBlue, box, Color.White), 0xff0000, 0x0000ff),
                ("tinted", draw => draw.Image(redOverBlue, box, Color.Hex("#80808080")), 0x407f00, 0x007f40),
                (
                    "flash",
                    draw => draw.Image(redOverBlue, box, new Paint(Color.White) { Flash = 1 }),
                    0xffffff,
                    0xffffff
                ),
                ("grey", draw => draw.Image(redOverBlue, box, new Paint(Color.White) { Grey = 1 }), 0x4d4d4d, 0x1c1c1c),
                (
                    "additive",
                    draw => draw.Image(redOverBlue, box, new Paint(Color.White) { Additive = 1 }),
                    0xffff00,
                    0x00ffff
                ),
                ("radial", draw => draw.Radial(redOverBlue, box, 0, 170, Color.White), 0xff0000, 0x00ff00),
                (
                    "scrolled",
                    draw => draw.Tiled(redOverBlue, box, Screen.Size, new Vec2(0.3f, -0.5f), Color.White),
                    0x0000ff,
                    0xff0000
                ),
                (
                    "clipped",
                    draw =>
                    {
                        // The clip covers the lower half, as y grows upwards in screen units, so
                        // the red top is cut away and the blue bottom stays.
                        draw.PushClip(new Rect(0, 0, Screen.Width, Screen.Center.y));
                        draw.Image(redOverBlue, box, Color.White);
                        draw.PopClip();
                    },
                    0x00ff00,
                    0x0000ff
                ),
                (
                    "through a texture",
                    draw =>
                    {
                        // The expected colours equal those of the direct radial case: the texture
                        // must come out the right way up, and its undrawn part must let the green
                        // through.
                        draw.BeginTarget(texture, box);
                        draw.Radial(redOverBlue, box, 0, 170, Color.White);
                        draw.EndTarget();
                        draw.Image(texture, box, Color.White);
                    },
                    0xff0000,
                    0x00ff00
                ),
            ];

            foreach (var (name, drawCase, topRight, bottomLeft) in cases)
            {
                // Adding delegates runs them in order, the green background first. The sum is
                // removed again after the capture, so that no case draws over the next.
                var scene = (Action<DrawList>)(draw => draw.Image(Sprite.White, box, green)) + drawCase;
                Renderer.DrawOverlay += scene;
                using var picture = driver.Window.Capture();
                Renderer.DrawOverlay -= scene;
                // Bitmap rows count downwards, so (405, 240) is the middle of the top right
                // quarter of a 540 by 960 picture and (135, 720) that of the bottom left.
                AssertNear(topRight, picture.GetPixel(405, 240), name);
                AssertNear(bottomLeft, picture.GetPixel(135, 720), name);
            }
        });
    }

    /// <summary>
    /// Alpha is left out, since the expected values are written without one. The differences of the
    /// three channels may add up to 4, which leaves room for rounding.
    /// </summary>
    static void AssertNear(SKColor expected, SKColor seen, string what) =>
        Assert.True(
            Math.Abs(expected.Red - seen.Red)
                + Math.Abs(expected.Green - seen.Green)
                + Math.Abs(expected.Blue - seen.Blue)
                <= 4,
            $"{what}: expected {expected}, saw {seen}"
        );
}
