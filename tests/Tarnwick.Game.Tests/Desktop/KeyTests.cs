namespace Tarnwick.Game.Tests.Desktop;

/// <summary>Escape and Enter press what a tap would, reported as the window reports them.</summary>
public sealed class KeyTests
{
    [Fact]
    public void Escape_pauses_a_run_and_closes_the_pause_as_its_close_button_would_but_not_over_an_offer() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var pause = game.Hud.pauseUI;
            foreach (var closing in new[] { Keys.Escape, Keys.Enter })
            {
                game.Until(() => game.CanPress(game.Hud.pauseButtonGo));
                game.Tap(Keys.Escape);
                Assert.True(pause.IsOpen && Clock.Scale == 0);
                game.Until(() => pause.popup.visualOpen);

                game.Tap(closing);
                Assert.False(pause.IsOpen);
                Assert.True(GameController.instance.pausedUntilTouch);
                game.Walk(Vec2.Up, 0.1f);
                Assert.False(GameController.instance.paused);
            }

            game.GainLevels();
            game.Until(() => game.Offer.isOpen);
            game.Run(0.5f);
            game.Tap(Keys.Escape);
            Assert.True(game.Offer.isOpen);
            Assert.False(pause.IsOpen);
        });

    [Fact]
    public void Escape_closes_only_the_topmost_popup_and_Enter_presses_a_dialogs_main_button() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new() { Stage = 2, Prepare = profile => profile.level = profile.unflowedLevel = 60 }
            );
            var (tower, guard) = (MainPanel.instance.idleEarningsPopup, NavMenuController.instance!.nightGuardPopup);
            game.Press(MainPanel.instance.idleEarningsGo.button);
            game.Until(() => tower.visualOpen);
            game.PressLabel("ui_nightGuard");
            game.Until(() => guard.visualOpen);

            game.Tap(Keys.Escape);
            Assert.False(guard.isOpen);
            Assert.True(tower.isOpen);
            game.Until(() => !guard.visualOpen);

            var gold = PlayerData.Current.gold;
            game.Tap(Keys.Enter);
            var rewards = MainPanel.instance.rewardsPopup;
            game.Until(() => rewards.visualOpen);
            Assert.True(PlayerData.Current.gold > gold);

            // The rewards go with a tap anywhere, and have no close button for Escape to press.
            game.Tap(Keys.Escape);
            Assert.True(rewards.isOpen);
        });

    [Fact]
    public void Enter_accepts_the_terms() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            game.Until(() => game.Sees(LanguageManager.GetString("ui_terms_accept")));
            game.Run(0.5f);
            game.Tap(Keys.Enter);
            game.Until(() => Scenes.Find<SystemOverlay>() == null);
        });
}
