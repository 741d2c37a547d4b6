/*
 * Drives the game to a screen, taps Escape or Enter and checks that the effect is that of the
 * matching button. Most screens are entries in a table: each entry brings the menu to its screen
 * and returns the key with a condition, and one theory checks that the condition is false before
 * the key and true a second later. Cases that need several keys, a fresh launch or a tutorial have
 * tests of their own. Waits before the key matter throughout, because a popup can be open before
 * it is fully shown or takes input.
 */
using Tarnwick.Game.Tests.Profile;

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
            // The first round closes the pause with Escape, the second with Enter. Both open it
            // with Escape.
            foreach (var closing in new[] { Keys.Escape, Keys.Enter })
            {
                game.Until(() => game.CanPress(game.Hud.pauseButtonGo));
                game.Tap(Keys.Escape);
                Assert.True(pause.IsOpen && Clock.Scale == 0);
                // IsOpen turns true at once but the popup is still appearing, so the closing key
                // waits until it is fully shown.
                game.Until(() => pause.popup.visualOpen);

                game.Tap(closing);
                Assert.False(pause.IsOpen);
                // Closing the pause does not resume play by itself: the run waits for a touch,
                // which the short walk supplies. The second round needs the run going again to
                // reach the pause button.
                Assert.True(GameController.instance.pausedUntilTouch);
                game.Walk(Vec2.Up, 0.1f);
                Assert.False(GameController.instance.paused);
            }

            // A level-up offer has to be answered, so Escape must neither dismiss it nor open the
            // pause behind it.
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
            // The night guard popup is opened from the idle earnings popup, which stays open
            // beneath it and gives Escape two candidates.
            game.Press(MainPanel.instance.idleEarningsGo.button);
            game.Until(() => tower.visualOpen);
            game.PressLabel("ui_nightGuard");
            game.Until(() => guard.visualOpen);

            game.Tap(Keys.Escape);
            Assert.False(guard.isOpen);
            Assert.True(tower.isOpen);
            // The guard stops being open at once but takes time to vanish. Enter is tapped only
            // after that, when the earnings popup is on top again.
            game.Until(() => !guard.visualOpen);

            // Read before Enter, so that the rise in gold shows that the earnings were collected
            // and not merely that a rewards popup opened.
            var gold = PlayerData.Current.gold;
            game.Tap(Keys.Enter);
            var rewards = MainPanel.instance.rewardsPopup;
            game.Until(() => rewards.visualOpen);
            Assert.True(PlayerData.Current.gold > gold);

            // The rewards go with a tap anywhere, and have no close button for Escape to press.
            game.Tap(Keys.Escape);
            Assert.True(rewards.isOpen);
        });

    /// <summary>
    /// Built at each access, so it does not depend on KeyCases, declared below, being initialized
    /// first. A new entry there becomes a test case by itself, but a repeated name would silently
    /// replace the earlier entry, as index initializers assign.
    /// </summary>
    public static TheoryData<string> Screens => [.. KeyCases.Keys];

    /// <summary>What each screen is brought to, the key that answers it, and what the key must then have done.</summary>
    static readonly Dictionary<string, Func<GameDriver, (Keys Key, Func<bool> Done)>> KeyCases = new()
    {
        ["Escape leaves the trophies"] = game =>
        {
            game.Press(MainPanel.instance.rewardRoadGo.button);
            game.Until(() => RewardRoad.instance.visualOpen);
            return (Keys.Escape, () => !RewardRoad.instance.isOpen);
        },
        ["Enter claims a trophy"] = game =>
        {
            game.Press(MainPanel.instance.rewardRoadGo.button);
            game.Until(() => game.CanPress(RewardRoad.instance.claimButton));
            // Captured before the key, so the condition compares the later reward position with
            // this one.
            var claimed = PlayerData.Current.currentReward;
            return (Keys.Enter, () => PlayerData.Current.currentReward > claimed);
        },
        ["Enter equips"] = game =>
        {
            var gear = GameDriver.GiveGear(ItemSlot.Amulet);
            game.OpenInventory();
            // The inventory tile is used only after OpenInventory, and the gear must be given
            // before that.
            game.PressAndSettle(gear.uiItem!);
            return (Keys.Enter, () => gear.equipped);
        },
        ["Escape closes the store chest's rewards"] = game =>
        {
            // The key pays for the small chest, whose key button is pressed below.
            new ItemKey().Gain(ContextCategory.Shop);
            var store = game.EnterStore();
            game.PressInStore(StorePanel.Chests, store.smallChestShopItem.keyButtonRt);
            game.SkipChestOpening();
            game.Run(1);
            // The rewards must still be waiting for an answer here, or the condition returned next
            // would already hold.
            Assert.False(store.chestPopup.IsDone());
            return (Keys.Escape, store.chestPopup.IsDone);
        },
        ["Enter opens a store chest"] = game =>
        {
            new ItemKey().Gain(ContextCategory.Shop);
            var store = game.EnterStore();
            game.PressInStore(StorePanel.Chests, store.smallChestShopItem.keyButtonRt);
            // Unlike the Escape case, the opening is not skipped: the chest must still be closed
            // and asking for a tap when Enter comes.
            game.Until(() => game.Sees(LanguageManager.GetString("ui_tapToOpen")));
            return (Keys.Enter, () => store.chestPopup.rewardItem.Owner.Active);
        },
        ["Escape closes a daily chest's rewards"] = game =>
        {
            var store = game.EnterStore();
            // Fills the popup directly with three rewards as a daily chest, so no chest has to be
            // earned or bought.
            store.chestPopup.Init(
                [new Currency(ItemType.Gold, 50), new Currency(ItemType.Gem, 5), new ItemKey()],
                ChestPopup.DailyChest,
                1
            );
            game.SkipChestOpening();
            game.Run(1.5f);
            Assert.False(store.chestPopup.IsDone());
            return (Keys.Escape, store.chestPopup.IsDone);
        },
        ["Enter goes on from a level-up"] = game =>
        {
            var popup = game.Menu.levelUpPopup;
            popup.Init(new(7, [RewardItemData.Of(new Currency(ItemType.Gem, 5))]));
            popup.Appear();
            game.Until(() => popup.TakesInput);
            return (Keys.Enter, popup.IsDone);
        },
        ["Enter goes on from a new stage"] = game =>
        {
            var popup = game.Menu.stageUnlockPopup;
            // Unlocking is what brings the popup up, so the case only waits until it takes input.
            PlayerData.Current.UnlockNextStage();
            game.Until(() => popup.TakesInput);
            return (Keys.Enter, popup.IsDone);
        },
        ["Enter goes on from the rewards"] = game =>
        {
            var popup = MainPanel.instance.rewardsPopup;
            popup.Open([new Currency(ItemType.Gem, 5), new ItemKey()]);
            // Waits until the prompt has faded in completely, not just until the popup is open.
            game.Until(() => popup.tapToTextLabel.Alpha == 1);
            return (Keys.Enter, () => !popup.isOpen);
        },
        ["Enter leaves the end of a run"] = game =>
        {
            game.EnterRun();
            // Ends the run through its game state, without having to lose or win it.
            Contexts.sharedInstance.gameState.ReplaceGameOver(false, false);
            var end = game.Hud.endGameUI;
            // Once the menu is back, the run's controller is no longer known by name.
            var run = GameController.instance;
            game.Until(() => game.CanPress(end.continueButton));
            return (Keys.Enter, () => run.restarting);
        },
        ["Enter goes on from a fusing"] = game =>
        {
            PickThreeRings(game);
            game.Press(game.Fusing.mergeButton);
            var popup = game.Fusing.fuseAnimPopup;
            // Waits for the fusing animation to finish, because this case is about leaving the
            // result. The case that starts a fusing stops earlier, before the merge button is
            // pressed.
            game.Until(() => popup.IsOpen() && popup.IsDone());
            return (Keys.Enter, () => !popup.IsOpen());
        },
        ["Enter plays the stage"] = game =>
        {
            game.Until(() => game.CanPress(MainPanel.instance.playButton));
            return (Keys.Enter, () => SceneTransitionManager.instance.Owner.Active);
        },
        ["Enter buys a talent"] = game =>
        {
            var talent = PlayerData.Current.talentGroupData[0].talents[0];
            // Set before the talent is chosen, so that the price cannot keep the tooltip's button
            // from being pressable.
            PlayerData.Current.gold = 100_000;
            game.GoToPanel(MenuPanels.Upgrades);
            game.PressWhenReady(game.Talents.talentGroups[0].talentCgs[0]);
            game.Until(() => game.CanPress(game.Talents.tooltipButton));
            return (Keys.Enter, () => talent.purchased);
        },
        ["Enter fuses the three picked pieces"] = game =>
        {
            PickThreeRings(game);
            return (Keys.Enter, game.Fusing.fuseAnimPopup.IsOpen);
        },
        ["Enter claims the day's login reward"] = game =>
        {
            var (popup, login) = (game.Menu.dailyLoginPopup, SaveLoadManager.instance.dailyLoginSaveData);
            // A day has to pass before the reward can be claimed, which the assertion below
            // confirms. Once Enter has claimed it, CanClaim turns false.
            game.PassTime(TimeSpan.FromDays(1));
            popup.Open();
            game.Until(() => popup.visualOpen);
            Assert.True(login.CanClaim());
            return (Keys.Enter, () => !login.CanClaim());
        },
        ["Escape puts the rating off"] = game =>
        {
            VeskaFramework.ForceShowRating();
            game.Until(() => game.Sees(LanguageManager.GetString("ui_rating_title")));
            return (Keys.Escape, () => Scenes.Find<SystemOverlay>() == null);
        },
        ["Escape leaves the thanks for a rating"] = game =>
        {
            VeskaFramework.ForceShowRating();
            game.Until(() => game.Sees(LanguageManager.GetString("ui_rating_title")));
            // Accepting leads to a second text in the overlay, and Escape must close that one too.
            game.PressLabel("ui_rating_rate");
            game.Until(() => game.Sees(LanguageManager.GetString("ui_rating_thanks")));
            return (Keys.Escape, () => Scenes.Find<SystemOverlay>() == null);
        },
        ["Escape closes the evolve tooltip"] = game =>
        {
            game.EnterRun();
            // Names Frostbolt as the last shown skill before the levels are gained, so that the
            // offer opens with a known card first.
            game.Offer.lastShownSkills = [SkillEntities.Find(game.World, "Frostbolt")!];
            game.GainLevels();
            game.PressWhenReady(game.Offer.offeredSkillUis[0].infoButton);
            game.Run(0.4f);
            // Escape must close the tooltip alone. The offer beneath it stays, as it still needs
            // an answer.
            return (Keys.Escape, () => !game.Offer.evolveTooltip.evolveTooltipHolder.Active && game.Offer.isOpen);
        },
        ["Enter spins the lucky chest"] = game =>
        {
            game.EnterRun();
            game.ReceiveChest();
            game.Until(() => game.CanPress(game.Hud.slotMachineUI.button));
            // The label that invites a spin disappears once the machine is turning.
            return (Keys.Enter, () => !game.Sees(LanguageManager.GetString("ui_spin")));
        },
        ["Enter takes the lucky chest's cards"] = game =>
        {
            game.EnterRun();
            game.ReceiveChest();
            var machine = game.Hud.slotMachineUI;
            // The same button serves each stage of the machine, so two presses bring it to the
            // point where it asks for a tap to continue.
            for (var tap = 0; tap < 2; tap++)
                game.PressWhenReady(machine.button);
            game.Until(() => game.Sees(LanguageManager.GetString("ui_tapToContinue")) && game.CanPress(machine.button));
            return (Keys.Enter, () => !machine.IsOpen);
        },
    };

    static void PickThreeRings(GameDriver game)
    {
        // ToList gives all three rings now. Left lazy, they would be given one by one in the loop
        // below, after the inventory and fuse screen had already opened.
        var rings = Enumerable.Range(0, 3).Select(_ => GameDriver.GiveGear(ItemSlot.Ring)).ToList();
        game.OpenInventory();
        game.OpenFuseScreen();
        foreach (var ring in rings)
            game.PressAndSettle(ring.fuseUiItem!);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Escape_leaves_as_a_back_button_would_and_Enter_presses_the_one_main_button(string screen) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 2 });
            var (key, done) = KeyCases[screen](game);
            // Without this check, a case whose condition already held would pass although the key
            // did nothing.
            Assert.False(done(), "before the key");
            game.Tap(key);
            game.Run(1);
            Assert.True(done());
        });

    [Fact]
    public void Enter_accepts_the_terms() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            game.Until(() => game.Sees(LanguageManager.GetString("ui_terms_accept")));
            game.Run(0.5f);
            // The terms must be answered: Escape neither accepts them nor opens the full text.
            game.Tap(Keys.Escape);
            game.Run(0.5f);
            Assert.True(game.Sees(LanguageManager.GetString("ui_terms_accept")));
            game.Tap(Keys.Enter);
            game.Until(() => Scenes.Find<SystemOverlay>() == null);
        });

    [Theory]
    [InlineData("permanent_upgrade")]
    [InlineData("start_stage")]
    public void Enter_presses_the_main_button_that_a_tutorial_points_at(string tutorial) =>
        Isolated.Run(() =>
        {
            // The talent tutorial is left undone and the menu unsettled, so that it starts by
            // itself. For the stage tutorial the talent one is marked as done, the menu settles,
            // and the tutorial is started by hand below.
            var talents = tutorial == "permanent_upgrade";
            using var game = GameDriver.StartMenu(
                new()
                {
                    Stage = 2,
                    Settle = !talents,
                    Prepare = profile =>
                    {
                        profile.gold = 100_000;
                        SaveLoadManager.instance.tutorialData.permanentUpgradeTutorialDone = !talents;
                    },
                }
            );
            if (!talents)
                TutorialManager.instance.InvokeStartStageTutorial();
            // The step at which the prompt points at the main button, and what pressing that
            // button must bring about.
            var (lastStep, done) = talents
                ? (2, new Func<bool>(() => PlayerData.Current.talentGroupData[0].talents[0].purchased))
                : (1, () => SceneTransitionManager.instance.Owner.Active);
            // Press returns false in every case, so it only runs while the last step is not
            // reached and works through the earlier prompts. At the last step the left side is
            // true and the main button is left for Enter.
            game.Until(() => game.TutorialPrompt is not null && TutorialManager.instance.step == lastStep || Press());
            game.Until(() => game.CanPress(game.TutorialPrompt!));
            Assert.False(done());

            game.Tap(Keys.Enter);
            game.Run(1);
            Assert.True(done() && TutorialManager.instance.AllDone());

            bool Press()
            {
                // A prompt that cannot be pressed yet is skipped and tried again at the next poll.
                if (game.TutorialPrompt is { } prompt && game.CanPress(prompt))
                    game.Press(prompt);
                return false;
            }
        });
}
