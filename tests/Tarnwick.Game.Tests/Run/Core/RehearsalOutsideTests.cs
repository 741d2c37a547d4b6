namespace Tarnwick.Game.Tests.Run.Core;

/// <summary>What lies outside a rehearsal while it plays: the menu, the cover, the log and the clocks.</summary>
public sealed class RehearsalOutsideTests
{
    const int PlayedStage = 1;
    const int ShownStage = 0;

    /// <summary>Unseen frames that take longer than they count, as a load's wait does.</summary>
    static readonly TimeSpan Unaccounted = TimeSpan.FromMilliseconds(5);

    /// <summary>Shorter than the rehearsal on its clock, longer than it on the real one.</summary>
    const float Timer = 3;

    static readonly TimeSpan Minimised = TimeSpan.FromSeconds(2);

    sealed class Ticking : Behaviour
    {
        public int Updates;
        public float Value;

        protected override void OnUpdate() => Updates++;
    }

    sealed record Watch(Ticking Menu, float RealTime, DateTimeOffset Calendar, float Lead, Task[] Timers)
    {
        /// <summary>How far the menu had come as the rehearsal began: its cover rose before.</summary>
        public (int, float)? Held { get; set; }

        public bool Minimised { get; set; }
    }

    // Into a run on one stage, and back into it from a menu that shows another: each time, the menu stands still and
    // its cover stays in charge, the tester's skipped ads and every other line of the rehearsal stay out of the log,
    // the stage rehearsed is the one played, the menu's timers on the world's clock wait until it is put back, the real
    // time that the unseen frames did not count is counted after, but for the time minimised, and the throwaway run
    // does not pause as the window loses focus.
    [Fact]
    public void A_rehearsal_leaves_the_menu_cover_log_and_clocks_as_they_would_be()
    {
        Isolated.Run(() =>
        {
            Rehearsal.Enabled = true;
            using var game = GameDriver.StartMenu();
            (VeskaFramework.IsInterstitialSkipped, VeskaFramework.IsRewardedSkipped) = (true, true);
            VeskaLog.SetLogLevel(VeskaLogLevel.DEBUG);
            Log.Filter = LogSeverity.Info;
            List<string> logged = [];
            Log.Written += (_, line) => logged.AddRange(Rehearsal.Running ? [line] : []);
            VeskaLog.OnLog += (_, line) => logged.AddRange(Rehearsal.Running ? [line] : []);

            List<int> stages = [];
            var rehearsals = 0;
            Watch? watch = null;
            var wasRunning = false;
            var (asked, shown) = (false, false);
            game.Stepped += () =>
            {
                if (watch is null)
                    return;
                Assert.False(SceneTransitionManager.instance.IsDestroyed);
                if (Rehearsal.Running)
                {
                    Assert.IsType<UISceneTransitionManager>(SceneTransitionManager.instance);
                    // Begun within the rehearsal: the cover's rise ends every tween before it.
                    if (watch.Held is null)
                        Tween.ValueOnce(watch.Menu, menu => menu.Value, (menu, value) => menu.Value = value, 1, 100);
                    watch.Held ??= (watch.Menu.Updates, watch.Menu.Value);
                    Assert.Equal(watch.Held, (watch.Menu.Updates, watch.Menu.Value));
                    Assert.All(watch.Timers, timer => Assert.False(timer.IsCompleted));
                    if (game.RunState.stateEntity is { hasLevel: true } state)
                        stages.Add(state.level.value);
                    game.Calendar.Advance(Unaccounted);
                    // Once its run is up: the time minimised is not counted, as a plain load counts none, and the run
                    // thrown away does not pause.
                    if (!watch.Minimised && GameController.instance is { ready: true, IsDestroyed: false })
                    {
                        game.Minimise(Minimised);
                        watch.Minimised = true;
                        Assert.False(InGameUIManager.instance.pauseUI.IsOpen);
                    }
                    if (!asked)
                    {
                        // As the rehearsal's level-up would, where the settings show an ad after one.
                        VeskaFramework.ShowInterstitial("rehearsal", done => shown |= done);
                        VeskaFramework.ShowRewardedVideo("rehearsal", done => shown |= done);
                        VeskaFramework.HideBanner();
                        asked = true;
                    }
                }
                else if (wasRunning)
                {
                    rehearsals++;
                    var realTime = (game.Calendar.GetUtcNow() - watch.Calendar - Minimised).TotalSeconds;
                    Assert.True(watch.Minimised);
                    Assert.Equal(realTime, Clock.UnscaledTime - watch.RealTime, 0.002);
                    Assert.Equal(watch.Lead, Clock.Time - Clock.UnscaledTime, 0.002);
                }
                wasRunning = Rehearsal.Running;
            };

            void Press(Action enter)
            {
                var menu = NavMenuController.instance!.Owner.Add<Ticking>();
                // The menu's timers on the world's clock, which the rehearsal runs three times as fast.
                Task[] timers = [Wait.Seconds(Timer), Wait.Until(() => false, Timer, scaled: true)];
                game.Step();
                watch = new(
                    menu,
                    Clock.UnscaledTime,
                    game.Calendar.GetUtcNow(),
                    Clock.Time - Clock.UnscaledTime,
                    timers
                );
                enter();
                watch = null;
            }

            Press(() => game.EnterRun(new() { Stage = PlayedStage, Waves = true }));
            game.Run(5);
            game.Minimise(TimeSpan.FromSeconds(1));
            PlayerData.Current.TryChangeCurrentStage(ShownStage);
            GameController.instance.LoadMainMenu();
            game.PassTransition();
            Press(() =>
            {
                SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
                game.UntilRunIsReady();
            });

            Assert.Equal(2, rehearsals);
            Assert.Empty(logged);
            Assert.False(shown);
            Assert.NotEmpty(stages);
            Assert.All(stages, stage => Assert.Equal(PlayedStage, stage));
            Assert.Equal(PlayedStage, game.RunState.stateEntity.level.value);
        });
    }

    public enum Breaks
    {
        /// <summary>Nothing breaks: its contexts still hold an entity as its world goes, which goes with them.</summary>
        Leaving,

        /// <summary>The first thing it does, as the menu's switches are already set.</summary>
        Marking,

        /// <summary>The last thing it does.</summary>
        Restoring,
    }

    /// <summary>The calendar, which fails once, at its reading of this count.</summary>
    sealed class FailingCalendar(TimeProvider calendar, int failing) : TimeProvider
    {
        int _read;

        public override long TimestampFrequency => calendar.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => calendar.LocalTimeZone;

        public override DateTimeOffset GetUtcNow() => calendar.GetUtcNow();

        public override long GetTimestamp() =>
            ++_read == failing ? throw new InvalidOperationException("The calendar broke") : calendar.GetTimestamp();
    }

    // Wherever the rehearsal breaks, the real run loads all the same, under a cover that lifts, with its sound, and
    // with no cover of the rehearsal's left behind. What it leaves in its contexts is not the real run's.
    [Theory]
    [InlineData(Breaks.Leaving, null)]
    [InlineData(Breaks.Marking, "The run's rehearsal failed")]
    [InlineData(Breaks.Restoring, "The run's rehearsal failed")]
    public void A_rehearsal_that_breaks_still_lets_the_real_run_start(Breaks breaks, string? error)
    {
        Isolated.Run(() =>
        {
            Rehearsal.Enabled = true;
            if (error is not null)
                Isolated.ExpectError(error);
            using var game = GameDriver.StartMenu();
            // The rehearsal's mark reads it as it is made, and again as it is restored.
            if (breaks != Breaks.Leaving)
                Clock.Calendar = new FailingCalendar(game.Calendar, breaks == Breaks.Marking ? 1 : 2);
            GameEntity? stray = null;
            game.Stepped += () =>
            {
                if (
                    breaks == Breaks.Leaving
                    && Rehearsal.Running
                    && stray is null
                    && GameController.instance is { IsDestroyed: true }
                )
                    stray = game.World.CreateEntity();
            };
            var heard = 0;
            Audio.Played += _ => heard++;

            game.EnterRun(new() { Waves = true });
            Assert.Equal(breaks == Breaks.Leaving, stray is not null);
            Assert.DoesNotContain(game.World.GetEntities(), entity => entity == stray);
            Assert.False(App.Unseen || Audio.Hushed || Rehearsal.Running);
            Assert.Equal(1, Clock.Scale);
            game.Run(1);
            game.Collect(PowerupKind.Magnet);
            game.Run(1);

            Assert.True(GameController.instance is { ready: true, isInitialized: true });
            Assert.Equal(SceneNames.Run, game.CurrentScene);
            Assert.False(SceneTransitionManager.instance.Owner.Active);
            Assert.Single(Scenes.FindAll<SceneTransitionManager>(includeInactive: true));
            Assert.InRange(heard, 1, int.MaxValue);
        });
    }
}
