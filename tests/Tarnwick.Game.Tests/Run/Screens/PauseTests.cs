/*
 * Clicks twice on whatever stops a run and checks that the run resumes with no pause or popup left
 * over. Open brings a stop on screen and Answer dismisses it; the main test calls them for the
 * stop under test and then twice more for the pause button. Clicks are sent to a fixed spot on the
 * screen, so the second one lands even if its target has gone. Another test presses Escape while
 * the run is loading.
 */
namespace Tarnwick.Game.Tests.Run.Screens;

/// <summary>A player who presses twice in a hurry, as a double-click does, on whatever stops the run.</summary>
public sealed class PauseTests
{
    public enum Stop
    {
        PauseButton,
        Offer,
        Chest,
        Revive,
    }

    /// <param name="gap">Frames between the two presses; a press itself takes two.</param>
    [Theory]
    [InlineData(Stop.PauseButton, 0)]
    [InlineData(Stop.PauseButton, 2)]
    [InlineData(Stop.PauseButton, 12)]
    [InlineData(Stop.Offer, 2)]
    [InlineData(Stop.Chest, 2)]
    [InlineData(Stop.Revive, 2)]
    public void A_screen_pressed_twice_gives_the_run_back_with_its_one_answer(Stop stop, int gap) =>
        Isolated.Run(() =>
        {
            // Makes sure there is a token for the Revive stop, whose answer is the token button.
            using var game = GameDriver.StartRun(
                new() { Prepare = profile => profile.GainToken(ContextCategory.Revive, TokenType.REVIVE, 1) }
            );
            var hud = game.Hud;
            Open(game, stop, gap);
            Answer(game, stop, gap);
            // Pressed again while the run still awaits the touch that resumes it, and then every later time.
            for (var round = 0; round < 2; round++)
            {
                game.Until(() => game.CanPress(hud.pauseButtonGo));
                Open(game, Stop.PauseButton, gap);
                Answer(game, Stop.PauseButton, gap);
            }

            game.Walk(Vec2.Up, 0.2f);
            // Looks at the pause flag, the clock and the number of popups separately, since a
            // second click could upset one and leave the others right.
            Assert.False(GameController.instance.paused, $"{stop}");
            Assert.True(Clock.Scale > 0);
            Assert.Equal(0, CustomPopup.count);
        });

    [Fact]
    public void Escape_while_the_run_loads_neither_pauses_it_nor_holds_up_the_load() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            game.AcceptTermsUntil(() => game.CurrentScene == SceneNames.Menu && game.Menu.ready);
            SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
            // The pattern also fails on null, so this waits for the controller to exist as well as
            // for its loading state.
            game.Until(() => GameController.instance is { loadState: LoadState.Loading });
            game.Tap(Keys.Escape);
            game.Tap(Keys.Escape);
            Assert.False(game.Hud.pauseUI.IsOpen);

            game.UntilRunIsReady();
            // A press swallowed during the load must not take effect once the run is ready.
            Assert.False(GameController.instance.paused);
            Assert.False(game.Hud.pauseUI.IsOpen);
        });

    /// <summary>
    /// Brings the stop up and waits until it can be answered. The gap matters for the pause button
    /// alone, since the other stops come from events in the run and not from a click.
    /// </summary>
    static void Open(GameDriver game, Stop stop, int gap)
    {
        var hud = game.Hud;
        switch (stop)
        {
            case Stop.PauseButton:
                PressTwice(game, hud.pauseButtonGo, gap);
                game.Until(() => hud.pauseUI.popup.visualOpen);
                break;
            case Stop.Offer:
                game.GainLevels();
                game.Until(() => game.CanPress(game.Offer.offeredSkillUis[0].icon));
                break;
            case Stop.Chest:
                game.ReceiveChest();
                game.Until(() => game.CanPress(hud.slotMachineUI.button));
                break;
            case Stop.Revive:
                game.Kill(game.Hero);
                game.Until(() => hud.reviveUI.popup.visualOpen);
                break;
        }
    }

    /// <summary>
    /// Clicks the answer twice and waits for the screen to go. For the pause button that wait is
    /// left to the caller, which looks for a pressable button next.
    /// </summary>
    static void Answer(GameDriver game, Stop stop, int gap)
    {
        var hud = game.Hud;
        switch (stop)
        {
            case Stop.PauseButton:
                game.Until(() => hud.pauseUI.popup.visualOpen);
                PressTwice(game, game.FindText(LanguageManager.GetString("ui_resume")), gap);
                break;
            case Stop.Offer:
                PressTwice(game, game.Offer.offeredSkillUis[0].icon, gap);
                game.Until(() => !game.Offer.isOpen);
                break;
            case Stop.Chest:
                // One button drives all three phases of a chest. Waiting for it before each pair
                // keeps the clicks of one phase apart from those of the next.
                for (var phase = 0; phase < 3; phase++)
                {
                    game.Until(() => game.CanPress(hud.slotMachineUI.button));
                    PressTwice(game, hud.slotMachineUI.button, gap);
                }
                game.Until(() => !hud.slotMachineUI.IsOpen);
                break;
            case Stop.Revive:
                PressTwice(game, hud.reviveUI.tokenButton, gap);
                game.Until(() => !hud.reviveUI.popup.isOpen);
                break;
        }
        game.Run(0.5f);
    }

    static void PressTwice(GameDriver game, IWidget widget, int gap)
    {
        // Measured once, before the first click: like a real double-click, the second goes to the
        // same spot even when the widget has moved or closed, and may hit what lies beneath.
        var at = widget.Rect.ScreenCenter;
        game.Click(at);
        game.Step(gap);
        game.Click(at);
    }
}
