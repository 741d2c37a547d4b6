/*
 * Plays the game with a small automatic player until a given condition holds. PlayUntil looks at
 * the screen at each step and leaves the choice of a single action to PlayRun or PlayMenu. It
 * remembers nothing between steps, so it can carry on from wherever a launch finds the game. That
 * lets one test drop the game at named stops and start it again on the same folder.
 * AssertWasTaught then looks in the profile for what the lessons should have left behind.
 */
namespace Tarnwick.Game.Tests.Menus;

/// <summary>The road from an empty data folder into a second run, by pointer alone.</summary>
public sealed class NewPlayerTests
{
    /// <summary>
    /// The keys are the names used in the test data below, and an unknown one throws. The
    /// conditions are asked at every step, in whatever scene the game is in, so all but the first
    /// check the scene before they touch objects that exist only there.
    /// </summary>
    static readonly Dictionary<string, Func<GameDriver, bool>> Stops = new()
    {
        ["terms"] = game => game.Sees("Accept"),
        ["story"] = game => InRun(game) && StoryManager.instance.panels[1].AnchoredX == 0,
        ["first fight"] = game => InRun(game) && game.Enemies.Count > 0,
        ["first run proper"] = game => InRun(game) && SaveLoadManager.tutorialComplete,
        ["continue offered"] = game => InMenu(game) && game.Menu.continuePopup is { isOpen: true, visualOpen: true },
        ["end screen"] = game => InRun(game) && game.Hud.gameover,
        ["menu"] = game => InMenu(game) && PlayerData.Current.showEndGameFlow,
        ["rewards in flight"] = game => InMenu(game) && VeskaFlowHandler.instance.IsFlowing(),
        ["level-up"] = game => InMenu(game) && game.Menu.levelUpPopup.TakesInput,
        ["feature"] = game => InMenu(game) && game.Menu.featureUnlockPopup.TakesInput,
        ["Talents announced"] = game => Announces(game, "Talents"),
        ["talent tab"] = game => Lesson(game, 0) && !Tutorials.permanentUpgradeTutorialDone,
        ["talent entry"] = game => Lesson(game, 1) && !Tutorials.permanentUpgradeTutorialDone,
        ["talent on offer"] = game => Prompts(game) && game.Talents.tooltipOpen,
        ["key tab"] = game =>
            Lesson(game, 0) && Tutorials is { permanentUpgradeTutorialDone: true, keyTutorialDone: false },
        ["key at the chest"] = game => Prompts(game) && game.Menu.currentPanelIndex == MenuPanels.Store,
        ["chest opening"] = game => InMenu(game) && !game.Menu.chestPopup.IsDone(),
        ["Gear announced"] = game => Announces(game, "Gear"),
        ["equip tab"] = game => Lesson(game, 0) && Tutorials is { keyTutorialDone: true, gearEquipTutorialDone: false },
        ["gear tile"] = game => Lesson(game, 1) && Tutorials is { keyTutorialDone: true, gearEquipTutorialDone: false },
        ["about to equip"] = game => Prompts(game) && game.Inventory.itemPopup.isOpen,
        ["equipped"] = game => InMenu(game) && Tutorials.gearEquipTutorialDone,
    };

    /// <summary>
    /// Looked up at each use, because every launch in these tests brings its own SaveLoadManager.
    /// </summary>
    static TutorialData Tutorials => SaveLoadManager.instance.tutorialData;

    [Fact]
    public void The_first_run_pays_for_every_tutorial_on_the_way_to_the_second() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            List<string> seen = [];
            PlayUntil(
                game,
                () =>
                {
                    // Only names not yet noted are added, so the list holds each one once, in the
                    // order of first appearance.
                    if (InMenu(game))
                        seen.AddRange(Milestones(game).Except(seen).ToList());
                    return InSecondRun(game);
                }
            );
            Assert.Equal(["Level 2 reached!", "Store", "Talents", "talent", "key", "Gear", "equip"], seen);
            AssertWasTaught();
        });

    // A quit can forgo a later show, such as the rewards' flight or, once the level is reached, the talents' announcement,
    // so the stops take more than one road.
    [Theory]
    [InlineData("terms, story, first fight, first run proper, continue offered, end screen")]
    [InlineData("rewards in flight, feature, talent on offer, key at the chest, chest opening, about to equip")]
    [InlineData("level-up, level-up, equipped")]
    [InlineData("menu, talent tab, key tab, equip tab")]
    [InlineData("Talents announced, talent entry, Gear announced, gear tile")]
    public void Quitting_anywhere_on_the_way_leads_on_at_the_next_launch(string stops)
    {
        using var save = new TempFolder();
        var folder = save.Path;
        // Each stop is a launch of its own on the shared folder. A stop named twice in a row, as
        // level-up is, means that quitting at that popup must bring it up again next time.
        foreach (var stop in stops.Split(", "))
            Isolated.Run(() =>
            {
                // The game is disposed as soon as the stop is reached, and that is the quit under
                // test.
                using var game = GameDriver.Launch(new() { DataFolder = folder });
                PlayUntil(game, () => Stops[stop](game), stop);
            });
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch(new() { DataFolder = folder });
            PlayUntil(game, () => InSecondRun(game));
            AssertWasTaught();
        });
    }

    [Fact]
    public void A_first_run_lost_in_its_lessons_is_taken_again_without_the_story() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            PlayUntil(game, () => Stops["first fight"](game), "first fight");
            // The player loop finds the run over and presses its way back to the menu, with the
            // tutorial still unfinished.
            game.Kill(game.Hero);
            PlayUntil(game, () => InMenu(game), "the menu");
            Assert.True(SaveLoadManager.IsTutorialActive());

            PlayUntil(game, () => InRun(game), "the first run again");
            game.Run(1);
            Assert.True(StoryManager.instance.completed && !game.Sees("Skip"));
            Assert.True(game.Sees(LanguageManager.GetString("tutorial_text_1")));
        });

    static bool InMenu(GameDriver game) => game.CurrentScene == SceneNames.Menu;

    /// <summary>
    /// The scene is compared first, so the controller is asked only once the run's scene is
    /// current.
    /// </summary>
    static bool InRun(GameDriver game) => game.CurrentScene == SceneNames.Run && GameController.instance.ready;

    static bool Prompts(GameDriver game) => InMenu(game) && game.TutorialPrompt is not null;

    /// <summary>
    /// The step number starts over in every lesson, with 0 for the tab and 1 for the next thing to
    /// press. Callers add the done flags to tell one lesson from another.
    /// </summary>
    static bool Lesson(GameDriver game, int step) => Prompts(game) && TutorialManager.instance.step == step;

    static bool Announces(GameDriver game, string feature) =>
        InMenu(game)
        && game.Menu.featureUnlockPopup.TakesInput
        && Scenes.Find<FeatureUnlockPopupWrapper>()!.featureNameLabel.Text == feature;

    /// <summary>
    /// InRun holds in the first run as well, so the attempt count is what tells the two apart.
    /// </summary>
    static bool InSecondRun(GameDriver game) =>
        InRun(game) && SaveLoadManager.instance.trackingEventData.GetTotalAttempts() == 2;

    static IEnumerable<string> Milestones(GameDriver game)
    {
        if (game.Menu.levelUpPopup.TakesInput)
            yield return Scenes.Find<LevelUpPopupWrapper>()!.levelUpLabel.Text;
        if (game.Menu.featureUnlockPopup.TakesInput)
            yield return Scenes.Find<FeatureUnlockPopupWrapper>()!.featureNameLabel.Text;
        // The done flags stay true, so these names come back at every later call and the caller
        // has to drop the repeats.
        if (Tutorials.permanentUpgradeTutorialDone)
            yield return "talent";
        if (Tutorials.keyTutorialDone)
            yield return "key";
        if (Tutorials.gearEquipTutorialDone)
            yield return "equip";
    }

    static void AssertWasTaught()
    {
        var profile = PlayerData.Current;
        Assert.True(profile.talentGroupData[0].IsTalentPurchased(0));
        // Exactly one, so a launch in the middle of the chest lesson must neither lose the chest
        // nor hand out a second.
        Assert.Equal(1, profile.totalOpenedSmallChests);
        Assert.NotNull(profile.equippedGears[(int)ItemSlot.Weapon]);
        Assert.True(
            Tutorials is { permanentUpgradeTutorialDone: true, keyTutorialDone: true, gearEquipTutorialDone: true }
        );
    }

    static void PlayUntil(GameDriver game, Func<bool> isThere, string where = "the second run") =>
        game.Until(
            () =>
            {
                // Asked before anything is pressed, so the game stops in the state the caller was
                // waiting for. When neither scene is ready, as during a load, the step passes
                // without an action.
                if (isThere())
                    return true;
                if (game.Sees("Accept"))
                    game.TryPress(game.FindText("Accept"));
                else if (InRun(game))
                    PlayRun(game);
                else if (InMenu(game))
                    PlayMenu(game);
                return false;
            },
            seconds: 240,
            where
        );

    /// <summary>Takes the lessons and the first cards, then gives up.</summary>
    static void PlayRun(GameDriver game)
    {
        var hud = game.Hud;
        // The order decides which action wins when several would fit: the story, then the end
        // screen, then the card offer, then the pause menu. The last condition also acts. Once the
        // lessons are done and the hero's level has reached 1 it tries the pause button, and the
        // hero walks on only if that press does not succeed.
        if (!StoryManager.instance.completed)
            game.Click(Screen.Size / 2);
        else if (hud.gameover)
            game.TryPress(hud.endGameUI.continueButton);
        else if (game.Offer.isOpen)
            game.TryPress(game.Offer.offeredSkillUis[0].icon);
        else if (hud.pauseUI.popup.visualOpen)
            game.TryPress(game.FindText("Give up"));
        else if (!SaveLoadManager.tutorialComplete || game.Hero.level.value < 1 || !game.TryPress(hud.pauseButtonGo))
            game.Walk(Vec2.Up, 0.2f);
    }

    static void PlayMenu(GameDriver game)
    {
        // AnswerAnnouncement and DismissPopup act while being tested, and a success ends the step,
        // so there is one action at a time. Play is pressed only when nothing is showing or still
        // to be shown and the start panel is selected.
        var menu = game.Menu;
        if (menu.continuePopup is { isOpen: true, visualOpen: true })
            game.TryPress(game.FindText("Continue"));
        else if (game.AnswerAnnouncement() || menu.showingAllPopups || !menu.popupsShown || game.DismissPopup())
            return;
        else if (menu.currentPanelIndex != MenuPanels.Start)
            game.TryPress(menu.buttonList[MenuPanels.Start]);
        else
            game.TryPress(MainPanel.instance.playButton);
    }
}
