/*
 * Covers the timed events on the start panel: the black market, the two versions of the endless
 * reward chain, and the column of side buttons they share. Tests about saved progress start the
 * game several times over one folder, with hoursLater setting where each start falls in an event's
 * window. The helpers open popups from their icons, add up the gold a card shows and abandon a
 * video, so that a claim can be checked against the exact gold expected.
 */
using Tarnwick.Game.Tests.Profile;

namespace Tarnwick.Game.Tests.Shop;

// Inside the namespace, so that the test folders' namespaces (Run, Launch) do not hide these helpers.
using static Tarnwick.Game.Tests.Profile.ProfileRig;
using static Tarnwick.Game.Tests.Shop.PromotionRig;

public class LiveEventTests
{
    static BlackMarketPopup OpenMarket(GameDriver game) =>
        game.OpenFrom(Main.blackMarketIcon, Main.blackMarketIcon.blackMarketPopup);

    static EndlessRewardIcon ChainIcon(bool isV2) => isV2 ? Main.endlessRewardV2Icon : Main.endlessRewardV1Icon;

    /// <summary>
    /// Inactive tiles are left out, so only what the player can see counts: visible tiles of 100
    /// and 50 gold beside a gem tile give 150.
    /// </summary>
    static int GoldOn(UIRewardItem[] tiles) =>
        tiles
            .Where(tile => tile.Owner.Active && tile.GetItem().type == ItemType.Gold)
            .Sum(tile => tile.GetItem().GetAmount());

    static void SkipVideo(GameDriver game, CustomButton button)
    {
        // The press has to wait for a loaded video, or there would be nothing to skip.
        game.Until(VeskaFramework.HasRewardedVideo);
        game.Press(button);
        game.Run(1);
        game.PressLabel("ui_ad_skipReward");
        game.Run(1);
    }

    [Fact]
    public void Each_deal_grants_once_until_the_stock_changes_and_the_market_closes_and_reopens()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = Launch(folder);
            var popup = OpenMarket(game);
            // An abandoned video must not use up the deal, since the loop below still expects this
            // card to pay.
            SkipVideo(game, popup.cards[1].ShownButton);
            foreach (var card in popup.cards)
            {
                // Fixed before the first press and compared after the second: with 1000 gold held
                // and 200 on the card, both presses together must end at 1200.
                var expected = Player.gold + GoldOn(card.rewardItems);
                game.WatchVideo(() => game.Press(card.ShownButton));
                game.TakeRewards();
                game.WatchVideo(() => game.Press(card.ShownButton));
                Assert.Equal(expected, Player.gold);
            }

            game.Dismiss(popup);
            Assert.False(Main.blackMarketIcon.notifGo.Active || Main.lockNavigation);
        });
        Isolated.Run(() =>
        {
            // At 11 hours the stock is unchanged and all five deals stay claimed. Two hours more
            // bring a new stock, and another twelve, 25 in all, close the market even with its
            // popup open.
            using var game = Launch(folder, hoursLater: 11);
            var popup = OpenMarket(game);
            Assert.Equal(5, popup.cards.Count(card => card.claimedGo.Active));

            game.PassTime(TimeSpan.FromHours(2));
            game.Step();
            Assert.Equal(5, popup.cards.Count(card => !card.claimedGo.Active));

            game.PassTime(TimeSpan.FromHours(12));
            game.Run(0.5f);
            Assert.False(popup.isOpen || game.IsVisible(Main.blackMarketIcon));
        });
        Isolated.Run(() =>
        {
            // At 49 hours the market is back and its notification shows there is something to
            // claim.
            using var game = Launch(folder, hoursLater: 49);
            Assert.True(game.IsVisible(Main.blackMarketIcon.notifGo));
        });
    }

    [Fact]
    public void The_market_waits_for_the_clock_again_on_each_visit_to_the_start_panel() =>
        Isolated.Run(() =>
        {
            using var game = Launch();
            Assert.True(game.IsVisible(Main.blackMarketIcon));

            // Coming back from the background without a network leaves the server clock offline,
            // and the visit to the store and back makes the start panel decide again whether to
            // show the icon.
            Network.IsReachable = false;
            game.Minimise(TimeSpan.FromSeconds(5));
            game.Step(5);
            game.Menu.ChangePanel(MenuPanels.Store);
            game.Run(1);
            game.Menu.ChangePanel(MenuPanels.Start);
            game.Run(1);
            Assert.False(game.IsVisible(Main.blackMarketIcon));

            Network.IsReachable = true;
            // The icon must return once the clock is online, with no further change of panel.
            game.Until(ServerTimeController.instance.IsOnline);
            game.Run(1);
            Assert.True(game.IsVisible(Main.blackMarketIcon));
        });

    [Fact]
    public void A_reused_card_says_free_only_for_a_free_deal_and_claims_a_direct_one_at_a_press() =>
        Isolated.Run(() =>
        {
            using var save = new TempFolder();
            using var game = Launch(save.Path);
            var popup = OpenMarket(game);
            var (card, deal, market) = (
                popup.cards[0],
                SaveLoadManager.instance.blackMarketData.offers![0],
                SaveLoadManager.instance.blackMarketData
            );
            // The same card and deal are set up twice, so the second pass must overwrite the label
            // left by the first. Direct comes last, which leaves the deal ready to be claimed
            // below without a video.
            foreach (var (kind, label) in new[] { (PurchaseType.Free, "Free"), (PurchaseType.Direct, "Claim") })
            {
                deal.purchaseType = kind;
                card.Initialize(market, deal, popup.rewardBgColors, popup.cardBgs);
                Assert.Equal(label, card.purchaseButton.text.Text);
            }

            var expected = Player.gold + GoldOn(card.rewardItems);
            game.Press(card.ShownButton);
            game.TakeRewards();
            Assert.Equal((expected, true), (Player.gold, deal.claimed));
        });

    [Fact]
    public void A_deal_takes_its_tier_from_its_best_gear_or_its_last_key() =>
        Isolated.Run(() =>
        {
            Item epic = new Gear { rarity = ItemRarity.Epic },
                gold = new ItemKey { subType = ItemKey.Golden },
                silver = new ItemKey();
            // An epic alone gives 3, yet a golden key before it gives 4, so a key outranks gear. A
            // silver key after the golden one brings the tier back to 0, so the last key decides,
            // and an empty deal is also 0.
            Assert.Equal(
                [0, 3, 4, 0],
                new List<Item>[] { [], [epic], [gold, epic], [gold, silver] }.Select(BlackMarketCard.TierOf)
            );
        });

    [Fact]
    public void A_stock_is_known_by_the_same_number_in_every_process_and_each_deal_has_the_next_seed() =>
        Isolated.Run(() =>
        {
            using var game = ProfileRig.Start();
            var start = new DateTime(2024, 5, 7, 12, 0, 0, DateTimeKind.Utc);
            var market = new BlackMarketData { _lastSeenTime = start, resetIntervalMinutes = 60 };

            // The hash of "3202457": the fourth stock of a window opened on 7 May 2024.
            const int Fourth = -2143477862;
            // Compared with a fixed number because .NET seeds string.GetHashCode per process,
            // which would give each start a different stock. With 60-minute stocks, 180 and 239.5
            // minutes both fall in stock 3, counted from 0, and so does asking for it outright.
            Assert.Equal(
                [Fourth, Fourth, Fourth],
                [
                    market.GetCurrentReset(start, customReset: 3),
                    market.GetCurrentReset(start.AddHours(3), 0),
                    market.GetCurrentReset(start.AddMinutes(239.5), 0),
                ]
            );
            // At 240 minutes the next stock begins, so the boundary belongs to the later one.
            Assert.NotEqual(Fourth, market.GetCurrentReset(start.AddHours(4), 0));

            market.remoteData = new() { ResetIntervalMinutes = 60, Offers = [new(), new()] };
            market.Initialize(customReset: 3);
            // Halving the number leaves room to add the deal's position without overflow:
            // -2143477862 / 2 is -1071738931, so the two seeds are -1071738930 and -1071738929.
            Assert.Equal([Fourth / 2 + 1, Fourth / 2 + 2], market.offers!.Select(deal => deal.seed));
        });

    [Fact]
    public void The_events_still_come_round_after_2038() =>
        Isolated.Run(() =>
        {
            // Past January 2038, where a signed 32-bit count of Unix seconds runs out.
            var late = new DateTimeOffset(2040, 3, 7, 12, 0, 0, TimeSpan.Zero);
            using var game = GameDriver.StartMenu(new() { Stage = Stage }, new DriverOptions { Now = late });
            Assert.NotNull(Store.blackMarketData.remoteData);
            // Either version of the chain may be the one on offer at that date, so one of them is
            // enough.
            Assert.NotNull(Store.endlessRewardData.remoteData ?? Store.endlessRewardV2Data.remoteData);
            Assert.NotEmpty(CalendarEvent.seasonalOffers!);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chain_is_claimed_in_order_round_and_round_and_starts_over_in_its_next_window(bool isV2)
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            // Two runs are not enough to bring out the chain; the next launch on this folder, with
            // one run, shows it.
            using var game = Launch(folder, runs: 2);
            Assert.False(game.IsVisible(ChainIcon(isV2)));
        });
        var claimed = Isolated.Run(() =>
        {
            using var game = Launch(folder, runs: 1);
            var (chain, popup) = (
                EndlessRewardData.Of(isV2),
                game.OpenFrom(ChainIcon(isV2), ChainIcon(isV2).endlessRewardPopup)
            );
            // Kept to check that after each claim the cards settle back into the same places.
            var slots = Slots();
            // Runs one claim past the end: with five offers, i goes from 0 to 5 and the sixth
            // claim takes the first offer again. The counter keeps rising instead of wrapping.
            for (var i = 0; i <= chain.offers.Length; i++)
            {
                var (card, kind) = (popup.endlessRewardCards[0], chain.GetItemData(0).purchaseType);
                var expected = Player.gold + GoldOn(card.uiRewardItems);
                // The second card is not yet due, so this click must claim nothing.
                game.Click(popup.endlessRewardCards[1].ShownButton.Widget.ScreenCenter);
                if (kind == PurchaseType.RewardedAd)
                    SkipVideo(game, card.ShownButton);

                game.WatchVideo(() =>
                {
                    game.Press(card.ShownButton);
                    // A second click straight after the press must not claim the following offer
                    // too; the counter below would show it.
                    game.Click(card.ShownButton.Widget.ScreenCenter);
                });
                if (kind == PurchaseType.Direct)
                {
                    // A direct offer keeps its card in front until the rewards are taken, while
                    // the others need no such step.
                    Assert.Same(card, popup.endlessRewardCards[0]);
                    game.TakeRewards();
                }

                // Gives the cards time to finish moving, as their positions are compared next.
                game.Run(1.2f);
                Assert.Equal((i + 1, expected), (chain.currentReward, Player.gold));
                Assert.Equal(slots, Slots());
            }

            return chain.currentReward;

            List<Vec2> Slots() => popup.endlessRewardCards.ConvertAll(card => card.Widget.AnchoredPosition);
        });
        Isolated.Run(() =>
        {
            using var game = Launch(folder, hoursLater: 0.25);
            // A quarter of an hour in, the same window is still open and progress must have been
            // kept.
            var popup = game.OpenFrom(ChainIcon(isV2), ChainIcon(isV2).endlessRewardPopup);
            Assert.Equal(claimed, EndlessRewardData.Of(isV2).currentReward);

            // 15 + 20 minutes passes the end of the window, which must close the open popup as
            // well as hide the icon.
            game.PassTime(TimeSpan.FromMinutes(20));
            game.Run(0.5f);
            Assert.False(popup.isOpen || game.IsVisible(ChainIcon(isV2)));
        });
        Isolated.Run(() =>
        {
            using var game = Launch(folder, hoursLater: 72);
            Assert.True(game.IsVisible(ChainIcon(isV2)));
            // A later window starts from the first offer, whatever was claimed in the last one.
            Assert.Equal(0, EndlessRewardData.Of(isV2).currentReward);
        });
    }

    [Fact]
    public void Ten_side_buttons_keep_their_size_and_take_presses_except_under_the_stage_road() =>
        Isolated.Run(() =>
        {
            using var game = Launch(runs: 3);
            // Tops the column up to ten, however many event buttons are already showing.
            while (Showing().Count < 10)
                Main.rightGroup.With(SideButtonLayout.Create(Icons.Gift, "ui_menu_gift", () => { }));
            game.Step(2);
            // A scale of one shows that the group was not shrunk to make the buttons fit.
            Assert.Equal(Vec3.One, Main.rightGroup.LocalScale);
            Assert.All(Showing(), side => Assert.True(game.CanPress(side.button)));

            Main.OpenStageRoad();
            game.Run(2);
            Assert.All(Showing(), side => Assert.False(game.CanPress(side.button)));

            static List<MainMenuButton> Showing() =>
                [
                    .. Main
                        .rightGroup.Children.Where(child => child.Active)
                        .Select(child => child.Require<MainMenuButton>()),
                ];
        });
}
