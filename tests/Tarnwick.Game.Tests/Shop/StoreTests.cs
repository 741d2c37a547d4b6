/*
 * Plays through the store panel and checks what each press does to gold, gems, energy and the
 * offers on show. Each test body runs inside Isolated.Run; all but the grid test start a game
 * there, open the store and press its buttons through the GameDriver. Balances are static fields
 * of Player, so a test sets them just before the press they matter to and compares totals
 * afterwards. The daily offers test uses two isolated runs over one save folder, which makes the
 * second a relaunch of the first.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Shop;

public class StoreTests
{
    [Fact]
    public void A_category_centres_at_most_three_columns() =>
        Isolated.Run(() =>
        {
            // A width of 700 could hold five tiles of 100 with gaps of 20, so the cap of three is
            // what decides. Three take 340 and centre on 350, which gives 230, 350 and 470. The
            // fourth starts a new row at the left column, and the height is 30 + 50 + 20 + 50 + 30
            // = 180.
            var section = Theme.Box(700, 0);
            var category = section.Add(
                new StoreCategory
                {
                    rt = section,
                    itemWidth = 100,
                    itemHeight = 50,
                }
            );
            for (var i = 0; i < 4; i++)
                category.AddItem(Theme.Box(100, 50));

            category.Rearrange();
            Assert.Equal([new(230, -55), new(350, -55), new(470, -55), new Vec2(230, -125)], Places());
            Assert.Equal(180, section.Height);

            // Only one tile fits in 120, yet the height stays at two rows; a single column would
            // need 30 + 4 × 50 + 3 × 20 + 30 = 320.
            section.Width = 120;
            category.Rearrange();
            Assert.Equal(180, section.Height);

            // A horizontal category keeps all four tiles in one row, 120 apart, even past the edge
            // of its section.
            category.isHorizontal = true;
            category.Rearrange();
            Assert.Equal([new(60, -55), new(180, -55), new(300, -55), new Vec2(420, -55)], Places());

            // An empty grid keeps its paddings less one gap between rows.
            (category.isHorizontal, section.Width) = (false, 700);
            category.items.Clear();
            category.Rearrange();
            Assert.Equal(30 + 30 - 20, section.Height);

            // Reads the tiles afresh at each call, so it shows the layout of the latest Rearrange.
            Vec2[] Places() => [.. category.items.Select(tile => tile.AnchoredPosition)];
        });

    [Fact]
    public void Gold_is_free_once_then_takes_a_video_or_gems() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var store = game.EnterStore();
            var (small, large) = (store.goldShopItems[0], store.goldShopItems[2]);
            (Player.gold, Player.gem) = (0, 210);

            // The second click lands where the price button is, just after the free claim. It must
            // not buy, so the gems stay at 210.
            game.PressInStore(StorePanel.Gold, small.freeButton);
            game.Click(small.priceButton.Widget.ScreenCenter);
            Assert.Equal((small.GetAmount(), 210), (Player.gold, Player.gem));

            game.WatchVideo(() => game.PressInStore(StorePanel.Gold, small.adButton));
            // A double click buys one pack; later presses buy until the gems are short.
            Player.gem = 410;
            // PressInStore is given its category, but DoubleClick is not, so the store has to be
            // moved to the gold packs first.
            StorePanel.instance.GoToCategory(StorePanel.Gold);
            game.Run(0.5f);
            game.DoubleClick(large.priceButton);
            Assert.Equal(210, Player.gem);
            game.Press(large.priceButton);
            game.Run(0.5f);
            game.Press(large.priceButton);
            // The large pack costs 200 gems: 410 falls to 210, then to 10, and the third press is
            // refused. The small pack was granted twice, free and by video. The cast drops any
            // fraction of the gold left by the factor of 1.25.
            var bought = (int)(MetaConverter.ConvertGemToGold(200, 1) * 1.25f);
            Assert.Equal((2 * small.GetAmount() + 2 * bought, 10), (Player.gold, Player.gem));
        });

    [Fact]
    public void A_pack_keeps_its_video_button_when_it_has_a_video_or_a_free_claim() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.EnterStore();
            foreach (var (hasAd, isFree) in new[] { (true, true), (true, false), (false, true), (false, false) })
            {
                // A new tile for each of the four combinations, so no button state carries over;
                // only the last, with neither a video nor a free claim, hides the button.
                var pack = StoreTileLayout.GoldPack();
                pack.Initialize(hasAd, isFree, mostPopular: false, 0, "ui_store_goldPack0", 50, 0, HostMenu.SHOP);
                Assert.Equal(hasAd || isFree, pack.adButton.Widget.Active);
            }
        });

    [Fact]
    public void The_mini_shop_shares_the_free_claim_and_says_when_gems_are_short() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var store = game.EnterStore();
            var pack = store.miniShop.shopItems[0];
            (Player.gold, Player.gem) = (0, 0);
            // Opening and closing the mini shop before the claim means that its tile has already
            // been shown as free, so the later opening has to refresh it.
            store.miniShop.OpenGold();
            store.miniShop.Close();

            game.PressInStore(StorePanel.Gold, store.goldShopItems[0].freeButton);
            store.miniShop.OpenGold();
            game.Run(0.5f);
            Assert.False(game.IsVisible(pack.freeButton));

            // The hidden button cannot be pressed, so its handler is called directly. The gold at
            // the end equals one pack, which shows that this call granted nothing.
            pack.OnFreeButtonPressed();
            game.PressWhenReady(pack.priceButton);
            game.Run(0.3f);
            Assert.True(game.Sees(LanguageManager.GetString("ui_toast_Gems")));
            Assert.Equal(pack.GetAmount(), Player.gold);
        });

    [Fact]
    public void Bought_energy_overflows_and_a_refused_purchase_uses_no_attempt() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var (store, full) = (game.EnterStore(), Player.GetMaxEnergy());
            var packs = Player.GetRewardedAdData(RewardedType.ENERGY_GEM);
            Player.gem = Config.GetEnergyPopupGemCost();
            store.OpenEnergyPopup();
            game.Run(0.5f);
            Assert.True(game.Sees(LanguageManager.GetString("ui_full")));

            // Twice the cost pays for two purchases, so the cost left over proves that the double
            // click made only one.
            Player.gem *= 2;
            game.DoubleClick(store.buyEnergyGemButton);
            Assert.Equal((Config.GetEnergyPopupGemCost(), packs.maxAttempts - 1), (Player.gem, packs.currentAttempts));
            Player.gem = 0;
            game.Press(store.buyEnergyGemButton);
            Assert.Equal((0, packs.maxAttempts - 1), (Player.gem, packs.currentAttempts));
            // The refused purchase closes the popup, and that has to finish before it is opened
            // again.
            game.Until(() => !store.energyPopup.isOpen);

            store.OpenEnergyPopup();
            game.Run(0.5f);
            game.WatchVideo(() => game.Press(store.remainingBuyEnergyAdButton));
            // Both purchases come on top of a full bar, so the sum lies above the maximum and
            // would fail if energy were capped there.
            Assert.Equal(
                full + Config.energyPopupEnergyWithGemAmount + Config.energyPopupEnergyWithAdAmount,
                Player.energy
            );
        });

    [Fact]
    public void Daily_offers_sell_once_last_through_a_relaunch_and_renew_at_the_reset()
    {
        // The folder is made outside both isolated runs, since the second has to find what the
        // first saved.
        using var save = new TempFolder();
        var folder = save.Path;
        var offered = Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: new() { DataFolder = folder });
            var store = game.EnterStore();
            // One gold short of the price, to try the refusal at its boundary.
            var (free, paid) = (store.dailyItems[0], store.dailyItems.Find(offer => offer.data.group == 1)!);
            (Player.gem, Player.gold) = (0, paid.price - 1);

            game.PressInStore(StorePanel.Daily, paid.priceLabel);
            Assert.False(paid.data.IsCollected());
            // Enough gold for two, so a second sale through the claimed label would show as a
            // balance of zero instead of one price.
            Player.gold = 2 * paid.price;
            game.PressInStore(StorePanel.Daily, paid.priceLabel);
            game.Press(paid.claimedLabel);
            Assert.Equal(paid.price, Player.gold);

            // The rest of a double click does not start the video that the next one takes.
            game.Until(VeskaFramework.HasRewardedVideo);
            game.DoubleClick(free.freeLabel);
            game.Run(3.5f);
            Assert.Equal(free.data.value, Player.gem);
            // The free claim and two videos make three grants. The third pass of the loop adds
            // nothing, so the total is three times the value and not four.
            for (var i = 0; i < 3; i++)
                game.WatchVideo(() => game.PressWhenReady(free.nameText));
            Assert.Equal(3 * free.data.value, Player.gem);
            return Describe(store);
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: new() { DataFolder = folder });
            var store = game.EnterStore();
            Assert.Equal(offered, Describe(store));

            // This stops five seconds short of the reset. One second later the offers must be
            // unchanged; six more make seven and carry the clock past it.
            game.PassTime(Store.dailyOffersData.GetTimePassed() - TimeSpan.FromSeconds(5));
            game.Run(1);
            Assert.Equal(offered, Describe(store));
            game.Run(6);
            // A renewed set has one offer from each group, with nothing collected yet.
            Assert.Equal(Store.dailyOffersData.offerGroups!.Count, store.dailyItems.Count);
            Assert.DoesNotContain(store.dailyItems, offer => offer.data.collectAmount > 0);
        });
    }

    [Fact]
    public void Every_shipped_offer_has_goods_and_a_price_and_without_the_document_there_are_none() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var store = game.EnterStore();
            // With showAll the store lists the whole of every group instead of one offer from
            // each, so the count is the sum of the group lengths.
            store.InitializeDailyOffers(ordered: true, showAll: true);
            game.Step(3);
            Assert.Equal(Store.dailyOffersData.offerGroups!.Values.Sum(group => group.Length), store.dailyItems.Count);
            Assert.All(store.dailyItems, offer => Assert.True(offer.price > 0 && offer.item.GetItem().GetAmount() > 0));

            Store.dailyOffersData.remoteData = null;
            store.InitializeDailyOffers();
            game.Step(3);
            Assert.False(store.dailyCategory.titleRt.Active);
        });

    /// <summary>
    /// Puts name, price and times collected into one string, so comparing two launches catches a
    /// swapped offer, a changed price or a forgotten purchase.
    /// </summary>
    static string Describe(StorePanel store) =>
        string.Join(
            ", ",
            store.dailyItems.Select(offer => (offer.nameText.Text, offer.price, offer.data.collectAmount))
        );
}
