/*
 * Checks what the player sees during a run: bars, trackers, swarm arrows, and the story and first
 * lesson of a new player. Most tests change the world through GameDriver, let it run until the
 * animations settle, and then read the display's own parts or search the screen for a text. The
 * story tests launch the game from the beginning instead, since the story appears right after
 * loading.
 */
namespace Tarnwick.Game.Tests.Run.Screens;

public sealed class HudTests
{
    /// <summary>
    /// The screen reaches 540 to each side and 960 up and down from its centre. A target is scaled
    /// back by the edge its ray meets first: for (1000, -3840) the ratios are 0.54 and 0.25, the
    /// smaller wins, and the arrow sits at (250, -960).
    /// </summary>
    [Theory]
    [InlineData(0, 5000, 0, 960)]
    [InlineData(-1080, 400, -540, 200)]
    [InlineData(1000, -3840, 250, -960)]
    public void An_arrow_sits_where_the_ray_to_its_target_leaves_the_screen(
        float x,
        float y,
        float edgeX,
        float edgeY
    ) => Assert.Equal(new Vec2(edgeX, edgeY), new ScreenEdge(new Vec2(x, y)).Point);

    [Fact]
    public void The_display_slides_each_part_to_its_own_place() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            // Long enough for the slides to end, as the places below are compared exactly.
            game.Run(0.6f);
            var hud = game.Hud;
            Assert.Equal(
                [0, -270, -270, -350, 40, -68],
                (float[])
                    [
                        hud.topBar.AnchoredY,
                        hud.progressBar.AnchoredY,
                        hud.bossBar.AnchoredY,
                        hud.buffs.AnchoredY,
                        hud.pauseIcon.AnchoredX,
                        hud.goldText.AnchoredX,
                    ]
            );
        });

    [Fact]
    public void The_bars_follow_the_run() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            // At 100 experience a level, 250 is two levels and a half: shown as Lv 3, since the
            // display counts from 1, with the bar half full.
            game.Hero.ReplaceXpAmount(250);
            game.Hero.ReplaceHealth(game.Hero.maxHealth.value / 4);
            // 3723 seconds are 62 minutes and 3 seconds. The clock has no hours, and the 0.6
            // seconds that follow do not reach the next second.
            game.RunState.ReplaceTime(3723);
            game.Run(0.6f);
            Assert.True(game.Sees("Lv 3") && game.Sees("62:03") && game.Sees("1%"));
            Assert.Equal(0.5f, game.Hud.xpBar.fillImage.FillAmount);
            Assert.Equal(0.25f, game.Hud.healthBar.Require<HealthBar>().fillImage.FillAmount);

            game.Hero.isLevelupBlocked = true;
            var boss = game.LandBoss("treant", EnemySkill.CHARGE);
            var bossBar = game.Hud.bossBar.Require<BossBar>();
            // The boss bar takes the place of the progress bar and gives it back when the boss
            // dies.
            Assert.Equal((true, false), (bossBar.visual.Active, game.Hud.progressBar.Active));
            game.Kill(boss);
            Assert.Equal((false, true), (bossBar.visual.Active, game.Hud.progressBar.Active));
        });

    [Fact]
    public void An_elite_has_one_bar_and_its_chest_a_tracker_while_it_is_off_screen() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            // The second round comes from the other side and shows that a new elite and chest get
            // their own bar and tracker after the first were cleared away.
            for (var round = 0; round < 2; round++)
            {
                var elite = game.SpawnEnemy(
                    "ogre",
                    new Vec2(round == 0 ? 18 : -18, 0),
                    configure: request => request.isElite = true
                );
                game.Step();
                Assert.Single(elite.view.gameObject.GetAllInChildren<EnemyHealthBar>());
                game.Kill(elite);
                game.Run(2);

                var chest = game.World.GetGroup(GameMatcher.Chest).Single();
                var tracker = Assert.Single(game.Hud.gameCanvas.GetAllInChildren<Tracker>());
                // The distance is cut to whole metres, so 17.9 would read 17m.
                Assert.True(game.Sees($"{(int)(chest.position.value - game.Hero.position.value).Length}m"));
                // Twelve units below the chest, the hero has it on screen without touching it. The
                // tracker is only hidden then; it goes away once the chest has been opened.
                game.Teleport(game.Hero, new Vec2(chest.position.value.x, chest.position.value.y - 12));
                game.Run(1);
                Assert.False(game.IsVisible(tracker.image));

                game.Steer(Vec2.Up);
                game.Until(() => game.Hud.slotMachineUI.IsOpen);
                // Stops the hero first, so he does not walk on after the chest has been played.
                game.Steer(Vec2.Zero);
                game.PlayChest();
                Assert.Empty(game.Hud.gameCanvas.GetAllInChildren<Tracker>());
                game.Walk(Vec2.Up, 0.1f);
            }
        });

    [Fact]
    public void A_tracker_that_cannot_be_made_spoils_no_other() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            // The tracker without a position raises an error, which has to be announced before the
            // step that causes it.
            Isolated.ExpectError("does not have it");
            // Nowhere to point at, so its tracker fails; the one tracked beside it must still get its own.
            game.World.CreateEntity().gettingTracked = true;
            var found = game.World.CreateEntity();
            found.AddPosition(new Vec3(30, 0, 0));
            found.gettingTracked = true;
            game.Step();
            Assert.Single(game.Hud.gameCanvas.GetAllInChildren<Tracker>());
        });

    [Fact]
    public void A_swarm_has_an_arrow_until_its_leader_comes_into_view() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true });
            game.CallTruce();
            game.Hero.isLevelupBlocked = true;
            game.RunState.CreateEntity().AddSwarmSpawnWave(1);

            // Waits for the leader itself, up to 60 seconds, because the swarm request does not
            // produce it at once.
            game.Until(() => game.World.GetGroup(GameMatcher.SwarmLeader).Count > 0, 60);
            game.Step(3);
            var arrow = game.Hud.gameCanvas.GetInChildren<SwarmAlert>()!;
            Assert.True(game.IsVisible(arrow.emblem));
            // Handed back to its pool, for the next leader.
            game.Until(() => !arrow.Owner.IsActiveInHierarchy);
            // The search includes inactive objects, so it passes only if the arrow has left the
            // canvas, not if it is merely hidden there.
            Assert.DoesNotContain(arrow, game.Hud.gameCanvas.GetAllInChildren<SwarmAlert>(includeInactive: true));
        });

    /// <summary>
    /// The bounds are seconds from the end of loading to the first lesson. Watching takes longest,
    /// clicking shortens it, and skipping or switching the story off brings the lesson within a
    /// second.
    /// </summary>
    [Theory]
    [InlineData("watch", 18, 28)]
    [InlineData("hurry", 4, 9)]
    [InlineData("skip", 0, 1)]
    [InlineData("off", 0, 1)]
    public void The_first_lesson_follows_the_story(string way, float soonest, float latest) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            if (way == "off")
                LiveOpsDocuments.Publish("cloud-config", """{ "showStory": false }""");
            game.PassLoading();
            // Unscaled time keeps counting at its own rate even if the game slows or pauses.
            var (story, start) = (StoryManager.instance, Clock.UnscaledTime);
            if (way == "skip")
                game.PressLabel("story_skip");
            while (way == "hurry" && !story.completed)
                game.Click(Screen.Size / 2);

            game.Until(() => game.Sees("WASD"));
            Assert.True(story.completed);
            Assert.InRange(Clock.UnscaledTime - start, soonest, latest);
            // The lesson may appear while the story is still leaving, so it gets 2 more seconds to
            // go.
            game.Until(() => !story.Owner.Active, 2);
        });

    [Fact]
    public void Each_skip_of_the_story_is_reported_and_the_story_never_reaches_its_second_page() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            game.PassLoading();
            var skips = 0;
            AnalyticsLog.Written += entry =>
                skips +=
                    entry is { Sink: AnalyticsLog.PublisherSink, Name: "tutorial_progress" }
                    && entry.Parameters["step_id"] is "skip_story"
                        ? 1
                        : 0;
            var story = StoryManager.instance;
            game.Until(() => story.panels[0].AnchoredX == 0);
            story.Skip();
            Assert.True(story.completed);
            // The story is already completed, but this second call must be reported too, which
            // makes two.
            story.Skip();

            game.Run(3);
            Assert.Equal(2, skips);
            Assert.False(story.Owner.Active);
            // A panel in place has an AnchoredX of 0. This one belongs to the second page and must
            // not have slid in, even 3 seconds later.
            Assert.NotEqual(0, story.panels[3].AnchoredX);
        });

    [Fact]
    public void The_first_gems_are_twice_their_size_and_the_first_run_costs_no_energy() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            game.PassLoading();
            // Taken before the first run begins, to show afterwards that the run cost nothing.
            var energy = PlayerData.Current.energy;
            game.PressLabel("story_skip");
            game.Until(() => game.Sees("WASD"));
            game.Walk(Vec2.Up, 1.5f);

            // The pattern waits for a gem to exist and also for its visual, which is needed to
            // read the size.
            game.Until(() => game.Gems.First is { hasVisual: true });
            Assert.Equal(2, game.Gems.First!.visual.gameObject.LocalScale.x);

            game.Until(() => !SaveLoadManager.IsTutorialActive());
            // The run still counts as one attempt at stage 0, although the energy is unchanged.
            Assert.Equal(
                (energy, 1),
                (PlayerData.Current.energy, SaveLoadManager.instance.trackingEventData.GetStageAttempts(0))
            );
            game.PickCard();
        });
}
