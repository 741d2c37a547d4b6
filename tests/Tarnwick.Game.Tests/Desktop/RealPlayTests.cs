/*
 * Plays the shipped executable in a window on a virtual display, judging it by its save, its
 * analytics log, its error output and its exit code. Each test first runs a headless game in
 * Isolated.Run and returns button positions as plain numbers. RealGame then clicks those spots,
 * repeating a click until its effect shows. Where the scout shares the data folder, the profile it
 * leaves lets the executable start at the menu.
 */
namespace Tarnwick.Game.Tests.Desktop;

/// <summary>The whole game as it is shipped. A headless launch first finds out where the buttons are.</summary>
public sealed class RealPlayTests : IDisposable
{
    readonly VirtualDisplay _display = new();
    readonly TempFolder _data = new();

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }

    static float[] Spot(IWidget widget) => [widget.Rect.ScreenCenter.x, widget.Rect.ScreenCenter.y];

    static Vec2 At(float[] spot) => new(spot[0], spot[1]);

    /// <summary>
    /// Made to be repeated: it first releases the button that an earlier attempt left held, taps,
    /// then drags the joystick 200 units to the right. It returns with the button still down.
    /// </summary>
    static void TapAndWalk(RealGame game, Vec2 tap)
    {
        game.LetGo();
        game.Click(tap);
        game.Hold(GameDriver.JoystickRest, GameDriver.JoystickRest + new Vec2(200, 0));
    }

    [Fact]
    public void A_new_player_accepts_the_terms_skips_the_story_and_learns_to_walk()
    {
        var (accept, skip) = Isolated.Run(() =>
        {
            using var scout = GameDriver.Launch();
            scout.Until(() => scout.Sees("Accept"));
            scout.Run(1);
            // Read while the terms are up, since PassLoading moves on to the story, where the skip
            // button is.
            var terms = Spot(scout.FindText("Accept"));
            scout.PassLoading();
            return (terms, Spot(scout.FindText(LanguageManager.GetString("story_skip"))));
        });

        using var game = new RealGame(_display, _data.Path);
        game.Until(() => game.Saved<object>(SaveSuffix.player) is not null, () => game.Click(At(accept)));
        game.Until(() => game.HasReported("ingame_2_move"), () => TapAndWalk(game, At(skip)));
        game.AssertQuitsCleanly();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_whose_save_fails_keeps_the_window_open_to_say_so(bool byTheWindow)
    {
        // A folder inside the temporary one, so that it can be moved aside while the game is using
        // it.
        var folder = Path.Combine(_data.Path, "data");
        var play = Isolated.Run(() =>
        {
            using var scout = GameDriver.StartMenu(new(), new() { DataFolder = folder, Now = DateTimeOffset.UtcNow });
            return Spot(MainPanel.instance.playButton);
        });
        using var game = new RealGame(_display, folder);
        game.Until(() => game.HasReported("stage_start"), () => game.Click(At(play)));
        // Leaves the game nowhere to save. The log and save can no longer be read at the old path
        // either, so from here only the error output tells.
        Directory.Move(folder, Path.Combine(_data.Path, "moved"));
        Action stop = byTheWindow
            ? game.CloseWindow
            : () => VirtualDisplay.Signal(game.Process, VirtualDisplay.Sigterm);

        stop();
        game.Until(() => game.Complaints.Contains("closed without saving"));
        Assert.False(game.Process.WaitForExit(TimeSpan.FromSeconds(2)), game.Complaints);
        // A second stop is not asked twice.
        stop();
        Assert.True(game.Process.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.NotEqual(0, game.Process.ExitCode);
    }

    [Fact]
    public void A_run_begun_with_the_mouse_survives_a_kill()
    {
        var folder = _data.Path;
        var play = Isolated.Run(() =>
        {
            using var scout = GameDriver.StartMenu(new(), new() { DataFolder = folder, Now = DateTimeOffset.UtcNow });
            return Spot(MainPanel.instance.playButton);
        });
        // Declared outside the block to outlive the game. Each poll overwrites it, and a missing
        // save compares as false.
        GameStateSaveData? snapshot = null;
        // Leaving this block disposes the game, which kills the process without a chance to save.
        using (var game = new RealGame(_display, folder))
        {
            game.Until(() => game.HasReported("stage_start"), () => game.Click(At(play)));
            // The tap takes a card, should a level come before the next wave's snapshot.
            game.Until(
                () => (snapshot = game.Saved<GameStateSaveData>(SaveSuffix.gameState))?.playerXPos > 1,
                () => TapAndWalk(game, Screen.Center)
            );
            game.LetGo();
        }

        var wave = snapshot!.waveCount;
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder, Now = DateTimeOffset.UtcNow });
            game.Until(() => game.Menu.continuePopup.visualOpen);
            game.PressLabel("ui_continue");
            game.UntilRunIsReady();
            // The game may have saved a later wave between the last poll and the kill, so the wave
            // may be higher but not lower.
            Assert.True(game.RunState.wave.value >= wave);
            Assert.True(game.Hero.position.value.x > 1);
        });
    }
}
