/*
 * Checks the two sources of idle gold: the watchtower, which fills with time, and the night guard,
 * which is paid with a token, energy or a video. Start opens the watchtower popup, and the tests
 * move the game's calendar with PassTime to fill it or to renew attempts. GoldFrom wraps each
 * payment and returns what it added to the player's gold, with 0 standing for a refusal.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Meta;

public class WatchtowerTests
{
    static IdleEarningsSaveData Tower => Store.idleEarningsSaveData;
    static IdleEarningsPopup Popup => MainPanel.instance.idleEarningsPopup;
    static NightGuardPopup Guard => NavMenuController.instance!.nightGuardPopup;

    // A high level, so that no level-up interrupts.
    static GameDriver Start(string? folder = null)
    {
        var game = GameDriver.StartMenu(
            new() { Stage = 2, Prepare = profile => profile.level = profile.unflowedLevel = 60 },
            new() { DataFolder = folder }
        );
        game.Press(MainPanel.instance.idleEarningsGo.button);
        game.Run(0.4f);
        return game;
    }

    /// <summary>
    /// Closes the rewards popup after each action, even a refused one, so that it cannot cover the
    /// next press. The caller therefore gets back a menu ready for another attempt.
    /// </summary>
    static int GoldFrom(GameDriver game, Action action)
    {
        var before = Player.gold;
        action();
        MainPanel.instance.rewardsPopup.Close();
        game.Run(0.3f);
        return (int)(Player.gold - before);
    }

    [Fact]
    public void It_starts_half_full_stops_at_a_day_and_pays_nothing_twice()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var (gold, now) = Isolated.Run(() =>
        {
            using var game = Start(folder);
            var hourly = Tower.GetGoldPerHour();
            // The hourly figure is a whole number, so the true rate may be up to one higher, and 2
            // is allowed for rounding. A rate of 100 accepts 1198 to 1214 for twelve hours.
            Assert.InRange(Claim(), 12 * hourly - 2, 12 * (hourly + 1) + 2);

            game.PassTime(TimeSpan.FromMinutes(4));
            Assert.Equal(0, Claim());
            Assert.True(game.Sees("Ready in 0m 59s"));

            // A clock put back pays nothing, and the tower runs on from then rather than stand for two days.
            game.PassTime(TimeSpan.FromDays(-2));
            // The second shown proves that counting began anew at the earlier time, though nothing
            // is paid for it yet.
            game.Run(1.1f);
            Assert.Equal((0, "0h 00m 01s"), (Claim(), Popup.timePassedText.Text));

            game.PassTime(TimeSpan.FromDays(5));
            // Five days have passed, but no more than 24 hours are paid.
            Assert.InRange(Claim(), 24 * hourly - 2, 24 * (hourly + 1) + 2);
            return (Player.gold, game.Calendar.GetUtcNow());

            int Claim() => GoldFrom(game, () => game.Press(Popup.claimButton));
        });

        Isolated.Run(() =>
        {
            // Relaunches at the very moment the first run ended, so a claim that was not saved
            // would be the only source of gold.
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder, Now = now });
            Popup.Claim();
            Assert.Equal(gold, Player.gold);
        });
    }

    [Fact]
    public void The_night_guard_takes_a_token_first_then_energy_within_its_attempts() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var purchases = Player.GetRewardedAdData(RewardedType.NIGHTGUARD_GEM);
            Player.GainToken(ContextCategory.NightGuard, TokenType.NIGHTGUARD, 1);
            game.PressLabel("ui_nightGuard");
            game.Run(0.4f);
            // While a token is held, the gem and video buttons are out of reach, so the token is
            // bound to go first.
            Assert.False(game.CanPress(Guard.gemButton) || game.CanPress(Guard.adButton));
            var shown = Guard
                .uiRewards.Shown.Single(tile => tile.GetItem().type == ItemType.Gold)
                .GetItem()
                .GetAmount();
            Assert.Equal(shown, Buy(Guard.tokenButton));

            // One less than the price of 10, so the purchase is refused, the energy popup opens
            // and the three attempts remain.
            Player.energy = 9;
            Assert.Equal((0, 3), (Buy(Guard.gemButton), purchases.currentAttempts));
            Assert.True(StorePanel.instance.energyPopup.isOpen);
            StorePanel.instance.CloseEnergyPopup();

            Player.energy = 50;
            // Three purchases take the energy from 50 to 20. The fourth is refused although 20
            // would pay for it, so it is the attempts that have run out.
            Assert.Equal(
                [true, true, true, false],
                Enumerable.Range(0, 4).Select(_ => Buy(Guard.gemButton) > 0).ToList()
            );
            Assert.Equal(20, Player.energy);

            // The attempts come back once the configured number of minutes has passed.
            game.PassTime(TimeSpan.FromMinutes(Config.nightGuardMinutes));
            Assert.True(Buy(Guard.gemButton) > 0);

            int Buy(CustomButton button) => GoldFrom(game, () => game.PressWhenReady(button));
        });

    [Fact]
    public void A_skipped_video_pays_nothing_and_can_be_tried_again() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Guard.Open();
            // The button depends on a loaded video, so the test waits for one first.
            game.Until(VeskaFramework.HasRewardedVideo);
            game.PressWhenReady(Guard.adButton);
            game.Run(1);
            game.PressLabel("ui_ad_skipReward");
            game.Run(1);
            Assert.Equal(0, (int)Player.gold);

            // The same button must still work after the skip, and it disappears only when a video
            // was watched to its end.
            Assert.True(GoldFrom(game, () => game.WatchVideo(() => game.Press(Guard.adButton))) > 0);
            Assert.False(Guard.adButton.Owner.Active);
        });
}
