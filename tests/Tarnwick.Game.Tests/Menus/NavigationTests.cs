/*
 * Works the menu through the pointer and checks where it ends up: swipes between panels, locked
 * buttons, popups lying over a panel, the play button, the token pouch and the settings.
 * AssertAtRestOn is the common ending for the tests that could move the strip of panels. Each test
 * starts a game of its own and changes the profile directly where a press would take too long.
 */
namespace Tarnwick.Game.Tests.Menus;

public sealed class NavigationTests
{
    /// <summary>
    /// Serves as the middle of the swipes and as the blank spot to press, so nothing that reacts to
    /// a press may be placed here.
    /// </summary>
    static readonly Vec2 OpenSea = new(540, 560);

    static void AssertAtRestOn(GameDriver game, int panel)
    {
        // The second gives the strip time to spring into place. The index alone would not do,
        // since it could change before the strip arrives, so the panel must also be centred and be
        // the only active one.
        game.Run(1);
        Assert.Equal(panel, game.Menu.currentPanelIndex);
        Assert.Equal(Screen.Width / 2f, game.Menu.CurrentPanel.Widget.ScreenCenter.x, tolerance: 0.5);
        Assert.Equal([game.Menu.CurrentPanel], game.Menu.panelList.Where(each => each.isActive));
    }

    /// <summary>
    /// 200 across in 0.1 seconds counts as a flick in spite of the short way. Over 2 seconds only
    /// the distance matters: 700 is enough and 400 falls back. For the new player a flick skips the
    /// locked upgrades panel and lands on the settings, and in the other direction there is no open
    /// panel to go to.
    /// </summary>
    [Theory]
    [InlineData(true, -200, 0.1f, MenuPanels.Upgrades)]
    [InlineData(true, 200, 0.1f, MenuPanels.Character)]
    [InlineData(true, -700, 2, MenuPanels.Upgrades)]
    [InlineData(true, -400, 2, MenuPanels.Start)]
    [InlineData(false, -200, 0.1f, MenuPanels.Settings)]
    [InlineData(false, 200, 0.1f, MenuPanels.Start)]
    public void A_flick_or_half_a_screen_goes_to_the_next_open_panel(
        bool unlocked,
        float by,
        float seconds,
        int panel
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Veteran = unlocked });
            // Centres the drag on the blank spot: by = -200 runs from x 640 to 440.
            var from = OpenSea - new Vec2(by / 2, 0);
            game.Drag(from, from + new Vec2(by, 0), seconds);
            AssertAtRestOn(game, panel);
        });

    [Fact]
    public void Only_the_selected_button_raises_its_picture_and_caption() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.GoToPanel(MenuPanels.Settings);
            game.Run(0.3f);
            var (icons, captions) = (game.Menu.buttonIconList, game.Menu.buttonTextList);
            // Start was the selected button before, so its zeros also show that a button goes back
            // down when the selection moves on.
            Assert.Equal(
                [(0f, 0f, 0f), (52f, -52f, 1f)],
                new[] { MenuPanels.Start, MenuPanels.Settings }.Select(index =>
                    (icons[index].AnchoredY, captions[index].AnchoredY, captions[index].Alpha)
                )
            );
        });

    [Fact]
    public void The_strip_resists_past_its_end_and_springs_back_when_input_is_taken_away() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.GoToPanel(MenuPanels.Settings);
            var rest = game.Menu.contentRt.AnchoredX;
            // The pointer travels 450 to the left, but the strip follows only 200 past its last
            // panel. The repeated 450 holds the pointer still for one more step.
            foreach (var x in new[] { 900, 850, 650, 450, 450 })
                game.PointerDown((x, 260));
            Assert.Equal(rest - 200, game.Menu.contentRt.AnchoredX, tolerance: 0.5);

            // The pointer has not been released, so the strip must let go of the drag by itself
            // when input is locked.
            game.Menu.LockInput();
            AssertAtRestOn(game, MenuPanels.Settings);
            Assert.False(game.Menu.IsSwiping());
        });

    [Fact]
    public void A_drag_on_a_popup_moves_nothing_behind_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var store = game.EnterStore();
            store.miniShop.OpenGold();
            game.Run(1.5f);
            var place = store.scrollUiRect.Position;
            // One drag along the store's scrolling direction and one across it, the way a swipe
            // between panels would go.
            game.Drag((540, 300), (540, 1500));
            game.Drag((1000, 300), (100, 300));
            game.Run(1);
            Assert.Equal(place, store.scrollUiRect.Position);
        });

    [Fact]
    public void A_locked_button_does_nothing_and_an_unlock_keeps_the_current_panel_in_view() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Veteran = false });
            game.Press(game.Menu.buttonList[MenuPanels.Store]);
            AssertAtRestOn(game, MenuPanels.Start);

            game.GoToPanel(MenuPanels.Settings);
            // The upgrades panel lies between the start panel and the settings, so opening it
            // shifts everything behind it. The settings must be centred again afterwards.
            PlayerData.Current.newFeaturePopupUpgradesComplete = true;
            game.Menu.UpdateUpgradeLock();
            AssertAtRestOn(game, MenuPanels.Settings);
        });

    [Fact]
    public void Play_starts_a_run_only_with_enough_energy_and_not_from_a_swipe() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Prepare = profile => profile.UpdateStageProgress(0, 89) });
            var (play, cost) = (MainPanel.instance.playButton, SaveLoadManager.instance.remoteConfigData.energyPerPlay);
            // A stage has 90 waves, so 89 is 98.9 percent. The text cuts the fraction off and does
            // not round up to 99.
            Assert.True(game.Sees("98%"));
            // Starts on the play button and moves away slowly, so it must count neither as a press
            // nor as a flick.
            game.Drag(play, (100, 0), seconds: 1);
            AssertAtRestOn(game, MenuPanels.Start);

            // One short of the cost and then exactly the cost, to fix the boundary. The popups are
            // closed in between so that they do not cover the button.
            PlayerData.Current.energy = cost - 1;
            game.Press(play);
            game.Run(1);
            Assert.Equal(SceneNames.Menu, game.CurrentScene);
            Scenes.FindAll<CustomPopup>().ForEach(popup => popup.Close());

            PlayerData.Current.energy = cost;
            game.PressWhenReady(play);
            game.Until(() => game.CurrentScene == SceneNames.Run);
        });

    [Fact]
    public void The_token_pouch_stays_open_for_its_own_buttons_and_closes_on_a_blank_press() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new()
                {
                    Veteran = false,
                    Prepare = profile => profile.GainToken(ContextCategory.Null, TokenType.REROLL, 7),
                }
            );
            var tokens = Scenes.Find<TokenInventory>()!;
            game.Press(tokens.button);
            game.Run(0.5f);
            game.Press(tokens.uiItems[(int)TokenType.REROLL]);
            game.Run(0.5f);
            // A press on an item inside the pouch has to open its description without being taken
            // for a press outside.
            Assert.True(game.Sees("x7") && game.Sees(LanguageManager.GetString("ui_rewardItem_reroll_desc")));
            Assert.Equal([true, false, true], tokens.uiItems.Select(game.IsVisible));

            game.Click(OpenSea);
            game.Run(0.5f);
            Assert.False(tokens.open || tokens.tooltip.GetIsOpen() || game.Sees("x7"));
        });

    [Fact]
    public void Settings_copy_the_whole_id_and_name_the_chosen_language() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.GoToPanel(MenuPanels.Settings);
            var (settings, id) = (Scenes.Find<SettingsPanel>()!, VeskaFramework.GetCorbelAccountId()!);
            // The label shows only the first ten characters, while the clipboard must receive the
            // full id.
            game.Press(id[..10] + "...");
            Assert.Equal(id, App.Clipboard);

            game.Press(settings.languageText);
            game.Run(0.5f);
            // The list drifts on the settings' own kind of background.
            var list = Scenes.Find<LanguagePanel>()!;
            Assert.True(game.IsVisible(list.pattern!));
            // The offset follows from the clock alone: at 12 seconds it is (-2, -4).
            Assert.Equal(new Vec2(Clock.Time / -6, Clock.Time / -3), list.pattern!.Offset);
            game.Press("Deutsch");
            // This would be a flick to another panel on the bare menu, so it must leave the
            // settings where they are.
            game.Drag((200, 260), (900, 260), seconds: 0.1f);
            Assert.Equal("Deutsch", settings.languageText.Text);
            AssertAtRestOn(game, MenuPanels.Settings);
        });

    [Fact]
    public void Without_an_account_there_is_no_id_to_copy_and_no_claim_that_it_was() =>
        Isolated.Run(() =>
        {
            // Set before the game starts, so that no account is ever obtained.
            LocalServer.Sessions.Link.Condition = ServiceCondition.Failing;
            using var game = GameDriver.StartMenu();
            game.GoToPanel(MenuPanels.Settings);
            var settings = Scenes.Find<SettingsPanel>()!;
            // A known text to compare with, since a press that copied nothing must leave it in
            // place.
            App.Clipboard = "before";

            game.Press(settings.playerIdText);
            game.Run(0.2f);
            Assert.Equal(("", "before"), (settings.playerIdText.Text, App.Clipboard));
            Assert.False(game.Sees(LanguageManager.GetString("ui_settings_playerIdCopied")));
        });

    [Fact]
    public void Marks_follow_the_profile_within_a_second_but_never_light_the_selected_button() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var (highlight, road) = (
                game.Menu.buttonHighlightList[MenuPanels.Store],
                MainPanel.instance.rewardRoadGo.notifGo
            );
            Assert.False(highlight.Active);
            PlayerData.Current.GainKey(ContextCategory.Null, new ItemKey());
            PlayerData.Current.UpdateStageProgress(0, PlayerData.WavesPerBoss);
            game.Run(1.1f);
            // Active tells that the reason holds, Visible that the mark is really shown. Selecting
            // the store hides its highlight, and only Visible is checked after that.
            Assert.True(highlight.Active && highlight.Visible && road.Active);
            game.GoToPanel(MenuPanels.Store);
            Assert.False(highlight.Visible);
        });
}
