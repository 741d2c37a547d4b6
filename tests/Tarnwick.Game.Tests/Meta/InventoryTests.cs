/*
 * Drives the gear screen through a simulated menu and checks that what it draws agrees with the
 * player's profile. Each test runs inside Isolated.Run, starts its own menu, and seeds gear or a
 * prepared profile before the panel is activated. It then acts by presses or by direct calls on
 * the profile and reads the panel's public lists and texts. AssertTilesMatchTheProfile is the
 * check shared by the tests that reorder or swap pieces. Only a save folder handed to two runs
 * carries progress from one to the next.
 */
using static Tarnwick.Playtest.GameDriver;

namespace Tarnwick.Game.Tests.Meta;

public class InventoryTests
{
    static PlayerData Player => PlayerData.Current;

    /// <summary>
    /// Works in both directions: Except proves that no unequipped piece lacks a place in the list,
    /// and the equal counts then rule out stale or doubled entries, which Except alone would let
    /// through. Call it with the inventory open and after the changes are made, since it reads the
    /// panel once and does not wait.
    /// </summary>
    internal static void AssertTilesMatchTheProfile(GameDriver game)
    {
        var panel = game.Inventory;
        Assert.Equal(Player.equippedGears, panel.gearList);
        Assert.Empty(Player.unequippedGears.Except(panel.inventoryList));
        // Compares in order, so a tile left behind under the parent or standing in the wrong place
        // among its siblings fails even when the list itself is right.
        Assert.Equal(panel.inventoryList, panel.inventoryParentTransform.Children.Select(ItemOf));
        Assert.Equal(Player.unequippedGears.Count, panel.inventoryList.Count);
        // The total is rounded before it is formatted, so the expected text must take the same two
        // steps in the same order.
        Assert.Equal(CalcUtils.FormatNumber(MathF.Round(Player.GetTotalApAndHp().x)), panel.totalApText.Text);
    }

    /// <summary>
    /// The cast throws if a tile holds anything but gear, so a foreign item in the grid fails the
    /// test rather than being skipped.
    /// </summary>
    static Gear ItemOf(SceneObject tile) => (Gear)tile.Require<UIItem>().item;

    [Fact]
    public void Equipping_levelling_and_salvaging_by_double_click_survive_a_relaunch()
    {
        // The folder is declared outside both runs because the second must find what the first
        // saved there.
        using var save = new TempFolder();
        var folder = save.Path;
        var attack = Isolated.Run(() =>
        {
            using var game = StartMenu(
                new() { Prepare = profile => profile.gold = 50_000 },
                new() { DataFolder = folder }
            );
            var old = GiveGear(ItemSlot.Weapon, equipped: true);
            var staff = GiveGear(ItemSlot.Weapon, ItemRarity.Rare);
            Player.GainMaterial(ItemSlot.Weapon, 12);
            game.OpenInventory();
            var panel = game.Inventory;

            game.PressAndSettle(old.uiItem!);
            // Both clicks count on this button: the piece goes from level 1 to 3, one level for
            // each.
            game.DoubleClick(panel.levelUpButton);
            Assert.Equal(3, old.level);
            game.PressAndSettle(panel.salvageButton);
            // Here the second click must do nothing. Gold and blueprints come back to exactly
            // 50,000 and 12, so a refund paid twice would show as a surplus.
            game.DoubleClick(panel.confirmSalvageButton);
            Assert.Equal((1, 50_000, 12), (old.level, (int)Player.gold, Player.materials[0].amount));

            panel.CloseItemPopup();
            game.UntilMenuIsIdle();
            game.PressAndSettle(staff.uiItem!);
            Assert.True(game.IsVisible(panel.popupPlusTooltipText));
            game.Press(panel.levelAllButton);
            // A second click that acted on the worn piece could take it off again, so the staff
            // must end up equipped. CanLevelUp being false shows that the level-all press went on
            // until no further level was possible.
            game.DoubleClick(panel.equipButton);
            Assert.True(staff is { equipped: true, level: > 2 } && !staff.CanLevelUp());
            AssertTilesMatchTheProfile(game);
            return panel.totalApText.Text;
        });

        Isolated.Run(() =>
        {
            using var game = StartMenu(options: new() { DataFolder = folder });
            game.OpenInventory();
            var staff = game.Inventory.gearList[0]!;
            Assert.Equal(attack, game.Inventory.totalApText.Text);
            // What is left plus what salvaging would return must equal the starting gold. This
            // holds only if the levels were paid for once and both the gold and the staff's level
            // were saved.
            Assert.Equal(50_000, Player.gold + staff.GetSalvageGoldYield());
            Assert.Equal(12, Player.materials[0].amount + staff.GetSalvageBlueprintYield());
            // The one loose piece is the old weapon, which the staff pushed out of its slot.
            Assert.Single(game.Inventory.inventoryList);
        });
    }

    /// <summary>
    /// The rows also fix which reason wins. The maxed ring has no gold either, yet the toast speaks
    /// of the level; with no gold and no blueprints given, gold is named; only with 9999 gold does
    /// the lack of blueprints come up.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "ui_toast_Level")]
    [InlineData(false, 0, "ui_toast_Gold")]
    [InlineData(false, 9999, "ui_toast_Blueprint")]
    public void A_refused_level_up_says_why_and_costs_nothing(bool maxed, int gold, string toast) =>
        Isolated.Run(() =>
        {
            using var game = StartMenu(new() { Prepare = profile => profile.gold = gold });
            var level = maxed ? EconomyFormulas.GetMaxLevel(ItemRarity.Common) : 1;
            var ring = GiveGear(ItemSlot.Ring, level: level);
            game.OpenInventory();

            game.PressAndSettle(ring.uiItem!);
            game.Press(game.Inventory.levelAllButton);
            // The toast needs a few frames to appear before the text can be looked for.
            game.Step(5);

            Assert.True(game.Sees(LanguageManager.GetString(toast)));
            Assert.Equal((level, gold), (ring.level, (int)Player.gold));
        });

    [Fact]
    public void A_drag_on_the_item_popup_leaves_the_panel_behind_it_still() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            // Forty pieces make the grid long, so that a drag reaching the panel behind would have
            // something to scroll.
            var pieces = Enumerable.Range(0, 40).Select(_ => GiveGear(ItemSlot.Ring)).ToList();
            game.OpenInventory();
            game.Inventory.OnGearClicked(pieces[0]);
            game.Run(0.5f);
            // Read after the half second in which the popup opens, so only the drag can account
            // for a difference.
            var before = game.Inventory.mainScroll.AnchoredY;

            game.Drag(game.Inventory.attributeTexts[2], new Vec2(0, 400));

            Assert.Equal(before, game.Inventory.mainScroll.AnchoredY);
        });

    [Fact]
    public void The_sort_button_goes_round_the_three_orders() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            // Each piece leads in one respect: this ring in rarity, the amulet in level, and the
            // weapon in slot. Each of the three orders therefore has a different first piece.
            var rare = GiveGear(ItemSlot.Ring, ItemRarity.Rare);
            var levelled = GiveGear(ItemSlot.Amulet, level: 5);
            var weapon = GiveGear(ItemSlot.Weapon);
            game.OpenInventory();

            // The rows are the orders after the first, second and third press: by level, by slot,
            // by rarity. The cast gives the nested collection expressions a type, which foreach
            // cannot infer.
            foreach (
                var order in (Gear[][])
                    [
                        [levelled, rare, weapon],
                        [weapon, rare, levelled],
                        [rare, levelled, weapon],
                    ]
            )
            {
                game.PressAndSettle(game.Inventory.sortButton);
                Assert.Equal(order, game.Inventory.inventoryList);
                AssertTilesMatchTheProfile(game);
            }
        });

    [Fact]
    public void Tiles_stay_true_through_changes_in_mid_flight_and_while_away() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            // Slots repeat every three pieces and levels every four. Pieces 0 and 3 thus share
            // slot 0 at levels 1 and 4, so equipping piece 3 below displaces piece 0 just after it
            // was put on.
            var pieces = Enumerable.Range(0, 23).Select(i => GiveGear((ItemSlot)(i % 3), level: 1 + i % 4)).ToList();
            game.OpenInventory();

            game.Press(game.Inventory.gearTransforms[0].Children[0].Require<CustomButton>());
            // From here to the change of panel no Step or Run is called, so each change reaches
            // the panel without time given for the last one to settle.
            Player.equippedGears[0]!.Unequip();
            pieces[0].Equip();
            game.Inventory.OnSortingPressed();
            pieces[3].Equip();
            game.Menu.ChangePanel(MenuPanels.Start);
            // These three changes happen while another panel is shown; reopening the inventory has
            // to pick up an equip, a removal and a new piece together.
            pieces[1].Equip();
            Player.RemoveGear(pieces[2]);
            GiveGear(ItemSlot.Boot);
            game.OpenInventory();

            AssertTilesMatchTheProfile(game);
        });

    [Theory]
    [InlineData(ItemRarity.Common, ItemRarity.Common)]
    [InlineData(ItemRarity.Rare, ItemRarity.Common)]
    [InlineData(ItemRarity.Common, ItemRarity.Epic)]
    public void The_item_popup_tells_by_how_much_wearing_a_piece_would_change_the_total(
        ItemRarity worn,
        ItemRarity offered
    ) =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            var equipped = GiveGear(ItemSlot.Weapon, worn, equipped: true);
            var spare = GiveGear(ItemSlot.Weapon, offered);
            var now = Player.GetTotalApAndHp().x;
            // The spare is put straight into the slot to measure the total with it, then the worn
            // piece is put back. It must be back before the inventory opens, or the popup would
            // compare the spare with itself.
            Player.equippedGears[0] = spare;
            // The cast cuts towards zero: a total going from 100 to 87.5 gives -12, not -13. Equal
            // pieces give 0, which falls in the gain branch below.
            var percent = (int)((Player.GetTotalApAndHp().x / now - 1) * 100);
            Player.equippedGears[0] = equipped;
            game.OpenInventory();
            var panel = game.Inventory;

            game.PressAndSettle(spare.uiItem!);

            // A loss carries its own minus sign.
            var (shown, hidden, text) =
                percent < 0
                    ? (panel.popupNegativeTooltipText, panel.popupPlusTooltipText, Captions.Percent(percent))
                    : (
                        panel.popupPlusTooltipText,
                        panel.popupNegativeTooltipText,
                        Captions.Percent(CalcUtils.FormatNumber(percent))
                    );
            Assert.True(game.IsVisible(shown) && !game.IsVisible(hidden));
            Assert.Equal(text, shown.Text);
        });

    [Fact]
    public void A_blueprint_stack_drawn_whole_shows_its_count_and_a_gain_or_spend_shortens_it() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu(
                new() { Prepare = profile => profile.materials[(int)ItemSlot.Ring].amount = 1500 }
            );
            // The menu's set-up makes the panel's tiles.
            var tile = Player.materials[(int)ItemSlot.Ring].uiItem!;
            Assert.Equal(LanguageManager.Format("xAmount", 1500), tile.amountText.Text);

            game.OpenInventory();
            Player.GainMaterial(ItemSlot.Ring, 100);
            // A gain rewrites the tile with the short caption, while a full redraw, such as the
            // change of language below, goes back to the translated format. The two forms are
            // therefore expected in turn on the same tile.
            Assert.Equal(Captions.Times(1600), tile.amountText.Text);
            LanguageManager.instance!.ChangeLanguage(LanguageCode.frFR);
            Assert.Equal(LanguageManager.Format("xAmount", 1600), tile.amountText.Text);
        });

    [Fact]
    public void Twelve_new_tiles_take_a_frame_after_each_fifth_and_are_ready_with_the_last() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            for (var piece = 0; piece < 12; piece++)
                GiveGear((ItemSlot)(piece % PlayerData.SlotCount));
            var panel = InventoryPanel.instance;

            // Activated directly rather than through OpenInventory, so that the count can be read
            // before a single frame has passed.
            panel.Activate(init: false);
            var made = new List<int> { panel.inventoryList.Count };
            // The limit on readings ends the loop if the panel never becomes ready; the comparison
            // below then fails instead of the test hanging.
            while (!panel.ready && made.Count < 5)
            {
                game.Step();
                made.Add(panel.inventoryList.Count);
            }

            // Five tiles come within the call itself, five in the first frame and the last two in
            // the second, when ready must already be set.
            Assert.Equal([5, 10, 12], made);
            Assert.True(panel.ready);
        });

    [Fact]
    public void The_gear_screens_patterns_drift_one_tile_left_in_six_seconds_and_one_down_in_three() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            game.OpenInventory();
            game.Run(1);
            // The offset depends on the clock and not on when the screen was opened, so the fuse
            // screen below is expected to follow the very same formula.
            Assert.Equal(new Vec2(Clock.Time / -6, Clock.Time / -3), game.Inventory.pattern.Offset);
            game.OpenFuseScreen();
            game.Run(1);
            Assert.Equal(new Vec2(Clock.Time / -6, Clock.Time / -3), game.Fusing.pattern.Offset);
            Assert.Equal(Vec2.Zero, game.Fusing.pattern.Drift);
        });
}
