/*
 * Checks what depends on the clock: energy, the server time sync, ad attempts and calendar events.
 * Most tests start a game inside Isolated.Run, move time with Minimise, PassTime or the Calendar,
 * then step frames so that the game can react. Server time counts as known while
 * ServerTimeController reports IsOnline; until then UtcNow falls back to the device clock.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Profile;

public class TimeTests
{
    [Fact]
    public void Energy_builds_up_while_away_but_only_on_the_servers_word() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (Config.maxEnergy, Config.secondsPerEnergy, Player.energy) = (30, 300, 10);
            // Kept as the base for the expected stamp, since a gain moves lastEnergyGainTime.
            var start = Player.lastEnergyGainTime;

            // Cut before the game is minimised, so the resume finds no server and the 750 seconds
            // away earn nothing yet.
            Network.IsReachable = false;
            game.Minimise(TimeSpan.FromSeconds(750));
            game.Step(5);
            Player.CheckEnergyTimer();
            Assert.Equal(10, Player.energy);

            Network.IsReachable = true;
            game.Until(ServerTimeController.instance.IsOnline);
            Player.CheckEnergyTimer();
            // 750 / 300 gives two whole units, 10 to 12. The stamp moves by 600 seconds rather
            // than to the present, so the other 150 count towards the next unit. Energy is read
            // from the saved record, which shows that the gain was also stored.
            Assert.Equal(
                (12f, start.AddSeconds(600)),
                (Saved<PlayerData>(SaveSuffix.player).energy, Player.lastEnergyGainTime)
            );

            game.PassTime(TimeSpan.FromDays(1));
            // An interval of zero must neither divide nor fill the bar; energy stays at 12 despite
            // the day that passed.
            Config.secondsPerEnergy = 0;
            Player.CheckEnergyTimer();
            Assert.Equal(12, Player.energy);

            Config.secondsPerEnergy = 300;
            Player.CheckEnergyTimer();
            // A day holds 288 intervals, far more than the 18 units lacking, so energy stops at 30
            // and the stamp jumps to now, with no surplus banked.
            Assert.Equal((30f, ServerTimeController.Now), (Player.energy, Player.lastEnergyGainTime));
            new Currency(ItemType.Energy, 5).Gain(ContextCategory.Shop);
            // The limit binds the timer alone: a gain from the shop goes past it, 30 + 5.
            Assert.Equal(35, Player.energy);
        });

    [Fact]
    public void The_clock_is_back_within_frames_of_a_resume_even_while_paused() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // With scaled time stopped, the sync can finish only if it doesn't wait on scaled
            // time.
            Clock.Scale = 0;
            game.Minimise(TimeSpan.FromHours(2));
            game.Step(6);
            Assert.True(ServerTimeController.instance.IsOnline());
            game.Run(10);
            Assert.Equal(0, (ServerTimeController.UtcNow - Clock.UtcNow).TotalSeconds, tolerance: 0.2);
        });

    [Fact]
    public void The_clock_catches_up_after_the_computer_slept_with_the_window_open() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // Moves the calendar without minimising, so the game gets no resume to react to and
            // has to notice the jump itself.
            game.Calendar.Advance(TimeSpan.FromHours(9));
            game.Step(8);
            Assert.True(ServerTimeController.instance.IsOnline());
            Assert.Equal(0, (ServerTimeController.UtcNow - Clock.UtcNow).TotalSeconds, tolerance: 0.2);
        });

    [Theory]
    [InlineData(ServiceCondition.Failing)]
    [InlineData(ServiceCondition.Stalled)]
    [InlineData(ServiceCondition.Garbled)]
    public void A_bad_server_leaves_the_device_clock_until_it_recovers(ServiceCondition condition) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // Set before the game is minimised, so that the sync after the resume meets the bad
            // server.
            LocalServer.ServerTime.Link.Condition = condition;
            game.Minimise(TimeSpan.FromHours(1));
            game.Run(8);
            Assert.False(ServerTimeController.instance.IsOnline());
            Assert.Equal(Clock.UtcNow, ServerTimeController.UtcNow);

            LocalServer.ServerTime.Link.Condition = ServiceCondition.Healthy;
            // Nothing prompts the controller here; it has to retry by itself once the server
            // answers.
            game.Until(ServerTimeController.instance.IsOnline);
        });

    [Fact]
    public void Offline_the_clock_asks_again_after_ever_longer_waits() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Network.IsReachable = false;
            new SceneObject { Behaviours = [new ServerTimeController()] }.Spawn();

            // Each attempt without a connection stores the device's time afresh.
            List<float> asked = [Clock.UnscaledTime];
            // 185 seconds at sixty frames each. The nine expected waits add up to 180, and a tenth
            // of 60 would fall outside.
            for (var frame = 0; frame < 185 * 60; frame++)
            {
                game.Step();
                // A zero delta marks the frame in which an attempt stored the time.
                if (ServerTimeController.instance.GetServerTimeSync().localDeltaTime == 0)
                    asked.Add(Clock.UnscaledTime);
            }

            Assert.False(ServerTimeController.instance.IsOnline());
            Assert.Equal(
                [1, 3, 3, 3, 10, 10, 30, 60, 60],
                asked.Zip(asked.Skip(1), (before, after) => (int)MathF.Round(after - before))
            );
        });

    [Fact]
    public void A_budget_keeps_the_cooldown_already_run_and_flags_filling_up_once() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var budget = new RewardedAdData();
            budget.Initialize(RewardedType.REVIVE, cooldown: 10, maxAttempts: 5, firstTime: true);
            var start = budget.lastAttemptGainTime;
            // Empties the budget, so the attempts counted below come from the cooldown alone.
            while (budget.TryFree()) { }

            game.PassTime(TimeSpan.FromSeconds(25));
            Assert.False(budget.GetFullNotification());
            // 25 seconds hold two cooldowns of 10; the stamp moves by 20 and keeps the 5 left
            // over.
            Assert.Equal((2, start.AddSeconds(20)), (budget.currentAttempts, budget.lastAttemptGainTime));

            game.PassTime(TimeSpan.FromSeconds(25));
            // Those 5 seconds plus 25 make three more attempts, 2 + 3 = 5. Had the remainder been
            // dropped, the budget would stand at 4 and raise no flag.
            Assert.True(budget.GetFullNotification());
            budget.ResetFullNotification();
            game.PassTime(TimeSpan.FromSeconds(25));
            // Time passing on a full budget must not raise the flag again after it was reset.
            Assert.False(budget.GetFullNotification());

            budget.Initialize(RewardedType.REVIVE, cooldown: 10, maxAttempts: 2, firstTime: false);
            // A lower maximum trims the attempts already held, from 5 to 2.
            Assert.Equal(2, budget.currentAttempts);
        });

    [Fact]
    public void The_calendar_indexes_the_first_running_event_of_each_template() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var now = (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
            CorbelLiveOpsCalendar.EventData Event(string id, string template, int from, int to) =>
                new()
                {
                    id = id,
                    templateId = template,
                    startDateSec = now + from,
                    endDateSec = now + to,
                };

            CalendarEvent.Index(
                new()
                {
                    events =
                    [
                        Event("later", CalendarEvent.blackMarket, 50, 99),
                        Event("first", CalendarEvent.blackMarket, -1, 99),
                        Event("second", CalendarEvent.blackMarket, -9, 99),
                        Event("over", CalendarEvent.stepOfferv1, -9, -1),
                        Event("past", CalendarEvent.seasonalOffer, -9, -1),
                    ],
                }
            );

            // "later" has not begun and is passed over. "second" started earlier than "first" but
            // comes after it, so list order decides, not start time.
            Assert.Equal("first", CalendarEvent.GetEventData(CalendarEvent.blackMarket)?.id);
            Assert.Null(CalendarEvent.GetEventData(CalendarEvent.stepOfferv1));
            // Seasonal offers are listed even when their event has ended, unlike the lookup by
            // template.
            Assert.Equal("past", Assert.Single(CalendarEvent.GetSeasonalOffers()!).id);

            // A calendar that came without its list has no seasonal offers either.
            CalendarEvent.Index(new() { events = null! });
            Assert.Empty(CalendarEvent.GetSeasonalOffers()!);
        });
}
