/*
 * Exercises the gear fusing screen, both with three hand-picked pieces and with merge-all, down to
 * its pop-ups and animations. Give fills the profile first, Open then goes through the inventory
 * to the fusing screen, and the tests press tiles and buttons while they step frames. Three equal
 * pieces become one of the next rarity, and many expected counts follow from that. The profile
 * changes ahead of the animations, so several tests compare the two in mid-sequence or after an
 * early close.
 */
using static Tarnwick.Playtest.GameDriver;

namespace Tarnwick.Game.Tests.Meta;

public class FuseScreenTests
{
    static PlayerData Player => PlayerData.Current;

    /// <summary>
    /// The collection expression runs the query at once, so all the pieces are in the profile when
    /// the call returns. Without a rarity they get the enum's zero value.
    /// </summary>
    static List<Gear> Give(int count, ItemSlot slot, ItemRarity rarity = default) =>
        [.. Enumerable.Range(0, count).Select(_ => GiveGear(slot, rarity))];

    static void Open(GameDriver game)
    {
        // The fusing screen is reached from the inventory, so this has to come first.
        game.OpenInventory();
        game.OpenFuseScreen();
    }

    [Fact]
    public void Three_picks_fuse_once_keeping_the_best_level_and_refunding_the_rest() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            Gear[] rings =
            [
                GiveGear(ItemSlot.Ring, level: 3, equipped: true),
                GiveGear(ItemSlot.Ring, level: 7),
                GiveGear(ItemSlot.Ring),
            ];
            // These five must be locked from the start: two boots are one short of a set, and the
            // Artifact gloves cannot be fused although there are three.
            List<Gear> unfusable = [.. Give(2, ItemSlot.Boot), .. Give(3, ItemSlot.Glove, ItemRarity.Artifact)];
            var others = Give(3, ItemSlot.Amulet);
            // Worked out before the fusion uses up the rings. Only the level 3 ring is refunded,
            // since level 7 passes to the result and the third ring was never levelled.
            var gold = Player.gold + rings[0].GetSalvageGoldYield();
            Open(game);
            Assert.Equal(unfusable.Count, game.Fusing.GetInventoryList().Count(gear => gear.fuseUiItem!.isLocked));

            // A double click must count as one pick and not undo itself. With a ring chosen, the
            // amulets lock although they could be fused among themselves.
            game.DoubleClick(rings[0].fuseUiItem!);
            Assert.Equal([rings[0]], game.Fusing.checkedGear);
            Assert.All(others, gear => Assert.True(gear.fuseUiItem!.isLocked));
            // Pressing the filled slot takes the ring back out, which has to unlock the amulets
            // again.
            game.PressAndSettle(game.Fusing.fuseItems[0]);
            Assert.All(others, gear => Assert.False(gear.fuseUiItem!.isLocked));

            foreach (var ring in rings)
                game.PressAndSettle(ring.fuseUiItem!);
            game.DoubleClick(game.Fusing.mergeButton);
            game.Run(1.7f);
            game.LeaveFusePopup();
            Assert.False(game.Fusing.fuseAnimPopup.IsOpen(), "The second click should have hurried the popup.");
            game.PressAndSettle(game.Fusing.backButton);

            // One of the picked rings was worn, so the result must take over its equipment slot.
            Assert.True(Player.equippedGears[(int)ItemSlot.Ring] is { rarity: ItemRarity.Uncommon, level: 7 });
            // Two boots, three gloves and three amulets make the eight pieces left, and the new
            // ring is not among them because it is worn.
            Assert.Equal((gold, 8), (Player.gold, Player.unequippedGears.Count));
            InventoryTests.AssertTilesMatchTheProfile(game);
        });

    [Fact]
    public void The_picks_and_their_preview_stay_under_the_fuse_popup_until_it_has_gone() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            var boots = Give(6, ItemSlot.Boot);
            Open(game);
            var fusing = game.Fusing;
            foreach (var boot in boots.Take(3))
                game.PressAndSettle(boot.fuseUiItem!);
            game.Press(fusing.mergeButton);
            game.Run(0.5f);

            // The profile already holds the outcome, three spare boots and one new one, while the
            // screen behind the pop-up must still show the old picks.
            Assert.Equal(boots.Take(3), fusing.checkedGear);
            Assert.All(fusing.fuseItems, slot => Assert.True(slot.Owner.Active));
            Assert.True(fusing.fuseResultItem.Owner.Active);
            Assert.False(game.CanPress(fusing.mergeButton));
            Assert.Equal(4, Player.unequippedGears.Count);

            game.Until(() => fusing.fuseAnimPopup.IsDone());
            game.LeaveFusePopup();
            Assert.Empty(fusing.checkedGear);
            Assert.All(fusing.fuseItems, slot => Assert.False(slot.Owner.Active));
            // Still four: clearing the picks when the pop-up goes must not fuse a second time.
            Assert.Equal(4, Player.unequippedGears.Count);
        });

    [Fact]
    public void Only_the_spinner_shows_while_the_grid_is_built() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            // Enough tiles to keep the grid unfinished after the five frames stepped below, where
            // the loading state is checked.
            Give(150, ItemSlot.Ring);
            game.OpenInventory();
            var fusing = game.Fusing;
            game.Press(game.Inventory.mergeButton);
            game.Step(5);

            Assert.False(fusing.ready);
            Assert.True(game.IsVisible(fusing.loadingObj));
            Assert.False(game.IsVisible(fusing.mergeAllButton) || game.IsVisible(fusing.resultText));

            game.Until(() => fusing.ready);
            Assert.True(game.IsVisible(fusing.mergeAllButton) && !game.IsVisible(fusing.loadingObj));
        });

    [Fact]
    public void The_filter_gates_merge_all_which_then_covers_every_slot() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            // Two weapons are too few, three chest pieces give one, and 28 rings go to 9, 3 and 1
            // with one left over.
            Give(2, ItemSlot.Weapon);
            Give(3, ItemSlot.Chest);
            Give(28, ItemSlot.Ring);
            Open(game);
            var fusing = game.Fusing;

            game.PressAndSettle(fusing.filterToggle);
            game.PressAndSettle(fusing.filterButtons[1]);
            game.PressAndSettle(fusing.mergeAllButton);
            // Under the first filter merge-all must do nothing, so all 2 + 3 + 28 pieces remain.
            Assert.Equal(33, Player.unequippedGears.Count);

            game.PressAndSettle(fusing.filterToggle);
            game.PressAndSettle(fusing.filterButtons[2]);
            // The second click must not disturb the merge. The pop-up can be dismissed only when
            // its end panel takes the pointer, hence the wait before clicking the middle of the
            // screen.
            game.DoubleClick(fusing.mergeAllButton);
            game.Until(() => fusing.mergeAllPopup.endCg.BlocksPointer);
            game.Click(Screen.Size / 2);
            Assert.False(fusing.mergeAllPopup.isOpen);
            game.PressAndSettle(fusing.backButton);

            // Sorted rarities: two weapons and the odd ring at 0, the chest piece at 1, and the
            // ring at 3 after three rounds. Chest pieces and rings both merged, so the filter did
            // not narrow the merge to one slot.
            Assert.Equal([0, 0, 0, 1, 3], Player.unequippedGears.Select(gear => (int)gear.rarity).Order());
            InventoryTests.AssertTilesMatchTheProfile(game);
        });

    /// <summary>
    /// The frame counts cut the merge off at its very start and at two later moments.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    [InlineData(125)]
    public void Closing_in_the_middle_of_a_merge_frees_the_menu_and_keeps_the_result(int frames)
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = StartMenu(options: new() { DataFolder = folder });
            Give(27, ItemSlot.Boot);
            Open(game);
            game.Press(game.Fusing.mergeAllButton);
            game.Step(frames);

            game.Fusing.Close();
            game.Run(1);

            InventoryTests.AssertTilesMatchTheProfile(game);
            // A swipe reaches the start panel only if closing has given the menu its navigation
            // back.
            game.Drag(new Vec2(900, 1200), new Vec2(100, 1200));
            Assert.Equal(MenuPanels.Start, game.Menu.currentPanelIndex);
        });

        Isolated.Run(() =>
        {
            using var game = StartMenu(options: new() { DataFolder = folder });
            // Read from the save by a second launch: 27 boots become 9, 3 and then 1, which is
            // three rarities up.
            Assert.Equal(ItemRarity.Epic, Assert.Single(Player.unequippedGears).rarity);
        });
    }

    [Fact]
    public void A_big_merge_leaves_both_grids_true_even_if_the_screen_was_reopened_meanwhile() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            GiveGear(ItemSlot.Ring, equipped: true);
            // Deals the pieces out over the slots in turn, with levels running 1, 2, 3, so that
            // the merge touches many groups at once.
            for (var piece = 0; piece < 100; piece++)
                GiveGear((ItemSlot)(piece % PlayerData.SlotCount), level: 1 + piece % 3);
            Open(game);

            // The handlers are called directly with no frame between them, so the screen closes
            // and reopens while the merge is still under way.
            game.Fusing.OnMergeAllPressed();
            game.Inventory.CloseFusePanel();
            game.Inventory.OpenFusePanel();
            game.Run(3);

            Assert.False(Player.CanFuseItems());
            // The fusing grid lists worn gear too, so it holds one tile more than the unequipped
            // list.
            Assert.Equal(Player.unequippedGears.Count + 1, game.Fusing.GetInventoryList().Count);
            InventoryTests.AssertTilesMatchTheProfile(game);
        });

    [Fact]
    public void Merged_pieces_lose_their_picture_as_they_shrink_into_the_burst() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            Give(3, ItemSlot.Boot);
            Open(game);
            var popup = game.Fusing.mergeAllPopup;
            game.Press(game.Fusing.mergeAllButton);
            // Timed from the moment the background is fully opaque, so that the 0.7 seconds end
            // while the pieces are shrinking.
            game.Until(() => popup.mainBgCg.Alpha >= 1);
            game.Run(0.7f);

            var flying = popup.initialItemsParent.Children.Select(tile => tile.Require<UIItem>()).ToList();
            Assert.Equal(3, flying.Count);
            Assert.All(flying, tile => Assert.False(tile.content.Active));
        });

    [Fact]
    public void A_new_piece_pops_in_its_place_at_full_strength_while_the_result_still_fades_in() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            Give(3, ItemSlot.Boot);
            Open(game);
            var popup = game.Fusing.mergeAllPopup;
            game.Press(game.Fusing.mergeAllButton);
            // The pattern fails on an empty list as well, so this waits safely until the first
            // result tile exists and its scaler is switched on.
            game.Until(() => popup.endUIItems is [{ scaler.Active: true }, ..]);

            var tile = popup.endUIItems[0].Widget;
            var place = tile.ScreenCenter;
            // Proves that the panel is caught in mid-fade. Only then does the tile's full opacity
            // show that it does not fade along with the panel.
            Assert.InRange(popup.endCg.Opacity, 0.01f, 0.99f);
            Assert.Equal(1, tile.Opacity);
            game.Until(() => popup.endCg.BlocksPointer);
            game.Run(1);
            // Compared with the spot noted when the tile popped in, so a layout that shifts once
            // the panel has settled would fail here.
            Assert.Equal(place, tile.ScreenCenter);
        });

    [Fact]
    public void A_merge_all_makes_every_tile_it_needs_at_once() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            Give(9, ItemSlot.Boot);
            Open(game);
            var popup = game.Fusing.mergeAllPopup;
            // Seven merged and eleven made are no real fusion. Arbitrary, unequal counts show that
            // the tiles follow the lists passed in.
            var merged = game.Fusing.GetInventoryList().Take(7).ToList();
            List<Gear> made = [.. Enumerable.Range(0, 11).Select(_ => new Gear { rarity = ItemRarity.Uncommon })];
            popup.Open();
            // No frame is stepped before the next check, so the tiles of the merged pieces must
            // exist by the time this call returns.
            _ = popup.OnMergeAll(merged, made);
            Assert.Equal(merged.Count, popup.initialItemsParent.Children.Count);

            game.Until(() => !popup.startSequencePlaying);
            game.Step();
            // Order matters too: result tiles have to follow the list of made pieces one by one.
            Assert.Equal(made, popup.endUIItems.Select(tile => (Gear)tile.item));
            Assert.Equal(made.Count, popup.itemsParent.Children.Count);
        });

    [Fact]
    public void Each_stat_line_counts_its_own_start_value_up_to_the_new_one() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu();
            var rings = Give(3, ItemSlot.Ring);
            FusePopupData? shown = null;
            // Captures the very data object that the pop-up animates, so its lines can be read
            // again later.
            PlayerData.OnGearFused += (_, data) => shown = data;
            Open(game);
            foreach (var ring in rings)
                game.PressAndSettle(ring.fuseUiItem!);
            game.DoubleClick(game.Fusing.mergeButton);
            var lines = shown!.EndProduct.EndProductDetails;
            Assert.All(lines, line => Assert.True(line.DetailFromValue < line.DetailToValue));

            game.Run(7.5f);
            // The start value itself is counted up as the animation runs, so each line must end
            // with both of its values equal.
            Assert.All(lines, line => Assert.Equal(line.DetailToValue, line.DetailFromValue));
        });
}
