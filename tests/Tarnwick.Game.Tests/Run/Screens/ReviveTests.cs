/*
 * Covers the choice a dead hero is given: come back by video, token or gems, or close the screen
 * and lose. Fall sets up each case by starting a run with a known purse, killing the hero and
 * waiting for the screen. The tests then press one of the answers and compare the profile and the
 * hero with what that answer should cost and give.
 */
namespace Tarnwick.Game.Tests.Run.Screens;

public sealed class ReviveTests
{
    /// <summary>
    /// Has to cover the price on the gem button, or the gem case could not be paid.
    /// </summary>
    const int Gems = 500;

    [Theory]
    [InlineData(ReviveKind.Video, 0.5f)]
    [InlineData(ReviveKind.Token, 1)]
    [InlineData(ReviveKind.Gems, 1)]
    public void Each_way_back_costs_what_it_says_once_however_often_it_is_clicked(ReviveKind kind, float health) =>
        Isolated.Run(() =>
        {
            // Two tokens rather than one, so that a second charge would show as 0 left instead of
            // 1.
            var tokens = kind == ReviveKind.Token ? 2 : 0;
            using var game = Fall(Gems, tokens);
            var (screen, profile) = (game.Hud.reviveUI, PlayerData.Current);
            var videos = profile.GetRewardedAdData(RewardedType.REVIVE);
            var attempts = videos.currentAttempts;
            var button = kind switch
            {
                ReviveKind.Video => screen.adButton,
                ReviveKind.Token => screen.tokenButton,
                _ => screen.gemButton,
            };
            // Skips the one character in front of the number on the button; the rest must parse as
            // an integer.
            var price = kind == ReviveKind.Gems ? int.Parse(screen.gemAmountText.Text[1..]) : 0;
            // A token in hand takes the place of the other two ways, so video and gems show up
            // when there is none.
            Assert.Equal(
                (tokens == 0, tokens > 0, tokens == 0),
                (screen.adGo.Active, screen.tokenGo.Active, screen.gemGo.Active)
            );

            game.Press(button);
            game.Until(() => !screen.popup.isOpen);
            // Calls the handler directly, past any check on whether the button can still be
            // pressed, and then closes the screen once more. Neither may charge again or undo the
            // revive.
            button.onClick!();
            screen.Close();
            game.Run(0.5f);

            Assert.Equal(Gems - price, profile.gem);
            Assert.Equal(Math.Max(0, tokens - 1), profile.GetToken(TokenType.REVIVE));
            Assert.Equal(attempts - (kind == ReviveKind.Video ? 1 : 0), videos.currentAttempts);
            Assert.Equal(game.Hero.maxHealth.value * health, game.Hero.health.value);
            Assert.True(game.Hero.hasInvulnerable && game.Hud.healthBar.Active && !game.Hud.gameover);

            game.Walk(Vec2.Up, 3);
            // A second death in the same run must end it without a new choice, even in the token
            // case, where one token is left.
            game.Kill(game.Hero);
            game.Until(() => game.Hud.gameover);
            Assert.False(screen.popup.isOpen);
        });

    [Fact]
    public void The_choice_outlasts_the_countdown_too_few_gems_and_a_video_that_fails() =>
        Isolated.Run(() =>
        {
            using var game = Fall(gems: 1, tokens: 0);
            var screen = game.Hud.reviveUI;
            game.Press(screen.gemButton);
            game.Run(0.3f);
            Assert.True(game.Sees("Not enough gems"));

            game.Press(screen.adButton);
            game.Run(1);
            game.Press(Scenes.Find<AdCard>()!.Owner.GetInChildren<CustomButton>()!);
            // Runs the whole countdown out. At 0 the screen still waits, with the gem unspent and
            // the hero dead, and closing it is what brings the defeat.
            game.Run(VeskaFramework.Settings.ReviveTime);
            Assert.Equal(("0", 1, true), (screen.countText.Text, PlayerData.Current.gem, game.Hero.isDead));

            game.Press(screen.closeButton);
            game.Until(() => game.Sees("DEFEAT"));
        });

    [Fact]
    public void Gear_and_talents_add_to_a_revive() =>
        Isolated.Run(() =>
        {
            using var game = Fall(gems: 0, tokens: 1);
            (game.World.hasArmor4_1, game.World.hasArmor4_2) = (true, true);
            game.World.SetTalentPhoenix(1);
            // A hundredfold health multiplier makes it unlikely that ordinary shots account for
            // the slime being gone after the walk.
            game.SpawnEnemy("slime", new Vec2(0, 15), healthMultiplier: 100);
            var elite = game.SpawnEnemy("ogre", new Vec2(0, -30), 100, configure: request => request.isElite = true);
            // The gem lies to the right and the hero walks left, so its xp has to be brought to
            // him.
            game.DropGem(new Vec2(20, 0), xp: 7);

            game.Press(game.Hud.reviveUI.tokenButton);
            game.Walk(Vec2.Left, 3);

            Assert.Same(elite, Assert.Single(game.Enemies));
            Assert.True(game.World.isBerserkBuff);
            Assert.True(game.Hero.xpAmount.value >= 7);
        });

    /// <summary>
    /// Sets the gems outright and the tokens by adding the difference, so the purse is exact
    /// whatever the profile began with. Returns once the screen is visibly open; the caller owns
    /// the game and disposes of it.
    /// </summary>
    static GameDriver Fall(int gems, int tokens)
    {
        var game = GameDriver.StartRun(
            new()
            {
                Prepare = profile =>
                {
                    profile.gem = gems;
                    profile.GainToken(
                        ContextCategory.Revive,
                        TokenType.REVIVE,
                        tokens - profile.GetToken(TokenType.REVIVE)
                    );
                },
            }
        );
        game.Kill(game.Hero);
        game.Until(() => game.Hud.reviveUI.popup.visualOpen);
        return game;
    }
}
