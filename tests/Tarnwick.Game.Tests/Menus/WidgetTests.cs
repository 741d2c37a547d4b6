/*
 * Checks single widgets by their behaviour under input and time: popups, buttons, swiped panels,
 * tooltips, the sound switch, toasts, grids, scroll areas and countdowns. Most of the tests build
 * widgets first and hand them to Show, which starts an engine without the menu and lays them out;
 * the button test that needs swipes and input locks starts the menu instead. Time passes through
 * Step and Run, and results are read from the widgets.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game.Tests.Menus;

public class WidgetTests
{
    /// <summary>
    /// Puts the widgets on one canvas and runs a frame, so that sizes and places can be read on
    /// return. The caller owns the driver and disposes it.
    /// </summary>
    static GameDriver Show(params UiRect[] widgets)
    {
        var game = GameDriver.StartEngine();
        InterfaceServices().Spawn();
        Canvas(CanvasOrder.Screen, widgets).Spawn();
        game.Step();
        return game;
    }

    [Fact]
    public void A_popup_is_counted_once_however_it_is_opened_and_until_it_has_closed() =>
        Isolated.Run(() =>
        {
            var (popup, behind) = (Dialog(Popup<CustomPopup>(), "ui_ok"), Button("ui_yes", null));
            using var game = Show(popup, behind);
            // Stops game time, so the popup must open and close on time that ignores the scale.
            Clock.Scale = 0;

            // Opening twice and reopening during the close must leave a count of one, not two or
            // three.
            popup.Open();
            popup.Open();
            popup.Close();
            game.Step(3);
            popup.Open();
            game.Run(0.5f);
            Assert.Equal((1, true, false), (CustomPopup.count, popup.visualOpen, game.CanPress(behind)));
            Assert.Equal((Color.Black.WithAlpha(popup.fadeAmount), 1f), (popup.fader.Color, popup.fader.Alpha));

            game.Press(popup.cg.Require<CustomButton>());
            // Closing has two stages: isOpen falls at once, while the count and the block on the
            // button behind last until the popup is out of sight.
            Assert.Equal((1, false), (CustomPopup.count, popup.isOpen));
            game.Run(0.3f);
            Assert.Equal((0, false, true), (CustomPopup.count, popup.visualOpen, game.CanPress(behind)));
        });

    [Fact]
    public void Only_exempt_buttons_click_while_the_menu_blocks_input_and_a_swipe_cancels_a_press() =>
        Isolated.Run(() =>
        {
            List<string> clicks = [];
            var plain = Button("ui_yes", () => clicks.Add("plain"));
            var exempt = Button("ui_no", () => clicks.Add("exempt")).Exempt();
            // The real menu is needed here, since it announces the swipe and locks the input.
            using var game = GameDriver.StartMenu();
            Canvas(CanvasOrder.Popups, Row(20, plain, exempt)).Spawn();
            game.Step();
            var menu = game.Menu;

            game.PointerDown(plain.Widget.ScreenCenter);
            game.Run(0.3f);
            Assert.Equal(0.9f, plain.Widget.LocalScale.x);
            // The swipe arrives while the button is held, so the release that follows must not
            // click.
            menu.AnnounceSwipe(SwipeType.Horizontal);
            game.PointerUp();

            menu.LockInput();
            game.Press(plain);
            game.Press(exempt);
            game.Run(0.3f);

            Assert.Equal(["exempt"], clicks);
            // The cancelled press must also give back the size, which had shrunk to 0.9.
            Assert.Equal(1, plain.Widget.LocalScale.x);
        });

    [Fact]
    public void A_disabled_button_only_looks_so_and_hears_of_presses_elsewhere() =>
        Isolated.Run(() =>
        {
            List<string> events = [];
            var button = Button("ui_claim", () => events.Add("click"), Tone.Green);
            (button.hasClickOutEvent, button.onClickOut) = (true, () => events.Add("out"));
            using var game = Show(button);

            button.Disable();
            // Disabling twice needs just one Enable, and must not make grey the look that Enable
            // brings back.
            button.Disable();
            Assert.Equal((Frames.Button(Tone.Grey), Color.White), (button.mainImage!.Sprite, button.mainImage.Color));
            // A disabled button still reports its click; the press in the corner then counts as
            // one outside it.
            game.Press("Claim");
            game.Click((10, 10));
            button.Enable();

            Assert.Equal(["click", "out"], events);
            Assert.Equal(Frames.Button(Tone.Green), button.mainImage.Sprite);
        });

    [Theory]
    [InlineData(false, 3000, 100, -500, 100, 300)]
    [InlineData(false, 3000, 100, -9000, 100, 1080)]
    [InlineData(false, 3000, -200, -500, -100, 0)]
    [InlineData(true, 3000, -100, 500, -100, -300)]
    [InlineData(true, 3000, -1280, 0, -1180, -1080)]
    [InlineData(false, 1000, 100, -500, 0, 0)]
    public void A_panel_follows_a_swipe_with_a_rubber_band_and_flings_within_its_range(
        bool reversed,
        float height,
        float pull,
        float speed,
        float held,
        float rest
    ) =>
        Isolated.Run(() =>
        {
            var panel = MenuPanel<CustomPanel>(Box(1080, height), reversed);
            using var game = Show(panel);

            // The first pointer position is where the swipe begins, and the second moves the
            // finger by the pull. Past an edge the panel follows at half the distance: -200 holds
            // at -100, and on the reversed panel -1280 holds at -1180, 100 beyond its end at
            // -1080.
            game.PointerDown((500, 1500));
            panel.SwipeStarted();
            game.PointerDown((500, 1500 + pull));
            panel.VerticalSwipeUpdate(panel.Widget.Canvas!);
            Assert.Equal(held, panel.scrollUiRect.AnchoredY);

            // Within the range a speed of -500 carries the panel on by 200, from 100 to 300, and
            // -9000 stops at the end, 1080. A panel held past an edge returns to it whatever the
            // speed, and one of height 1000 has nothing to scroll and stays at 0.
            panel.EndSwipe(speed, instant: false);
            game.Run(1.6f);
            Assert.Equal(rest, panel.scrollUiRect.AnchoredY, 0.01f);
        });

    [Theory]
    [InlineData(400, -60)]
    [InlineData(-400, 60)]
    [InlineData(0, 0)]
    public void A_lifted_tooltip_stays_on_screen_and_goes_home_when_its_owner_hides(float x, float shift) =>
        Isolated.Run(() =>
        {
            var tooltip = Tooltip(Text("Hello"));
            var owner = Box(100, 100, tooltip).At(x, 0);
            tooltip.contentRt.Wide(300);
            using var game = Show(owner);

            // The last call wins, so the close in between must not hide the tooltip later.
            tooltip.Open();
            tooltip.Close();
            tooltip.Open();
            game.Run(0.4f);
            // On a canvas 1080 wide the owner's centre is at 940 for x = 400, so the content, 300
            // wide, would reach 1090. A shift of -60 leaves a margin of 50, and the left side
            // mirrors it.
            Assert.Equal((shift, true), (tooltip.contentRt.AnchoredX, game.Sees("Hello")));
            Assert.Same(TooltipCanvas.instance!.rt, tooltip.rt.Parent);

            // While open, the tooltip hangs under the shared canvas and not under its owner, so it
            // has to notice the hiding and return by itself.
            owner.Active = false;
            game.Step();
            Assert.Equal(
                (owner, Vec2.Zero, false),
                (tooltip.rt.Parent, tooltip.rt.AnchoredPosition, tooltip.GetIsOpen())
            );
        });

    [Fact]
    public void The_sound_switch_is_silent_as_it_mutes_and_clicks_as_it_unmutes() =>
        Isolated.Run(() =>
        {
            var settings = new SettingsSaveData();
            // Installed before the switch is built, with a settings object the test keeps, so
            // changes made by the switch can be read from it.
            SaveLoadManager.instance = new SaveLoadManager { settingsData = settings };
            var toggle = Switch(SwitchType.SOUND);
            using var game = Show(toggle);
            var clicks = 0;
            Audio.Played += _ => clicks++;

            game.Press(toggle);
            game.Run(0.3f);
            Assert.Equal(
                (true, 0, "Off", true),
                (settings.soundMuted, clicks, toggle.text.Text, toggle.switchBtn.AnchoredX < 0)
            );
            // The change is written to the preferences as part of the press, without a separate
            // save.
            Assert.Contains("\"soundMuted\":true", Prefs.GetString("v1settings"));

            game.Press(toggle);
            Assert.Equal((false, 1, "On"), (settings.soundMuted, clicks, toggle.text.Text));
        });

    [Fact]
    public void A_second_toast_replaces_the_first_and_gets_its_full_time() =>
        Isolated.Run(() =>
        {
            using var game = Show();
            ToastManager.ShowToast("ui_toast_gold");
            game.Run(0.8f);
            ToastManager.ShowToast("Again", isKey: false);
            // The second toast is now 0.6 seconds old and the first would be 1.4. Since a toast is
            // gone after 1.1, as checked below, this one cannot be living on the first one's time.
            game.Run(0.6f);
            Assert.Equal(["Again"], game.VisibleTexts.Select(text => text.Text));
            game.Run(0.5f);
            Assert.Empty(game.VisibleTexts);
        });

    [Fact]
    public void A_centred_grid_centres_its_last_line_and_a_plain_one_does_not() =>
        Isolated.Run(() =>
        {
            static UiRect[] Six() => [.. Enumerable.Range(0, 6).Select(_ => new UiRect())];
            var (centred, plain) = (Six(), Six());
            using var game = Show(CenteredGrid(4, (100, 100), 0, centred), Grid(4, (100, 100), 0, plain));

            // Four cells of 100 fill 340 to 740 around the centre at 540. The two left over span
            // 440 to 640 when centred, with centres at 490 and 590, and otherwise start at the
            // left edge.
            Assert.Equal([390, 490, 590, 690, 490, 590], centred.Select(cell => cell.ScreenCenter.x));
            Assert.Equal([390, 490, 590, 690, 390, 490], plain.Select(cell => cell.ScreenCenter.x));
        });

    [Fact]
    public void Scrolling_to_an_item_centres_it_as_far_as_the_content_allows() =>
        Isolated.Run(() =>
        {
            var items = Enumerable.Range(0, 10).Select(_ => Box(200, 100)).ToArray();
            var strip = Scroll(Axis.Horizontal, Row(0, items)).Sized(600, 100);
            var rows = Enumerable.Range(0, 10).Select(_ => Box(100, 200)).ToArray();
            var list = Scroll(Axis.Vertical, Column(0, rows)).Sized(100, 600).At(0, 600);
            using var game = Show(strip, list);

            // The strip shows 600 of 2000, so it can scroll 1400. Item 5 has its centre at 1100
            // and needs 800; item 9 would need 1600 and is held at the end, which is 1.
            strip.ScrollToCenter(items[5]);
            Assert.Equal(540, items[5].ScreenCenter.x, 0.01f);
            Assert.Equal(1, strip.GetScrollToCenter(items[9]).x);

            var middle = list.Widget.ScreenCenter.y;
            list.ScrollToCenter(rows[5]);
            Assert.Equal(middle, rows[5].ScreenCenter.y, 0.01f);
            // The vertical scale runs the other way: 1 is the top and 0 the bottom.
            Assert.Equal((1f, 0f), (list.GetScrollToCenter(rows[0]).y, list.GetScrollToCenter(rows[9]).y));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_countdown_moves_only_past_its_slack_and_a_waiting_one_skips_a_text_that_measures_nothing(
        bool waitsForWidth
    ) =>
        Isolated.Run(() =>
        {
            var timer = SteadyTimer.Create(waitsForWidth);
            using var game = Show(timer);
            // Shows a text, runs one frame for the layout and returns the width. The timer keeps
            // its state between calls, so the order of the calls below matters.
            float Width(string text)
            {
                timer.Show(text);
                game.Step();
                return timer.label.Width;
            }

            var first = Width("01:00");
            // The label gets 30 more than its text needs, and the next text fits within that
            // slack, so the width stays.
            Assert.Equal(timer.label.PreferredWidth + 30, first);
            Assert.Equal(first, Width("01:11"));
            // An empty text measures 0: the plain timer shrinks to the slack of 30, while the
            // waiting one keeps its last width.
            Assert.Equal(waitsForWidth ? first : 30, Width(""));
        });
}
