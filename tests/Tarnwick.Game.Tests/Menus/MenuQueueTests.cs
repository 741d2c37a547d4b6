/*
 * Covers what the menu does by itself on arrival: offering to continue an unfinished run, paying
 * rewards, announcing levels, features and stages, and opening queued popups. Many tests shape the
 * profile in Prepare, turn Settle off when they need to see the menu before it has calmed down,
 * and then answer the announcements. The last ones feed UIScenePopupManager directly. Its
 * ShowPopup queues a popup under a PopupType, and the queue opens them one at a time, holding back
 * the kinds that belong to the start panel until that panel is shown.
 */
namespace Tarnwick.Game.Tests.Menus;

public sealed class MenuQueueTests
{
    /// <summary>
    /// Used as a Prepare step. The profile it receives is ignored because the unfinished run is
    /// kept in the game state data of SaveLoadManager.
    /// </summary>
    static void LeaveARunUnfinished(PlayerData _)
    {
        var run = SaveLoadManager.instance.gameStateData;
        (run.available, run.gameStart, run.waveCount, run.goldCollected) = (true, true, 45, 500);
    }

    [Fact]
    public void Declining_to_continue_pays_the_run_flies_its_rewards_and_saves_its_progress()
    {
        // Owned by the test and not by either game, so the folder outlives the first game and the
        // second reads what that one saved.
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new() { Prepare = LeaveARunUnfinished, Settle = false },
                new() { DataFolder = folder }
            );
            var goldBefore = PlayerData.Current.gold;
            game.Until(() => game.Menu.continuePopup.visualOpen);
            Assert.True(game.Menu.IsInputBlocked());

            game.PressLabel("ui_menu_endRun");
            // The reward flight has to begin within a second of the press. It is caught here,
            // before the announcements are answered, because it is over later.
            game.Until(VeskaFlowHandler.instance.IsFlowing, seconds: 1);
            game.AnswerAnnouncements();
            // A lower bound: the 500 gold collected has to arrive, whatever else is paid along
            // with it. The label is then compared with the actual total, so it must have finished
            // counting.
            Assert.True(PlayerData.Current.gold >= goldBefore + 500);
            Assert.Equal(CalcUtils.FormatNumber(PlayerData.Current.gold), game.Menu.goldText.Text);
            Assert.True(game.Sees("50%") && !game.Menu.IsInputBlocked());
        });
        Isolated.Run(() =>
        {
            // No Prepare step is given this time, so the 45 waves can only come from the saved
            // folder.
            using var game = GameDriver.StartMenu(options: new() { DataFolder = folder });
            Assert.Equal(45, PlayerData.Current.GetStageProgress(0));
        });
    }

    [Fact]
    public void Continuing_leaves_for_the_run_without_asking_twice() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Prepare = LeaveARunUnfinished, Settle = false });
            var popup = game.Menu.continuePopup;
            game.Until(() => popup.visualOpen);
            game.PressLabel("ui_continue");
            // Looks soon after the press, when the popup must already be closed and the transition
            // already be covering the screen.
            game.Run(0.15f);
            Assert.False(popup.isOpen);
            Assert.True(SceneTransitionManager.instance.Owner.Active);
        });

    // Made behind the cover, the announcement would take its place among the run's first objects at a moment that
    // depends on the load's length, and a rehearsal of the run would move it.
    [Fact]
    public void A_stage_unlocked_as_the_player_leaves_for_a_run_is_announced_back_in_the_menu_not_behind_the_cover() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var madeBehindTheCover = false;
            // Looks at every step, because an announcement could come and go before the run is
            // ready. One sighting is enough to keep the flag true. The menu is destroyed in the
            // course of the load, so a missing or destroyed one is passed over.
            game.Stepped += () =>
                madeBehindTheCover |=
                    NavMenuController.instance is { IsDestroyed: false } menu && !menu.stageUnlockPopup.IsDone();
            // No step is run between the unlock and the scene change, so the menu has no chance to
            // announce the stage before the player leaves.
            PlayerData.Current.UnlockNextStage();
            SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
            game.UntilRunIsReady();
            Assert.False(madeBehindTheCover);

            InGameUIManager.instance.GoToMainMenuWithSave();
            game.PassTransition();
            game.Until(() => game.Menu.stageUnlockPopup.TakesInput);
        });

    [Fact]
    public void Two_levels_from_one_run_are_counted_up_and_then_open_the_talents() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new()
                {
                    Veteran = false,
                    Prepare = EarnTwoLevels,
                    Settle = false,
                }
            );
            // The experience is already in the profile, yet the panel stays locked until the
            // announcements have been answered.
            Assert.True(NavMenuController.IsPanelLocked(MenuPanels.Upgrades));
            game.AnswerAnnouncements();
            Assert.Equal("3", game.Menu.playerLevelText.Text);
            Assert.False(game.Menu.upgradeLockObject.Active || game.Menu.IsInputBlocked());
            game.GoToPanel(MenuPanels.Upgrades);

            static void EarnTwoLevels(PlayerData profile)
            {
                // Enough to go from level 1 to 2 and from 2 to 3, with 5 to spare. The same amount
                // is listed among the end-of-run rewards and gained by the profile, and the level
                // must still come out as 3, not higher.
                var needed =
                    EconomyFormulas.GetXpRequiredForNextLevel(1) + EconomyFormulas.GetXpRequiredForNextLevel(2);
                (profile.endGameFlowItems, profile.showEndGameFlow) = ([new Currency(ItemType.Xp, needed + 5)], true);
                profile.GainXp(ContextCategory.Null, needed + 5);
                // With the lessons marked as done, no tutorial steps in between the announcements
                // and the visit to the upgrades panel.
                var tutorials = SaveLoadManager.instance.tutorialData;
                tutorials.permanentUpgradeTutorialDone =
                    tutorials.keyTutorialDone =
                    tutorials.gearEquipTutorialDone =
                        true;
            }
        });

    [Fact]
    public void A_level_that_nothing_announces_is_celebrated_all_the_same() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            // Raised directly, without GainXp or the level-up flag, so the menu has to notice the
            // difference by itself. The profile starts at level 2, which is why 3 is expected.
            PlayerData.Current.level++;
            game.Until(() => game.Menu.levelUpPopup.TakesInput);
            game.AnswerAnnouncements();
            Assert.Equal("3", game.Menu.playerLevelText.Text);
        });

    [Fact]
    public void Features_that_are_switched_off_unlock_without_a_popup_or_a_button() =>
        Isolated.Run(() =>
        {
            // Published before the game starts, so the switches are already in force when the menu
            // decides what to unlock.
            LiveOpsDocuments.Publish(
                "cloud-config",
                """{"dailyOffersEnabled": false, "idleEarningsEnabled": false, "dailyQuestsEnabled": false}"""
            );
            // Nobody presses anything here, so a popup would keep the menu from settling.
            using var game = GameDriver.StartMenu(new() { Stage = 6, Prepare = MakeThemDue });
            // The unlocks must be recorded as complete even though nothing was shown, or they
            // would remain outstanding.
            Assert.True(
                PlayerData.Current
                    is {
                        newFeaturePopupDailyOffersComplete: true,
                        newFeaturePopupIdleEarningsComplete: true,
                        newFeaturePopupDailyQuestsComplete: true,
                    }
            );
            Assert.False(
                MainPanel.instance.dailyQuestsGo.Owner.Active || MainPanel.instance.idleEarningsGo.Owner.Active
            );

            static void MakeThemDue(PlayerData profile)
            {
                // The flags have to start out false, as otherwise the test would find them true
                // without the menu having done anything.
                profile.newFeaturePopupDailyOffersComplete = profile.newFeaturePopupIdleEarningsComplete = false;
                profile.newFeaturePopupDailyQuestsComplete = false;
                foreach (var feature in SaveLoadManager.instance.remoteFeatureData.features!.Values)
                    feature.cumAttempt = 0;
            }
        });

    [Fact]
    public void The_island_just_won_stays_until_the_next_is_announced_under_the_progress_of_the_stage_to_play() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new() { Settle = false, Prepare = profile => profile.UpdateStageProgress(0, PlayerData.WavesPerStage) }
            );
            game.Until(() => game.Menu.stageUnlockPopup.TakesInput);
            // The profile and the progress text have already moved on to stage 1, while the island
            // on show is still number 0. Only answering the announcement brings the island into
            // line.
            Assert.Equal((1, "0%"), (PlayerData.Current.GetCurrentStageIndex(), MainPanel.instance.progressText.Text));
            Assert.Equal(0, MainPanel.instance.stageUiManager.currentChapter);
            game.AnswerAnnouncements();
            Assert.Equal(1, MainPanel.instance.stageUiManager.currentChapter);
            Assert.Equal("0%", MainPanel.instance.progressText.Text);
        });

    [Fact]
    public void An_announcement_of_the_store_alone_waits_for_a_pass_with_other_work_even_after_a_popup() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new()
                {
                    Settle = false,
                    Prepare = profile =>
                    {
                        profile.newFeaturePopupShopComplete = false;
                        profile.goldKeys.Add(new ItemKey { subType = ItemKey.Golden });
                        // The level-up gives the menu a popup to show in the same visit, so the
                        // test can tell whether the store's announcement rides along with it.
                        profile.showLevelupPopup = true;
                    },
                }
            );
            game.Until(() => game.Menu.levelUpPopup.TakesInput);
            game.AnswerAnnouncements();
            // The store announcement is still pending: asked for, not completed, and not blocking
            // the menu in the meantime.
            Assert.Equal(
                (true, false, false),
                (
                    PlayerData.Current.showNewFeatureShop,
                    PlayerData.Current.newFeaturePopupShopComplete,
                    game.Menu.IsInputBlocked()
                )
            );
        });

    [Fact]
    public void A_new_stage_that_does_not_exist_does_not_block_the_menu() =>
        Isolated.Run(() =>
        {
            // Stages are counted from 0, so a stage number equal to ChapterCount is one past the
            // last. The popup flag asks for an announcement of a stage that has nothing to show.
            using var game = GameDriver.StartMenu(
                new()
                {
                    Prepare = profile =>
                        (profile.lastUnlockedStage, profile.showNewStagePopup) = (
                            SaveLoadManager.instance.ChapterCount,
                            true
                        ),
                }
            );
            Assert.False(game.Menu.IsInputBlocked());
        });

    [Fact]
    public void Popups_for_the_start_panel_wait_for_it_and_open_one_at_a_time_in_order() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            // Leaves the start panel first, so that only the popup allowed anywhere can open and
            // the other two have to wait.
            game.GoToPanel(MenuPanels.Settings);
            // Queued with the piggy bank before the daily login but expected the other way round,
            // so the type decides the order and not the time of queueing.
            var (piggy, login, offer) = (
                Queue(PopupType.PiggyBank),
                Queue(PopupType.DailyLogin),
                Queue(PopupType.OfferAnywhere)
            );
            // A second request for a popup that is already waiting. The last check finds nothing
            // open, which shows that it was not kept twice.
            UIScenePopupManager.instance.ShowPopup(piggy, PopupType.PiggyBank);

            CustomPopup[] all = [piggy, login, offer];
            ExpectOpen(game, offer, all);
            ExpectOpen(game, null, all);
            game.GoToPanel(MenuPanels.Start);
            ExpectOpen(game, login, all);
            ExpectOpen(game, piggy, all);
            ExpectOpen(game, null, all);

            static CustomPopup Queue(PopupType type)
            {
                var popup = Theme.Popup<CustomPopup>();
                popup.Owner.Spawn();
                UIScenePopupManager.instance.ShowPopup(popup, type);
                return popup;
            }
        });

    [Fact]
    public void Popups_for_the_start_panel_held_back_when_the_player_leaves_it_keep_their_order() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var (blocker, login, piggy) = (Popup(), Popup(), Popup());
            // Opened directly and not through the queue, so that the pass begun for the other two
            // finds a popup in its way and waits.
            blocker.Open();
            UIScenePopupManager.instance.ShowPopup(login, PopupType.DailyLogin);
            UIScenePopupManager.instance.ShowPopup(piggy, PopupType.PiggyBank);
            // Gives the queue time to take up both popups before the panel changes underneath it.
            game.Run(0.5f);

            // Taken off the start panel while the pass waits for the open popup.
            game.Menu.ChangePanel(MenuPanels.Settings);
            game.Until(() => game.Menu.ready);
            blocker.Close();
            // The blocker is gone, so only the panel holds the two back now. The check runs for a
            // second without either of them opening.
            ExpectOpen(game, null, login, piggy);
            game.GoToPanel(MenuPanels.Start);
            ExpectOpen(game, login, login, piggy);
            ExpectOpen(game, piggy, login, piggy);
            ExpectOpen(game, null, login, piggy);
        });

    /// <summary>Gives the queue a second, and closes the one of these popups that it has opened.</summary>
    static void ExpectOpen(GameDriver game, CustomPopup? expected, params CustomPopup[] popups)
    {
        game.Run(1);
        // SingleOrDefault throws when two of them are open, so this also checks that they come one
        // at a time. An expected null means that none may be open.
        Assert.Equal(expected, popups.SingleOrDefault(popup => popup.isOpen));
        expected?.Close();
    }

    static CustomPopup Popup()
    {
        // Spawned but left closed and unqueued. The caller decides whether it is opened directly
        // or handed to the queue.
        var popup = Theme.Popup<CustomPopup>();
        popup.Owner.Spawn();
        return popup;
    }

    [Fact]
    public void A_list_of_popups_is_gone_through_to_its_end_before_the_next_cycle_and_opens_each_once() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var (first, second, login) = (Popup(), Popup(), Popup());
            UIScenePopupManager.instance.ShowPopup(first, PopupType.OfferAnywhere);
            UIScenePopupManager.instance.ShowPopup(second, PopupType.OfferAnywhere);
            game.Run(1);
            Assert.True(first.isOpen);

            // Queued while the pass waits: the first is still on its list, so it is not queued again.
            UIScenePopupManager.instance.ShowPopup(login, PopupType.DailyLogin);
            UIScenePopupManager.instance.ShowPopup(first, PopupType.OfferAnywhere);
            // The first popup is still open from before, so the first round only confirms and
            // closes it. Second comes ahead of login because it is on the list already being gone
            // through, and the closing null shows that first did not open again.
            foreach (var expected in new[] { first, second, login, null })
            {
                game.Run(1);
                Assert.Equal(expected, new[] { first, second, login }.SingleOrDefault(popup => popup.isOpen));
                expected?.Close();
            }
        });
}
