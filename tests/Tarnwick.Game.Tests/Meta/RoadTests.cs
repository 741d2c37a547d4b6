/*
 * Covers the two roads reached from the main menu: the stage road, where islands scroll sideways,
 * and the reward road, where boss rewards are claimed in turn. The tests start a menu at a chosen
 * stage, open a road, let the clock run for its animations, and read positions, opacities and
 * texts. Stage numbers count from zero. Both roads borrow the menu's island, so several tests
 * check that closing gives it back and frees navigation. Timing matters: some checks are made one
 * frame into a fade, others after it has ended.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Meta;

public class RoadTests
{
    static MainPanel Main => MainPanel.instance;

    /// <summary>
    /// The delays put the press on the back button shortly after the drag, a little later, and once
    /// the road has had seconds to settle.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(3f)]
    public void Leaving_the_stage_road_at_any_moment_restores_the_menu(float secondsAfterDrag) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var (road, scenery) = (Main.stageRoad, Main.stageUiManager);
            // Taken before anything moves, as the place the play button must return to at the end.
            var playButton = Main.playButton.Widget.ScreenCenter.y;
            game.Press(scenery.stageSelectionButton);
            game.Run(0.6f);
            game.Drag(new Vec2(900, 1100), new Vec2(300, 1100));
            game.Run(secondsAfterDrag);
            game.Press(road.backContainerRt.Children.OfType<UiRect>().Single());
            game.Run(1);

            // The drag moves the road towards another stage, but leaving must keep the player's
            // stage and bring the scenery back to it.
            Assert.Equal((1, 1), (Player.GetCurrentStageIndex(), scenery.currentChapter));
            Assert.Equal(scenery.CurrentStage.seaMaterial, scenery.seaMaterial);
            Assert.True(
                scenery.CurrentStage.islandObject.IsActiveInHierarchy && game.IsVisible(scenery.chapterTitleText)
            );
            // The road shifts and shrinks islands as it scrolls, so every chapter's island is
            // checked and not only the current one; a neighbour left out of place would show
            // later.
            foreach (var stage in scenery.settings.Select(chapter => chapter.stageObject))
            {
                Assert.Equal(0, stage.islandObject.Position.Length, 0.001f);
                Assert.Equal(stage.bossScale.x, stage.bossObj.WorldScale.x, 0.001f);
            }
            Assert.Equal(playButton, Main.playButton.Widget.ScreenCenter.y, 1f);
            // Ends by leaving the panel, which needs navigation to be free again.
            game.GoToPanel(MenuPanels.Store);
        });

    [Fact]
    public void A_dragged_island_is_carried_aside_and_shrinks_with_the_road() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var road = Main.stageRoad;
            road.Open();
            game.Run(0.6f);
            var stage = Main.stageUiManager.CurrentStage;
            // Thirteen pointer positions, 25 apart, move the road by steps. The pointer stays down
            // through the checks, because letting go would allow the road to move on by itself.
            for (var x = 900; x >= 600; x -= 25)
                game.PointerDown(new Vec2(x, 1100));

            // Cells are 600 wide and stage 1 rests at 600, so this is how far the road has gone
            // past that stage. At a position of 900 it is 0.5, which puts the island at -1.435
            // with a scale of 0.8.
            var cells = (road.scroller.ScrollPosition - 600) / 600;
            Assert.InRange(cells, 0.2f, 0.9f);
            Assert.Equal(-2.87f * cells, stage.Owner.LocalPosition.x, 0.0001f);
            Assert.Equal(1 - 0.4f * cells, stage.islandObject.LocalScale.x, 0.0001f);
            game.PointerUp();
        });

    [Fact]
    public void An_island_that_is_sliding_away_does_not_open_the_stage_road() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            game.Press(game.Menu.buttonList[MenuPanels.Upgrades]);
            // Clicks at the point where the button is now, as the panel has already begun to slide
            // away.
            game.Click(Main.stageUiManager.stageSelectionButton.Widget.ScreenCenter);
            game.Run(1);
            // Getting back to the start panel is the proof: an opened road would hold the
            // navigation.
            game.GoToPanel(MenuPanels.Start);
        });

    [Fact]
    public void A_popup_that_raises_itself_waits_until_the_stage_road_is_left() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var popup = game.Menu.dailyLoginPopup;
            Main.OpenStageRoad();
            // The popup is asked for while the road is open, so the request has to be kept and
            // carried out after the road closes, not dropped.
            UIScenePopupManager.instance.ShowPopup(popup, PopupType.DailyLogin);
            game.Run(1);
            Assert.False(popup.isOpen);
            Main.CloseStageRoad();
            game.Until(() => popup.isOpen);
        });

    [Fact]
    public void The_stage_road_tells_starting_unlocked_and_locked_stages_apart() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var road = Main.stageRoad;
            road.Open();
            game.Run(0.6f);
            // The last stage stands for the locked ones, since a player at stage 1 has not reached
            // it; stage 0 is the starting one.
            var last = Store.ChapterCount - 1;
            foreach (
                var (stage, heading) in new[]
                {
                    (0, "ui_availableSkills"),
                    (1, "ui_unlockedSkills"),
                    (last, "ui_skillUnlocks"),
                }
            )
            {
                road.scroller.SnapTo(stage);
                // The heading, spells and arrows belong to the stage at rest, so the scroll gets
                // time to finish.
                game.Run(2);
                Assert.Equal(stage, Main.stageUiManager.currentChapter);
                Assert.Equal(LanguageManager.GetString(heading), road.skillUnlockText.Text);
                Assert.Equal(Player.GetStageSkills(stage).Count, road.spells.Shown.Count());
                // An arrow can be pressed only where there is a stage on its side: none to the
                // left of the first, none to the right of the last.
                Assert.Equal(
                    (stage > 0, stage < last),
                    (game.CanPress(road.leftArrow), game.CanPress(road.rightArrow))
                );
                Assert.Equal(stage == last, road.scroller.GetCellViewAt(stage)!.Require<StageImage>().lockRt.Active);
            }
        });

    [Fact]
    public void Opening_and_closing_fade_the_spells_and_arrows_and_leave_the_road_at_full_strength() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var road = Main.stageRoad;
            road.Open();
            game.Step();

            var neighbour = road.scroller.GetCellViewAt(0)!.Require<StageImage>().image;
            // Only the spells and arrows fade in. The road's content and the neighbouring island
            // must be at full strength from the first frame.
            Assert.Equal((1f, 1f), (road.content.Opacity, neighbour.Opacity));
            Assert.InRange(road.midCg.Opacity, 0.01f, 0.5f);
            Assert.InRange(road.arrowsCg.Opacity, 0.01f, 0.5f);
            // One frame in, the back button is on its way: strictly between its place off screen
            // and its resting place at 0.
            Assert.InRange(road.backContainerRt.AnchoredY, StageRoad.OffScreenY + 1, -1);
            game.Run(0.6f);
            Assert.Equal((1f, 1f, 0f), (road.midCg.Opacity, road.arrowsCg.Opacity, road.backContainerRt.AnchoredY));

            road.OnBack();
            game.Step();
            // On closing, the neighbour goes at once while the spells and arrows still fade, and
            // the back button slides out without losing opacity.
            Assert.False(game.IsVisible(neighbour));
            Assert.Equal(1, road.backContainerRt.Children.OfType<UiRect>().Single().Opacity);
            Assert.InRange(road.midCg.Opacity, 0.5f, 0.99f);
            Assert.InRange(road.arrowsCg.Opacity, 0.5f, 0.99f);
            game.Run(0.6f);
            Assert.Equal(StageRoad.OffScreenY, road.backContainerRt.AnchoredY);
            Assert.False(road.content.Active || road.arrowsCg.Active);
            Assert.Equal(0, road.midCg.Alpha);
        });

    [Fact]
    public void Leaving_from_another_stage_fades_the_spells_out_and_the_next_opening_fades_them_in_again() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var road = Main.stageRoad;
            road.Open();
            game.Run(0.6f);
            // Leaves the road at a stage other than the player's own, so that closing also has to
            // return to stage 1.
            road.scroller.SnapTo(0);
            game.Run(2);

            road.OnBack();
            game.Run(1);
            Assert.Equal((0f, 0f), (road.midCg.Alpha, road.arrowsCg.Alpha));
            road.Open();
            game.Step();
            // A low value after one frame shows that the fade began again from nothing, rather
            // than the block appearing at once.
            Assert.InRange(road.midCg.Alpha, 0.01f, 0.5f);
        });

    [Fact]
    public void A_stage_without_spells_keeps_the_spell_block_and_its_heading_but_hides_the_tiles() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var spells = Store.remoteSpellData;
            // The keys count from one, so "2" is the stage with index 1, where this player stands.
            // Spells and evolves both go, since either could supply tiles, and this must happen
            // before the road reads them on opening.
            spells.spells!.Remove("2");
            spells.evolves?.Remove("2");
            var road = Main.stageRoad;
            road.Open();
            game.Run(0.6f);

            Assert.True(game.IsVisible(road.midCg) && game.IsVisible(road.skillUnlockText));
            Assert.False(road.spells.Owner.Active);
            road.scroller.SnapTo(0);
            game.Run(2);
            // The hidden tile block must come back when the road reaches a stage that has spells.
            Assert.True(game.IsVisible(road.spells.Shown.First()));
        });

    [Fact]
    public void Boss_rewards_are_claimed_one_at_a_time_up_to_the_best_wave_and_stay_claimed()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var gems = Isolated.Run(() =>
        {
            // Wave 59 of the second isle lies beyond its first boss but short of its second. With
            // the three bosses of the first isle, four rewards can be claimed.
            using var game = GameDriver.StartMenu(
                new() { Stage = 1, Prepare = profile => profile.UpdateStageProgress(1, 59) },
                new() { DataFolder = folder }
            );
            var road = RewardRoad.instance;
            game.Press(Main.rewardRoadGo.button);
            for (var claimed = 1; claimed <= 4; claimed++)
            {
                game.Run(0.6f);
                road.Claim();
                // The second call comes while the road is still moving on from the first and must
                // not count; the 0.6 seconds at the top of the loop let the next claim through.
                road.Claim();
                Assert.Equal(claimed, Player.currentReward);
            }
            game.Run(0.6f);
            road.Claim();

            Assert.Equal((4, "Beat boss 2 of isle 2 to claim"), (Player.currentReward, road.text.Text));
            // The row starts two places before the current reward. Reward 4, counted from zero, is
            // boss 2 of isle 2 and stands third, so the six run from reward 2 to reward 7.
            Assert.Equal(
                ["Boss 3", "Boss 1", "Boss 2", "Boss 3", "Boss 1", "Boss 2"],
                road.bossContainers.Select(boss => boss.text.Text)
            );
            Assert.Equal(Screen.Width / 2, road.bossContainers[2].Widget.ScreenCenter.x, 1f);
            road.Close();
            Assert.True(Main.stageUiManager.CurrentStage.islandObject.IsActiveInHierarchy && !Main.lockNavigation);
            Assert.True(Player.gem > 0);
            return Player.gem;
        });

        Isolated.Run(() =>
        {
            // The second run loads the same folder, so the claimed count and the gems must have
            // been saved by the first.
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            Assert.Equal((4, gems), (Player.currentReward, Player.gem));
        });
    }

    [Fact]
    public void The_last_boss_reward_ends_the_road() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 9 });
            Player.UpdateStageProgress(9, PlayerData.WavesPerStage);
            // There are three rewards for each of ten stages, so 29 is the last one counted from
            // zero. Finishing the last stage above makes it claimable.
            Player.currentReward = 29;
            var road = RewardRoad.instance;
            road.Open();
            var claimLine = road.text.Text;
            road.Claim();
            // The line stays as it was right after the last claim, and only the button is shut;
            // "Claimed" is expected once the road has been opened again.
            Assert.Equal((claimLine, true), (road.text.Text, road.claimButton.disabled));
            road.Close();
            road.Open();
            // A claim beyond the end must leave the count at 30.
            road.Claim();

            Assert.Equal(
                (30, "Claimed", true),
                (Player.currentReward, road.claimButton.text.Text, road.claimButton.disabled)
            );
            Assert.All(road.rewardItems.Shown, tile => Assert.True(tile.checkGo.Active));
            Assert.Equal(
                [true, true, false, false, false, false],
                road.bossContainers.Select(boss => boss.check.Active)
            );
        });
}
