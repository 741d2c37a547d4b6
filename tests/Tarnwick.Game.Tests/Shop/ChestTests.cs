/*
 * Drives the store's chest popup and checks what the player ends up holding after paying with
 * keys, gems or a video, and after chests opened directly from code. Each test works inside
 * Isolated.Run; the key test uses two such blocks over one data folder, so the second start sees
 * only what the first one saved. A purchase opens the popup, and its end panel then sells further
 * chests, so the checks read the player's gear and gems alongside the popup's own state.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Shop;

public class ChestTests
{
    /// <summary>
    /// Compared with a count taken on entering the store, so gear the profile already holds does
    /// not upset the sums.
    /// </summary>
    static int GearCount => Player.unequippedGears.Count;

    [Fact]
    public void Keys_open_all_their_chests_at_once_and_quitting_in_the_middle_keeps_the_gear()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var gear = Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: new() { DataFolder = folder });
            var (store, before) = (game.EnterStore(), GearCount);
            // Two separate gains, 2 + 1, make three keys that a single press has to spend.
            new ItemKey { amount = 2 }.Gain(ContextCategory.Shop);
            new ItemKey().Gain(ContextCategory.Shop);

            var key = store.smallChestShopItem.keyButtonRt;
            game.PressInStore(StorePanel.Chests, key);
            // A second click on the same spot while the chests open must not change the count of
            // three.
            game.Click(key.ScreenCenter);
            game.Run(0.3f);

            // The popup is still running although all three pieces are already counted, so leaving
            // the block here is the quit in the middle.
            Assert.False(store.chestPopup.IsDone());
            Assert.Equal(before + 3, GearCount);
            return GearCount;
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: new() { DataFolder = folder });
            Assert.Equal((gear, 3, 0), (GearCount, Player.totalOpenedSmallChests, Player.silverKeys.Count));
        });
    }

    [Fact]
    public void Gems_buy_one_chest_then_ten_until_they_run_out() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var (store, before) = (game.EnterStore(), GearCount);
            var (popup, more) = (store.chestPopup, store.chestPopup.endPanelHandler);
            // Ten chests cost nine keys' worth. At a price of P the player starts with 10P + 1,
            // pays P and then 9P, and is left with exactly 1 gem.
            Player.gem = Config.CommonKeyGemValue * (1 + 9) + 1;

            game.PressInStore(StorePanel.Chests, store.smallChestShopItem.priceButton);
            game.Step(2);
            Assert.False(game.CanPress(more.tenChestText));
            game.TapChestPopup();
            game.TapChestPopup();
            game.TapChestPopup();
            Assert.False(popup.IsDone());
            // New gear goes to the end of the list, so the last entry is the piece just drawn.
            Assert.True(game.Sees(Player.unequippedGears[^1].GetName()!));
            // The prompt fades out with the opening and stays out.
            game.Run(1);
            Assert.Equal(0, popup.chestPanelHandler.tapToContinueLabel.Alpha);

            game.Press(more.tenChestText);
            game.SkipChestOpening();
            Assert.Equal((1, before + 11), (Player.gem, GearCount));
            // The tiles must show the ten newest pieces in the order they were added.
            Assert.Equal(
                Player.unequippedGears.TakeLast(10),
                more.chestItemsParent.GetAllInChildren<UIRewardItem>().Select(tile => tile.GetItem())
            );
            // Ten rewards take four columns; the frame is the grid's height and 80 wider, as room allows.
            var (grid, frame) = (more.chestItemsParent, more.bgRect);
            Assert.Equal(4, ((GridLayout)grid.Layout!).Columns);
            // For example, a grid 400 wide asks for 480, but with an initial view of 440 the frame
            // stops at 440.
            Assert.Equal(MathF.Min(grid.Width + 80, more.initialViewSize.x), frame.Width, 0.01f);
            Assert.Equal(grid.Height, frame.Height, 0.01f);

            // One gem cannot pay for a chest, so this press must change neither count and only
            // bring up the message about gems.
            game.Press(more.oneChestText);
            game.Run(4);
            Assert.Equal((1, before + 11, 0), (Player.gem, GearCount, CustomPopup.count));
            Assert.True(game.Sees(LanguageManager.GetString("ui_store_gemsFromBosses")));
            Assert.False(game.Menu.IsInputBlocked());
        });

    [Fact]
    public void A_video_opens_one_small_chest_and_the_daily_chest_cannot_be_bought_again() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var store = game.EnterStore();
            Assert.False(store.megaChestShopItem.adButton.Owner.Active);
            // The second round presses the same video button again, and the total must still be 1.
            for (var i = 0; i < 2; i++)
            {
                game.WatchVideo(() => game.PressInStore(StorePanel.Chests, store.smallChestShopItem.adButton));
                game.SkipChestOpening();
                store.chestPopup.Disappear(flow: false);
                Assert.Equal(1, Player.totalOpenedSmallChests);
            }

            var gems = Player.gem;
            Item.OpenChest([new Currency(ItemType.Gem, 500)], null, 2, ContextCategory.Shop);
            game.SkipChestOpening();
            // After a chest opened from code, a click where the one-chest button sits closes the
            // popup and must not spend any of the 500 gems.
            game.Click(store.chestPopup.endPanelHandler.oneChestText.ScreenCenter);
            Assert.True(store.chestPopup.IsDone());
            Assert.Equal(gems + 500, Player.gem);
        });

    [Fact]
    public void A_large_haul_is_laid_out_and_flown_all_at_once() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var popup = game.EnterStore().chestPopup;
            List<Item> haul = [.. Enumerable.Range(0, 40).Select(_ => new Gear())];
            Item.OpenChest(haul, null, ChestPopup.DailyChest, ContextCategory.Shop);
            // Checked before the opening is skipped, so all forty tiles must exist as soon as
            // OpenChest returns.
            Assert.Equal(haul, popup.endPanelHandler.uiRewardItems.Select(tile => tile.GetItem()));

            game.SkipChestOpening();
            popup.Disappear(flow: true);
            var flying = Pieces();
            Assert.True(flying >= haul.Count);
            game.Step(3);
            // An unchanged count three steps later shows that no pieces were held back for later
            // frames.
            Assert.Equal(flying, Pieces());

            static int Pieces() => VeskaFlowHandler.instance.Owner.GetAllInChildren<VeskaFlowPiece>().Count;
        });
}
