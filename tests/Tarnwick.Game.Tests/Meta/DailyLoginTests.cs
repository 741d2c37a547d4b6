/*
 * Checks the daily login calendar: one reward a day, weekly chests, the reset hour and the
 * pop-up's own opening and closing. Start builds a menu with a small reward table whose amounts
 * reveal which day or chest was paid, and the tests then move the game clock with PassTime and
 * press cards or chests. Progress lives in the login save data, which some tests preset to reach a
 * later day without playing up to it.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Meta;

public class DailyLoginTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Looked up on each use instead of cached, so that a test reads the data of the game that is
    /// running now.
    /// </summary>
    static DailyLoginSaveData Login => Store.dailyLoginSaveData;
    static DailyLoginPopup Popup => NavMenuController.instance!.dailyLoginPopup;

    /// <summary>Day n of every week gives n gems, and chest n a thousand times n in gold.</summary>
    static GameDriver Start(string? folder = null, int days = 7, Action? prepare = null) =>
        GameDriver.StartMenu(
            new()
            {
                Stage = 1,
                Prepare = _ =>
                {
                    // The days argument sets how many rewards the week holds: 2 gives {"gem": 1}
                    // and {"gem": 2}, which leaves the third card without one.
                    var week = Enumerable.Range(1, days).Select(n => $$"""{"gem": {{n}}}""");
                    // The zeros are literal text after the number, so the four chests hold 1000,
                    // 2000, 3000 and 4000 gold.
                    var chests = Enumerable.Range(1, 4).Select(n => $$"""{"gold": {{n}}000, "ignoreScale": true}""");
                    Set(
                        "dailyLoginRewards",
                        $$"""{"weeks": [[{{string.Join(',', week)}}]], "chestRewards": [{{string.Join(',', chests)}}]}"""
                    );
                    Store.trackingEventData.IncreaseStageAttempts(1);
                    Store.trackingEventData.IncreaseStageAttempts(1);
                    Login.closedWithoutClaimCount = 0;
                    // Runs last so that a test can override the defaults above, such as the
                    // dismissal count or the reset hour.
                    prepare?.Invoke();
                },
            },
            new() { DataFolder = folder }
        );

    static void Set(string key, string value) => VeskaFramework.Settings.SetConfigValueFromRemote(key, value);

    [Fact]
    public void A_cycle_pays_each_day_and_chest_once_and_survives_a_relaunch()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var now = Isolated.Run(() =>
        {
            using var game = Start(folder);
            game.Until(() => Popup.visualOpen);
            // Four passes through the single configured week. The card index wraps with day % 7,
            // while the day label keeps counting up to 28.
            for (var day = 0; day < 28; day++)
            {
                // Missing days costs nothing.
                game.PassTime(day == 3 ? 5 * Day : Day);
                game.Step();
                var card = Popup.dailyLoginCards[day % 7];
                Assert.Equal(($"Day {day + 1}", true), (card.dayText.Text, card.notif.Active));
                Assert.All(card.rewardItems.Shown, tile => Assert.Equal(tile.cardBgYellow, tile.cardBgImage!.Sprite));
                // Pressed twice on purpose: the first press claims, and the second must only bring
                // up a message.
                game.Press(card);
                game.Press(card);
                // Once a week is complete, each of its cards is further on than the new week's count.
                var toast = day % 7 == 6 ? Popup.faderText.Text : "Already claimed";
                Assert.True(game.Sees(toast) && game.IsVisible(Popup.faderText) && game.IsVisible(card.check));
                Assert.All(card.rewardItems.Shown, tile => Assert.Equal(tile.cardBgDefault, tile.cardBgImage!.Sprite));

                // Out of order first, and the last chest is left shut.
                foreach (var chest in (int[])[2, 1, 0])
                    game.Press(Popup.chests[chest]);
                Popup.CloseTooltip();
                game.Run(0.4f);
                // Chest n falls due with the first claim of the following week. Claim 8 pays 1000,
                // claim 15 adds 2000 to make 3000, and claim 22 adds 3000 to make 6000. Trying all
                // three chests daily also proves that a chest neither pays early nor twice.
                Assert.Equal(
                    day + 1 >= 22 ? 6000
                        : day + 1 >= 15 ? 3000
                        : day + 1 >= 8 ? 1000
                        : 0,
                    (int)Player.gold
                );
            }
            Assert.Equal(4 * 28, (int)Player.gem);
            // Hands the clock to the second launch, which would otherwise not resume on the day of
            // the last claim.
            return game.Calendar.GetUtcNow();
        });

        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder, Now = now });
            // One week pays 1 + 2 + ... + 7 = 28 gems, so four weeks make 112. Nothing can be
            // claimed yet because the last claim belongs to the same day.
            Assert.Equal((112, 6000, false), ((int)Player.gem, (int)Player.gold, Login.CanClaim()));

            game.PassTime(Day);
            Popup.Open();
            // Opening the pop-up on the day after a full cycle starts a new one. Chest indices
            // begin at 0, so -1 stands for no chest taken.
            Assert.Equal((0, -1), (Login.nextRewardDayCounter, Login.lastClaimedChest));
        });
    }

    /// <summary>
    /// The distances fit a clock that starts at noon: midnight is 12 hours away and six in the
    /// morning 18.
    /// </summary>
    [Theory]
    [InlineData(24, 12)]
    [InlineData(6, 18)]
    public void The_next_day_begins_at_the_reset_hour_also_after_the_clock_is_put_back(int resetHour, int hoursAway) =>
        Isolated.Run(() =>
        {
            using var game = Start(prepare: () => Set("dailyLoginResetHour", $"{resetHour}"));
            var manager = DailyLoginManager.instance;
            Assert.True(manager.TryToClaim());
            // The claim was made on a clock that was ahead: it counts as the day's it is put back to.
            game.PassTime(-3 * Day);
            Assert.False(manager.TryToClaim());
            // Stops one minute short of the reset, where a claim must still fail. The two minutes
            // added next end one minute past it.
            game.PassTime(TimeSpan.FromHours(hoursAway, minutes: -1));
            Assert.False(manager.TryToClaim());
            game.PassTime(TimeSpan.FromMinutes(2));
            Assert.True(manager.TryToClaim());
            // Only two claims went through, paying 1 and then 2 gems.
            Assert.Equal(3, (int)Player.gem);
        });

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_popup_opens_by_itself_until_it_has_been_dismissed_three_times(int dismissals, bool opens) =>
        Isolated.Run(() =>
        {
            using var game = Start(prepare: () => Login.closedWithoutClaimCount = dismissals);
            game.Run(1);
            Assert.Equal(opens, Popup.isOpen);
            game.Menu.CloseAllPopups();
            // Closing the opened pop-up raises the count from 2 to 3 and saves it. With 3 at the
            // start nothing opens, so there may be no save to read and the preset count stands in.
            Assert.Equal(3, Saved<DailyLoginSaveData>(SaveSuffix.dailyLogin)?.closedWithoutClaimCount ?? dismissals);
        });

    /// <summary>
    /// After three claims card 3 is next in line and answers that today's reward is taken. Card 5
    /// lies further ahead and answers with the countdown.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void A_card_that_pays_nothing_says_why(int pressed, bool tellsTheTime) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            game.Until(() => Popup.visualOpen);
            Assert.False(game.IsVisible(Popup.faderText), "Nothing to wait for while today's reward is there.");
            for (var day = 0; day < 3; day++)
            {
                // The first reward is there at the start, so the clock moves only before the
                // second and third claims.
                game.PassTime(day == 0 ? TimeSpan.Zero : Day);
                game.Step();
                game.Press(Popup.dailyLoginCards[day]);
            }

            game.Press(Popup.dailyLoginCards[pressed]);

            Assert.True(game.IsVisible(Popup.faderText));
            Assert.True(game.Sees(tellsTheTime ? Popup.faderText.Text : "Already claimed"));
            Assert.Equal(3, Login.nextRewardDayCounter);
        });

    [Fact]
    public void A_day_without_a_reward_is_refused() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("Not enough item");
            // Counter 2 points at the third card, for which the two-day table has no entry. The
            // press must leave both the counter and the gems alone.
            using var game = Start(days: 2, prepare: () => Login.nextRewardDayCounter = 2);
            game.PressWhenReady(Popup.dailyLoginCards[2]);
            Assert.Equal((2, 0), (Login.nextRewardDayCounter, (int)Player.gem));
        });

    [Fact]
    public void Auto_close_waits_until_the_due_chest_has_been_taken_too() =>
        Isolated.Run(() =>
        {
            using var game = Start(prepare: () => Set("dailyLoginAutoClose", "true"));
            // Seven claims are pretended, so pressing the first card makes the eighth, the one
            // that puts the first chest in reach.
            Login.nextRewardDayCounter = 7;
            game.Until(() => Popup.isOpen);
            game.Run(0.5f);

            game.Press(Popup.dailyLoginCards[0]);
            // Four seconds is the same span after which the pop-up must have closed below, so
            // staying open here is down to the untaken chest.
            game.Run(4);
            Assert.True(Popup.isOpen);

            game.Press(Popup.chests[0]);
            game.Run(4);
            Assert.Equal((false, 1000), (Popup.isOpen, (int)Player.gold));
        });
}
