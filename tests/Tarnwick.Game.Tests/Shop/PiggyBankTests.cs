/*
 * Follows the piggy bank as it fills from runs, comes up unasked, is broken for its gems, and
 * rests between windows. The end-screen tests share WinWithABankAtItsMilestone, which leaves the
 * popup open just as the winning run's gems are being added. Other tests act on Bank directly
 * under a small config of their own, or restart the game over one save folder at later hours. Bank
 * and Manager read the current game's objects on each use, so they must only be touched once a
 * game has started.
 */
using Tarnwick.Game.Tests.Profile;

namespace Tarnwick.Game.Tests.Shop;

// Inside the namespace, so that the test folders' namespaces (Run, Launch) do not hide these helpers.
using static Tarnwick.Game.Tests.Profile.ProfileRig;
using static Tarnwick.Game.Tests.Shop.PromotionRig;

public class PiggyBankTests
{
    static PiggyBankData Bank => Store.piggyBankData;
    static PiggyBankManager Manager => PiggyBankManager.instance;

    /// <summary>A won run whose end screen has opened the bank's popup, with what the bank will hold once it has filled.</summary>
    static GameDriver WinWithABankAtItsMilestone(out int saved)
    {
        // The two counted runs come first, while the run is being prepared; the gems can only be
        // added once it has started.
        var game = GameDriver.StartRun(new() { Stage = Stage, Prepare = _ => GameDriver.CountRuns(Stage, 2) });
        Bank.AddGems(Bank.MilestoneGemLimit);
        // Worked out before the run ends, because the end screen adds the win's gems itself: a
        // milestone of 100 and 15 a win would give 115.
        saved = Bank.MilestoneGemLimit + Bank.GemPerAttemptWin;
        game.RunState.ReplaceGameOver(true, false);
        game.Until(() => Manager.popup.isOpen);
        return game;
    }

    [Fact]
    public void The_end_screen_fills_the_bank_and_breaking_it_there_pays_once() =>
        Isolated.Run(() =>
        {
            using var game = WinWithABankAtItsMilestone(out var saved);
            var (end, popup) = (game.Hud.endGameUI, Manager.popup);
            // The popup opens on the old figure and counts up, so the new total is only due after
            // the wait below.
            Assert.Equal($"{Bank.MilestoneGemLimit}", popup.tooltipText.Text);
            game.Run(1.4f);
            Assert.Equal($"{saved}", popup.tooltipText.Text);

            var gems = Player.gem;
            game.Press(end.piggyIcon);
            game.Run(0.5f);
            game.Press(popup.claimButton);
            // The second press falls while the first is still being paid out, and the gems must be
            // added once only.
            game.Press(popup.claimButton);
            game.Run(3);
            Assert.Equal(gems + saved, Player.gem);
            Assert.Equal("0", popup.tooltipText.Text);
            Assert.False(game.IsVisible(popup.claimButton));
            // The end screen must take presses again once the bank has been emptied.
            Assert.True(game.CanPress(end.continueButton));
        });

    [Fact]
    public void A_filling_cut_short_by_the_full_popup_plays_on_in_it() =>
        Isolated.Run(() =>
        {
            using var game = WinWithABankAtItsMilestone(out var saved);
            var (end, popup) = (game.Hud.endGameUI, Manager.popup);
            game.Run(0.5f);

            game.Press(end.piggyIcon);
            game.Run(0.1f);
            // Half a second plus a tenth is too short for the filling, so a figure still below the
            // total shows that it goes on in the popup instead of jumping to the end.
            Assert.True(int.Parse(popup.tooltipText.Text) < saved, popup.tooltipText.Text);
            game.Run(1);
            Assert.Equal($"{saved}", popup.tooltipText.Text);
        });

    [Fact]
    public void Each_stage_of_filling_has_its_own_limit_of_unasked_shows_and_a_bank_without_a_window_keeps_its_gems() =>
        Isolated.Run(() =>
        {
            using var game = ProfileRig.Start();
            // Small limits keep the sums short: two unasked shows at the milestone, one when full,
            // and a window of zero length followed by an hour's cooldown.
            ReloadWith(
                "piggyBankConfig",
                """
                {"MinStage":1,"MilestoneGemLimit":10,"FinalGemLimit":20,"MilestoneForceLimit":2,"FullForceLimit":1,
                "DurationSeconds":0,"CooldownSeconds":3600}
                """
            );
            // Asks before recording each show, and asks once more than the given number, so the
            // last answer is the one beyond the limit: Forced(2) gives true, true, false.
            bool[] Forced(int shows) =>
                [
                    .. Enumerable
                        .Range(0, shows + 1)
                        .Select(_ =>
                        {
                            var forced = Bank.CanBeForced();
                            Bank.OnShown();
                            return forced;
                        }),
                ];

            Assert.False(Bank.CanBeForced());
            Bank.AddGems(10);
            Assert.True(Bank.IsDurationStarted());
            Assert.Equal([true, true, false], Forced(2));
            // 10 + 15 would be 25, but the bank stops at its final limit of 20. Becoming full
            // starts a separate count of shows with its own limit of 1.
            Bank.AddGems(15);
            Assert.Equal([true, false], Forced(1));

            // After a minute the bank is on cooldown yet still available, as it has no window to
            // run out.
            game.PassTime(TimeSpan.FromMinutes(1));
            Assert.True(Bank.IsAvailable() && Bank.IsOnCooldown());
            game.PassTime(TimeSpan.FromHours(1));
            Assert.True(Bank.IsAvailable());
            // 61 minutes is past the 3600 seconds of cooldown: the gems are all kept, while the
            // count of shows starts again and allows one more.
            Assert.Equal((false, false, 20), (Bank.IsOnCooldown(), Bank.IsShown(), Bank.GetCurrentGemCount()));
            Assert.Equal([true, false], Forced(1));
        });

    [Fact]
    public void Breaking_the_bank_is_heard_while_it_still_holds_the_gems_and_then_it_is_empty() =>
        Isolated.Run(() =>
        {
            using var game = ProfileRig.Start();
            ReloadWith("piggyBankConfig", """{"MinStage":1,"MilestoneGemLimit":10,"FinalGemLimit":20}""");
            Bank.AddGems(15);
            var heard = new List<(int Paid, int Held)>();
            void Hear(Currency gems) => heard.Add((gems.amount, Bank.GetCurrentGemCount()));
            PiggyBankData.OnBoughtAction += Hear;
            try
            {
                Assert.True(Bank.TryClaim());
            }
            finally
            {
                // The event is static, so the handler is taken off even when the claim fails.
                PiggyBankData.OnBoughtAction -= Hear;
            }
            // The listener sees 15 paid and 15 still held, so the event must be raised before the
            // bank is emptied.
            Assert.Equal([(15, 15)], heard);
            Assert.Equal(0, Bank.GetCurrentGemCount());
        });

    [Fact]
    public void The_bank_comes_up_at_its_milestone_naps_after_its_window_and_wakes_with_its_gems()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = Launch(folder, runs: 2, offers: true);
            Assert.False(Manager.popup.isOpen || game.IsVisible(Manager.icon!));
            // One gem short of the milestone, so the claim button below must answer with a hint on
            // how much to save instead of paying.
            Bank.AddGems(Bank.MilestoneGemLimit - 1);
            Manager.popup.Open();
            game.Run(0.5f);
            game.Press(Manager.popup.claimButton);
            Assert.True(game.TryUntil(() => game.Sees($"Save up {Bank.MilestoneGemLimit} gems"), 1));
            game.Dismiss(Manager.popup);
            game.Until(() => game.IsVisible(Manager.icon!.button));
            // Reaches the milestone just before the game closes, so it is the next start that
            // brings the popup up.
            Bank.AddGems(1);
        });
        Isolated.Run(() =>
        {
            using var game = Launch(folder, hoursLater: 5, offers: true);
            game.Dismiss(Manager.popup);
            game.Dismiss(game.OpenFrom(Manager.icon!, Manager.popup));
            // Once its window has run out the bank rests, and its icon is removed from the panel
            // altogether.
            game.PassTime(TimeSpan.FromSeconds(Bank.DurationSeconds));
            game.Step(2);
            Assert.False(Manager.icon.Exists());
        });
        Isolated.Run(() =>
        {
            // At 60 hours the bank is still resting; by 80 it has woken and opens unasked with the
            // same gems.
            using var game = Launch(folder, hoursLater: 60, offers: true);
            Assert.False(Manager.popup.isOpen || game.IsVisible(Manager.icon!));
        });
        Isolated.Run(() =>
        {
            using var game = Launch(folder, hoursLater: 80, offers: true);
            var gems = Player.gem;
            game.Press(Manager.popup.claimButton);
            game.Until(() => !Manager.popup.isOpen);
            Assert.Equal(gems + Bank.MilestoneGemLimit, Player.gem);
        });
    }

    // The deal is worked out in floating point, so its whole part can fall one below the exact figure.
    [Theory]
    [InlineData(100, 50, "-50%", "200% value")]
    [InlineData(20, 3, "-84%", "666% value")]
    [InlineData(25, 13, "-47%", "192% value")]
    public void The_badges_weigh_the_bank_against_its_reference_value(
        int count,
        int reference,
        string deal,
        string value
    ) =>
        Isolated.Run(() =>
        {
            using var game = Launch(runs: 2);
            (Bank.MilestoneGemLimit, Bank.FinalGemLimit, Bank.RealGemValue) = (count, 2 * count, reference);
            Bank.ShowDiscountBadgeWhenAvailable = Bank.ShowValueBadgeWhenAvailable = true;
            // Has to follow the new limits, since it fills the bank up to whatever the milestone
            // is then. The final limit is twice that, so the bank is not full.
            Bank.SetGemsToMilestone();
            Manager.popup.Open();
            game.Run(0.5f);
            // The deal is one minus reference over count, the value is count over reference, and
            // both drop their fractions. For 20 gems against 3, the value is 6.66, shown as 666%,
            // and the deal is 85% exactly but comes out as 84%.
            Assert.Equal((deal, value), (Manager.popup.discountText.Text, Manager.popup.valueText.Text));
        });
}
