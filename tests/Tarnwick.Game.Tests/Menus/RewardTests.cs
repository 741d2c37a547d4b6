/*
 * Checks how a reward reaches the player on screen: as pieces that fly to a counter, as tiles in
 * the rewards popup, and as the icons and tints those tiles wear. Each test starts a menu inside
 * Isolated.Run, acts on it, and runs frames by hand where motion matters, so the order of grants,
 * frames and asserts is part of the test. Grant starts a flight, and OnVeskaReach reports the
 * value of a piece as it lands.
 */
namespace Tarnwick.Game.Tests.Menus;

public sealed class RewardTests
{
    /// <summary>
    /// Looked up anew at each use, so a test reaches the handler that is current once its own menu
    /// has started.
    /// </summary>
    static VeskaFlowHandler Flow => VeskaFlowHandler.instance;

    /// <summary>
    /// Gives the item and then starts its flight, as two separate calls, so a test can have flying
    /// pieces without opening a popup.
    /// </summary>
    static void Grant(Item item)
    {
        item.Gain(ContextCategory.Null);
        item.Flow(Flow.rootRect);
    }

    [Fact]
    public void A_flight_shares_its_total_among_at_most_thirty_pieces() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            List<double> landed = [];
            Flow.OnVeskaReach += (value, _) => landed.Add(value);
            (ItemType Type, int Total, int Pieces, int Largest)[] cases =
            [
                (ItemType.Gold, 250, 5, 50),
                (ItemType.Gold, 10_000, 30, 334),
                (ItemType.Gold, 7, 5, 2),
                (ItemType.Gem, 3, 4, 1),
                (ItemType.Energy, 20, 30, 1),
                (ItemType.Gold, 0, 0, 0),
            ];
            // Shares are whole numbers that differ by at most one: 10,000 over 30 pieces is ten of
            // 334 and twenty of 333, and 7 over 5 is 2, 2, 1, 1, 1. When there are more pieces
            // than units some land with nothing, as with 3 gems in 4 pieces, yet they still count
            // as pieces.
            foreach (var (type, total, pieces, largest) in cases)
            {
                landed.Clear();
                Grant(new Currency(type, total));
                game.Until(() => !Flow.IsFlowing(), seconds: 3);
                // A total of zero sends no pieces, so DefaultIfEmpty supplies the 0 without which
                // Max would throw on the empty list.
                Assert.Equal(
                    (total, pieces, largest),
                    ((int)landed.Sum(), landed.Count, (int)landed.DefaultIfEmpty().Max())
                );
            }
        });

    [Fact]
    public void Overlapping_flights_count_up_without_falling_back_and_leave_the_icon_its_size() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Prepare = profile => profile.gold = 100 });
            List<int> shown = [];
            // Reads the counter inside the event, so the text must already include the landing
            // piece: the last entry has to be the full 400.
            Flow.OnVeskaReach += (_, _) => shown.Add(int.Parse(game.Menu.goldText.Text));
            Grant(new Currency(ItemType.Gold, 250));
            // The gold has been given, but the counter holds its old value until the first piece
            // lands.
            Assert.Equal("100", game.Menu.goldText.Text);
            // Three of the five pieces of 50 are down and two still in the air, so the second
            // flight starts in the middle of the first.
            game.Until(() => shown.Count == 3);
            Grant(new Currency(ItemType.Gold, 50));
            game.Run(3);

            // Sorting changes nothing if the counter never fell. The second flight also has five
            // pieces, which makes ten landings, and 100 + 250 + 50 gives 400.
            Assert.Equal(shown.Order(), shown);
            Assert.Equal((10, 400, 1f), (shown.Count, shown[^1], Flow.goldIcon.LocalScale.x));
            Assert.Empty(Flow.Owner.GetAllInChildren<VeskaFlowPiece>());
        });

    [Fact]
    public void Pieces_land_at_four_frames_a_second() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            Grant(new Currency(ItemType.Gem, 100));
            Flow.SpawnFlow(FeatureFlow.Shop);
            // Forty frames of a quarter second make ten seconds, with steps long enough to jump
            // over short stages of a flight.
            for (var frame = 0; frame < 40; frame++)
                Frame.Run(0.25f);
            Assert.False(Flow.IsFlowing());
        });

    [Fact]
    public void A_landed_piece_settles_in_as_many_frames_at_any_frame_rate() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var landed = false;
            Flow.OnVeskaReach += (_, _) => landed = true;
            // The calls run one after the other and share the landed flag, so the second must
            // start with no piece left from the first.
            Assert.Equal(FramesToSettle(60), FramesToSettle(30));

            int FramesToSettle(int rate)
            {
                landed = false;
                Grant(new ItemKey());
                while (!landed)
                    Frame.Run(1f / rate);
                // Counting starts at the landing, because the flight itself may take a different
                // number of frames at each rate. It ends when the last piece has left the
                // handler's children, which also clears the way for the next call.
                var frames = 0;
                for (; Flow.Owner.GetAllInChildren<VeskaFlowPiece>().Count > 0; frames++)
                    Frame.Run(1f / rate);
                return frames;
            }
        });

    [Fact]
    public void A_tap_hurries_the_rewards_popup_and_only_a_later_one_flies_its_tiles() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var popup = MainPanel.instance.rewardsPopup;
            List<Item> items =
            [
                new Currency(ItemType.Gem, 5),
                new ItemKey(),
                new Gear(),
                new ItemMaterial { amount = 3 },
            ];
            popup.Open(items);
            var tiles = popup.uiRewardItems.ToList();
            // Waits until the first tile has begun to appear, so the taps fall while the reveal is
            // still running.
            game.Until(() => tiles[0].scaler.Active);
            game.Click(Screen.Size / 2);
            // The second tap comes too early to close the popup. The "x3" belongs to the last
            // item, so seeing it shows that the first tap brought the reveal to its end.
            game.Click(Screen.Size / 2);
            Assert.True(popup.isOpen && game.Menu.IsInputBlocked() && game.Sees("x3"));

            game.Run(0.6f);
            game.Click(Screen.Size / 2);
            Assert.True(!popup.isOpen && Flow.IsFlowing());

            popup.Open(items);
            // Compared as sets: opening again must reuse the same tile objects, in whatever order.
            Assert.Equal(tiles.ToHashSet(), popup.uiRewardItems.ToHashSet());
        });

    [Fact]
    public void A_secret_piece_cycles_its_silhouettes_until_the_tile_shows_something_else() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var tile = RewardTileLayout.Create();
            tile.Initialize(
                new Gear
                {
                    slot = ItemSlot.Ring,
                    questionMark = true,
                    hideType = HideType.HIDESLOT,
                }
            );
            Theme.Canvas(CanvasOrder.Popups, tile).Spawn();
            Assert.Equal(Sprite.Load("ItemHideSprites/HideRing"), tile.iconImage.Sprite);
            game.Run(0.4f);
            Assert.Equal(Sprite.Load("ItemHideSprites/HideChest"), tile.iconImage.Sprite);

            var gold = new Currency(ItemType.Gold, 0);
            tile.Initialize(gold);
            // The press opens the tooltip, whose description is checked below. The full second is
            // longer than the 0.4 that changed the silhouette above, so a cycle still running
            // would have replaced the gold icon.
            game.Press(tile);
            game.Run(1);
            Assert.Equal(gold.GetSprite(), tile.iconImage.Sprite);
            Assert.True(game.Sees("x0") && game.Sees(gold.GetDescription()));
            game.Click((540, 560));
            Assert.False(tile.tooltip!.GetIsOpen());
        });

    [Fact]
    public void A_secret_that_takes_over_a_cycling_tile_cycles_on_from_where_it_was() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            static Gear Secret(ItemSlot slot) =>
                new()
                {
                    slot = slot,
                    questionMark = true,
                    hideType = HideType.HIDESLOT,
                };
            var tile = RewardTileLayout.Create();
            tile.Initialize(Secret(ItemSlot.Ring));
            Theme.Canvas(CanvasOrder.Popups, tile).Spawn();
            // Long enough for one change of silhouette, so the cycle is already past its first
            // step when the second secret arrives.
            game.Run(0.4f);

            // The new secret shows its own slot at once, but the running cycle is not started
            // afresh: the next change leads to the glove.
            tile.Initialize(Secret(ItemSlot.Boot));
            Assert.Equal(Sprite.Load("ItemHideSprites/HideBoot"), tile.iconImage.Sprite);
            game.Run(0.5f);
            Assert.Equal(Sprite.Load("ItemHideSprites/HideGlove"), tile.iconImage.Sprite);
        });

    [Fact]
    public void Gear_and_blueprint_icons_take_their_items_tint_and_others_none() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var secret = new Gear { questionMark = true, hideType = HideType.HIDEARCHETYPE };
            var blueprints = new ItemMaterial { amount = 2 };
            (Item, Color)[] cases =
            [
                (secret, secret.GetSpriteColor()),
                (blueprints, blueprints.GetColor()),
                (new Currency(ItemType.Gold, 5), Color.White),
            ];
            var tile = RewardTileLayout.Create();
            // One tile takes the items in turn, with the currency last, so its white also proves
            // that the earlier tint was replaced.
            foreach (var (item, tint) in cases)
            {
                tile.Initialize(item);
                Assert.Equal(tint, tile.iconImage.Color);
            }
        });

    [Fact]
    public void Blueprints_wear_their_colour_on_the_gear_tiles_too_and_a_reused_tile_drops_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var blueprints = new ItemMaterial { slot = ItemSlot.Ring, amount = 2 };
            var tile = ItemTileLayout.Create();
            tile.InitializeItem(blueprints);
            Assert.Equal(blueprints.GetColor(), tile.itemImage.Color);
            tile.InitializeItem(new Gear { slot = ItemSlot.Ring });
            Assert.Equal(Color.White, tile.itemImage.Color);
        });

    [Fact]
    public void A_gear_tile_marks_the_best_spare_and_its_flying_copy_is_bare() =>
        Isolated.Run(() =>
        {
            var gear = new Gear { level = 3 };
            using var game = GameDriver.StartMenu(new() { Prepare = profile => profile.AddGear(gear) });
            var tile = ItemTileLayout.Create();
            Theme.Canvas(CanvasOrder.Popups, tile).Spawn();
            tile.InitializeItem(gear);
            Assert.True(tile.equipableNotifTransform.Active && !tile.salvageNotifTransform.Active && game.Sees("Lv 3"));

            // The copy starts exactly over the tile, checked before a frame has run, and is gone
            // again within half a second.
            var copy = tile.MoveAnimation(new Vec3(100, 100, 0));
            Assert.Equal(tile.Widget.ScreenBounds, copy.Widget.ScreenBounds);
            Assert.False(copy.equipableNotifTransform.Active);
            game.Run(0.5f);
            Assert.False(copy.Exists());

            // With an amount of zero the tile hides itself. The tile keeps this same object, so
            // UpdateMaterialAmount can pick up the changed amount and show the tile without
            // another InitializeItem.
            var blueprints = new ItemMaterial();
            tile.InitializeItem(blueprints);
            Assert.False(tile.Owner.Active);
            blueprints.amount = 2;
            tile.UpdateMaterialAmount();
            Assert.True(game.Sees("x2") && !game.Sees("Lv 3") && !tile.equipableNotifTransform.Active);
        });
}
