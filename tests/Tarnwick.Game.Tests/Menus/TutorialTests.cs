/*
 * Checks that tutorials become due, lead the player by prompts, and end in the right saved state,
 * including when they are interrupted, impossible or skipped. A test sets up a profile, clears the
 * done flag of one tutorial, and lets Follow press the prompts until TutorialManager reports that
 * all are done. Tests about saving run two launches over one temporary folder, and the number of
 * presses tells where a lesson began.
 */
namespace Tarnwick.Game.Tests.Menus;

public sealed class TutorialTests
{
    /// <summary>
    /// Looked up at each use, so after a second launch it gives the data that launch loaded.
    /// </summary>
    static TutorialData Tutorials => SaveLoadManager.instance.tutorialData;

    /// <summary>Follows the hand to the end of one tutorial, and counts the presses.</summary>
    static int Follow(GameDriver game)
    {
        // A lesson may take some frames to start. Without this wait AllDone could still be true,
        // and the loop below would end with no presses.
        game.Until(() => !TutorialManager.instance.AllDone());
        var presses = 0;
        // The condition does the work: whenever it is checked it presses the prompt on show, if
        // there is one, and then asks whether the lesson is over.
        game.Until(() =>
        {
            if (game.TutorialPrompt is { } prompt)
            {
                game.Press(prompt);
                presses++;
            }
            return TutorialManager.instance.AllDone();
        });
        return presses;
    }

    [Fact]
    public void The_upgrade_tutorial_scrolls_to_a_piece_deep_in_the_bag_and_allows_nothing_else() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Prepare = FillTheBag });
            var ring = GameDriver.GiveGear(ItemSlot.Ring);
            Tutorials.gearUpgradeTutorialDone = false;
            PlayerData.Current.GainMaterial(ItemSlot.Ring, 1);

            game.Until(() => game.TutorialPrompt is not null);
            // Neither the play button nor a sideways drag may leave the start panel while the
            // prompt waits.
            game.Click(MainPanel.instance.playButton.Widget.ScreenCenter);
            game.Drag((900, 900), (100, 900));
            Assert.Equal(MenuPanels.Start, game.Menu.currentPanelIndex);
            game.Press(game.TutorialPrompt!);
            game.Until(() => game.TutorialPrompt is not null);
            // Gives the scrolling time to come to rest before the prompt's place is compared with
            // the ring's.
            game.Run(0.6f);
            Assert.True((game.TutorialPrompt!.Widget.ScreenCenter - ring.uiItem!.Widget.ScreenCenter).Length < 1);

            // One press was made by hand above, so two remain of the three this lesson takes.
            Assert.Equal(2, Follow(game));
            game.AnswerAnnouncements();
            Assert.Equal(2, ring.level);
            Assert.False(game.Inventory.itemPopup.isOpen);

            static void FillTheBag(PlayerData profile)
            {
                profile.gold = 1000;
                // Forty pieces of a higher rarity put the common ring deep in the bag.
                for (var i = 0; i < 40; i++)
                    GameDriver.GiveGear(ItemSlot.Weapon, ItemRarity.Rare);
            }
        });

    [Fact]
    public void The_fuse_tutorial_finds_the_matching_pieces_for_a_player_already_at_the_gear_and_is_saved()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: new() { DataFolder = folder });
            Tutorials.gearFuseTutorialDone = false;
            // Opening the gear panel first saves the press that leads there, so five are expected
            // below instead of the six of a lesson begun elsewhere.
            game.OpenInventory();
            // An epic weapon that matches none of the rings, so the lesson has to pick its pieces
            // rather than take the first.
            GameDriver.GiveGear(ItemSlot.Weapon, ItemRarity.Epic);
            GameDriver.GiveGear(ItemSlot.Ring, equipped: true);
            GameDriver.GiveGear(ItemSlot.Ring);
            GameDriver.GiveGear(ItemSlot.Ring);

            Assert.Equal(5, Follow(game));
            game.AnswerAnnouncements();
            // The worn ring and the two spares become one uncommon ring, which stays in its slot.
            Assert.Equal(ItemRarity.Uncommon, PlayerData.Current.equippedGears[(int)ItemSlot.Ring]!.rarity);
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            Assert.True(Tutorials is { gearFuseTutorialDone: true, showGearFuseTutorial: false });
        });
    }

    // Nothing of a lesson is saved before its last press, so a quit at any earlier one begins it again.
    [Theory]
    [InlineData("upgrade", 0)]
    [InlineData("upgrade", 2)]
    [InlineData("fuse", 0)]
    [InlineData("fuse", 3)]
    [InlineData("fuse", 5)]
    public void A_gear_tutorial_left_at_any_press_is_taken_again_at_the_next_launch(string tutorial, int presses)
    {
        // Created outside both runs, so the folder outlives the first launch and the second finds
        // what it saved.
        using var save = new TempFolder();
        var folder = save.Path;
        var isFuse = tutorial == "fuse";
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new() { Settle = false, Prepare = profile => Prepare(profile, isFuse) },
                new() { DataFolder = folder }
            );
            // The upgrade takes three presses and the fuse six, so the rows with 2 and 5 stop just
            // before the last.
            for (var i = 0; i < presses; i++)
            {
                game.Until(() => game.TutorialPrompt is not null);
                var prompt = game.TutorialPrompt!;
                game.Press(prompt);
                // Waits for this prompt to give way, to another or to none, so that it is not
                // counted twice.
                game.Until(() => game.TutorialPrompt != prompt);
            }
            // Leaves with the next prompt on show, so the quit falls in the middle of the lesson.
            game.Until(() => game.TutorialPrompt is not null);
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // The full count proves that the lesson began at its first press and did not resume
            // where it was left.
            Assert.Equal(isFuse ? 6 : 3, Follow(game));
            game.AnswerAnnouncements();
            var ring = PlayerData.Current.equippedGears[(int)ItemSlot.Ring]!;
            Assert.Equal(isFuse ? (ItemRarity.Uncommon, 1) : (ItemRarity.Common, 2), (ring.rarity, ring.level));
            Assert.False(game.Menu.IsInputBlocked());
        });

        static void Prepare(PlayerData profile, bool isFuse)
        {
            GameDriver.GiveGear(ItemSlot.Ring, equipped: true);
            if (isFuse)
            {
                GameDriver.GiveGear(ItemSlot.Ring);
                GameDriver.GiveGear(ItemSlot.Ring);
                Tutorials.gearFuseTutorialDone = false;
            }
            else
            {
                (profile.gold, Tutorials.gearUpgradeTutorialDone) = (1000, false);
                profile.GainMaterial(ItemSlot.Ring, 1);
            }
            // Profile and tutorials are saved by separate calls, and the next launch needs both to
            // find the lesson due and possible.
            profile.Save();
            Tutorials.Save();
        }
    }

    [Fact]
    public void A_tutorial_closes_the_popup_whose_reward_made_it_due_and_holds_back_the_next() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.PressWhenReady(MainPanel.instance.iapGiftGo.button);
            var (gifts, queued) = (Scenes.FindAll<IapGiftPopup>().Single(), Theme.Popup<CustomPopup>());
            game.Until(() => gifts.visualOpen);
            queued.Owner.Spawn();
            // Asks for a second popup while the gift popup is open, so there is one to close and
            // one to hold back.
            UIScenePopupManager.instance.ShowPopup(queued, PopupType.OfferAnywhere);

            Tutorials.gearEquipTutorialDone = false;
            GameDriver.GiveGear(ItemSlot.Ring);
            game.Until(() => game.TutorialPrompt is not null);
            Assert.False(gifts.isOpen || queued.isOpen);

            Assert.Equal(3, Follow(game));
            // The waiting popup was delayed and not dropped: it opens by itself once the lesson is
            // over.
            game.Until(() => queued.isOpen, seconds: 2);
        });

    [Fact]
    public void A_tutorial_on_a_locked_panel_is_passed_over() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new()
                {
                    Prepare = profile =>
                    {
                        // Ring, material and gold are all there, so the locked inventory is what
                        // stands in the way of the lesson.
                        GameDriver.GiveGear(ItemSlot.Ring, equipped: true);
                        profile.GainMaterial(ItemSlot.Ring, 1);
                        (profile.gold, profile.newFeaturePopupInventoryComplete) = (1000, false);
                        Tutorials.gearUpgradeTutorialDone = false;
                    },
                }
            );
            // Passing over marks the tutorial as done without a press, so it does not hold the
            // menu.
            Assert.True(Tutorials.gearUpgradeTutorialDone && !game.Menu.IsInputBlocked());
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_talent_that_is_owned_or_too_dear_does_not_lock_the_menu(bool isOwned) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new()
                {
                    Settle = false,
                    Prepare = profile =>
                    {
                        (profile.gold, profile.talentGroupData[0].talents[0].purchased) = (0, isOwned);
                        Tutorials.permanentUpgradeTutorialDone = false;
                    },
                }
            );
            game.AnswerAnnouncements();
            // With no gold the talent cannot be bought, and an owned one need not be. Both rows
            // must end with the tutorial done, or it would wait for an impossible purchase.
            Assert.True(Tutorials.permanentUpgradeTutorialDone);
        });

    [Fact]
    public void Skipping_tutorials_clears_one_that_was_saved_as_due() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            // Published before the menu is entered, so the setting is in place when the due
            // tutorial would start.
            LiveOpsDocuments.Publish("cloud-config", """{"skipTutorial": true}""");
            game.EnterMenu(
                new()
                {
                    Prepare = profile =>
                    {
                        profile.GainKey(ContextCategory.Null, new ItemKey());
                        (Tutorials.keyTutorialDone, Tutorials.showKeyTutorial) = (false, true);
                    },
                }
            );
            // Skipping frees the input but does not count the tutorial as done, unlike passing
            // over a locked one.
            Assert.False(game.Menu.IsInputBlocked() || Tutorials.keyTutorialDone);
        });
}
