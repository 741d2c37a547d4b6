/*
 * Checks when timed offers come up, how they wait on an icon, run out, rest and return, and what a
 * claim grants. Tests that need one offer start with LaunchWithOnly, which removes the other
 * groups, then raise a trigger and wait for the popup; Claim takes its rewards. Tests that span
 * launches give one save folder and a growing number of hours to successive isolated runs. Others
 * put offers straight into the manager or the offer data, to check counting, order and loading
 * without playing through the menu.
 */
using Newtonsoft.Json.Linq;
using Tarnwick.Game.Tests.Profile;

namespace Tarnwick.Game.Tests.Shop;

// Inside the namespace, so that the test folders' namespaces (Run, Launch) do not hide these helpers.
using static Tarnwick.Game.Tests.Profile.ProfileRig;
using static Tarnwick.Game.Tests.Shop.PromotionRig;

public class TimedOfferTests
{
    /// <summary>
    /// Gives the live offer, not a snapshot: setting its trigger fields changes how the game treats
    /// it.
    /// </summary>
    static OfferData Group(string name) => OfferPopupManager.GetOffers()[name];

    /// <summary>
    /// A bundle may hold several gold items or none, so they are added up, and zero is a valid
    /// answer.
    /// </summary>
    static int Gold(RewardData reward) =>
        reward.items.Where(item => item.type == ItemType.Gold).Sum(item => item.GetAmount());

    /// <summary>
    /// Clicks the same spot again right after the press, so each test that compares balances after
    /// a claim also checks that a second click grants nothing more.
    /// </summary>
    static void Claim(GameDriver game)
    {
        var button = game.UntilOffer().claimButton;
        game.Press(button);
        game.Click(button.Widget.ScreenCenter);
        game.TakeRewards();
    }

    // The welcome and the festival would come up first.
    static GameDriver LaunchWithOnly(string group, string? folder = null, double hoursLater = 0)
    {
        // Hours are added to the default start time, not to the previous launch, so a later launch
        // on the same folder needs a larger number.
        var game = GameDriver.Launch(new() { DataFolder = folder, Now = new DriverOptions().Now.AddHours(hoursLater) });
        game.EnterMenu(
            new()
            {
                Stage = Stage,
                Offers = true,
                Prepare = _ =>
                {
                    Prepare(runs: 8);
                    Store.piggyBankData.FinalGemLimit = 0;
                    // The names are copied to a list first because the loop removes entries from
                    // the collection they come from.
                    foreach (var other in OfferPopupManager.GetOffers().Keys.Where(name => name != group).ToList())
                        OfferPopupManager.GetOffers().Remove(other);
                },
            }
        );
        game.Run(1);
        return game;
    }

    [Fact]
    public void An_offer_waits_on_its_icon_across_launches_and_grants_once_for_the_stage_reached()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            // Three runs are too few for the offer. The next launch adds one to the saved three,
            // and the fourth brings it up.
            using var game = Launch(folder, runs: 3, offers: true);
            Assert.Null(GameDriver.OpenOffer);
        });
        Isolated.Run(() =>
        {
            using var game = Launch(folder, runs: 1, offers: true);
            var popup = game.UntilOffer();
            Assert.False(game.IsVisible(popup.countdownPanelObj));
            // With isRandom off the bundle gives fixed amounts, so the tiles can be compared with
            // it one by one and in order.
            var reward = RewardBundles.Find("hamper")!;
            Assert.Equal(
                reward.GetRewardData(Stage, isRandom: false).items.Select(item => item.GetAmount()),
                popup.rewards.Where(game.IsVisible).Select(tile => tile.GetItem().GetAmount())
            );
            // Dismissed without a claim, the offer is not lost; the next launch opens it again
            // from its icon.
            game.Dismiss(popup);
            game.Until(() => game.Sees("Limited"));
        });
        Isolated.Run(() =>
        {
            // A hundred hours later the offer still has its icon but no longer comes up by itself.
            using var game = Launch(folder, hoursLater: 100, offers: true);
            var (icon, gems) = (Group("Welcome").icon!, Player.gem);
            Assert.Null(GameDriver.OpenOffer);

            // Without a network the icon opens nothing, and the failed press must not use up the
            // offer.
            Network.IsReachable = false;
            game.Press(icon.button);
            game.Run(1);
            Assert.Null(GameDriver.OpenOffer);

            // Scaled for the stage of its first showing, however far the player has come since.
            Network.IsReachable = true;
            Player.lastUnlockedStage = Stage + 4;
            // Worked out before the claim and for Stage, not for the later stage just set, so
            // scaling by current progress would fail the comparison.
            var gold = Player.gold + Gold(RewardBundles.Find("hamper")!.GetRewardData(Stage, isRandom: false));
            game.Press(icon.button);
            Claim(game);
            Assert.Equal((gems + RewardBundles.Find("hamper")!.gem, gold), (Player.gem, Player.gold));
            game.Step(2);
            Assert.False(icon.Exists());

            // Even a direct request must not reopen a taken offer. The wait gives a late popup
            // time to appear.
            OfferPopupManager.instance.ShowOffer(Group("Welcome"));
            Assert.False(game.TryUntil(() => GameDriver.OpenOffer != null, 1));
        });
        Isolated.Run(() =>
        {
            // Some 375 days later the offer is still taken, so it has no cooldown that brings it
            // back.
            using var game = Launch(folder, hoursLater: 9000, offers: true);
            Assert.True(Group("Welcome").IsTaken());
            Assert.Null(Group("Welcome").icon);
        });
    }

    [Fact]
    public void A_victory_brings_an_offer_that_runs_out_and_returns_after_its_cooldown() =>
        Isolated.Run(() =>
        {
            using var game = LaunchWithOnly("Victory");
            var offer = Group("Victory");
            game.EnterRun(new() { Stage = Stage });
            game.RunState.ReplaceGameOver(true, false);
            game.Until(() => game.Hud.endGameUI.continueButton.Enabled);
            // These settings keep the new stage, level-up and end-of-game steps from coming
            // between the continue button and the offer.
            Player.showNewStagePopup = Player.showLevelupPopup = false;
            Player.unflowedLevel = Player.level;
            Player.showEndGameFlow = false;
            game.Press(game.Hud.endGameUI.continueButton);
            game.Dismiss(game.UntilOffer());
            game.Until(() => offer.icon.Exists() && game.IsVisible(offer.icon.button));

            // The icon lasts only as long as the offer does. Once that time is up the icon goes,
            // and the same trigger is refused until the cooldown has passed as well.
            game.PassTime(TimeSpan.FromSeconds(offer.DurationSeconds));
            game.Step(2);
            Assert.False(offer.icon.Exists());
            Assert.False(offer.CanBeShown(OfferTriggerType.GameplaySuccess));

            game.PassTime(TimeSpan.FromSeconds(offer.CooldownSeconds));
            OfferPopupManager.instance.OnTriggered(OfferTriggerType.GameplaySuccess);
            game.UntilOffer();
        });

    [Fact]
    public void A_taken_offer_sits_out_its_longer_cooldown_across_launches_and_then_comes_back()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        // Claimed at hour 0, the offer is still resting at hour 30 and is back by hour 49. All
        // hours count from the first launch.
        foreach (var (hours, shows) in new[] { (0.0, true), (30.0, false), (49.0, true) })
        {
            var shown = Isolated.Run(() =>
            {
                using var game = LaunchWithOnly("Victory", folder, hours);
                OfferPopupManager.instance.OnTriggered(OfferTriggerType.GameplaySuccess);
                // No popup within the wait is an expected answer here, so it is returned and
                // compared with shows instead of failing at once.
                if (!game.TryUntil(() => GameDriver.OpenOffer is { visualOpen: true }, 2))
                    return false;

                var gold = Player.gold;
                Claim(game);
                Assert.Equal(gold + Gold(RewardBundles.Find("spoils")!.GetRewardData(Stage, false)), Player.gold);
                return true;
            });
            Assert.Equal(shows, shown);
        }
    }

    [Fact]
    public void A_run_counts_toward_an_offer_without_showing_it() =>
        Isolated.Run(() =>
        {
            using var game = LaunchWithOnly("Rest");
            // With a trigger value of 1, entering a single run is enough to queue the offer. It
            // must stay in the queue, since a popup would interrupt the run.
            Group("Rest").TriggerValue = 1;
            game.EnterRun(new() { Stage = Stage });
            Assert.Equal([Group("Rest")], OfferPopupManager.instance.triggeredOffers);
            Assert.Null(GameDriver.OpenOffer);
        });

    [Fact]
    public void A_shortage_brings_its_offer_only_when_every_popup_has_closed() =>
        Isolated.Run(() =>
        {
            using var game = LaunchWithOnly("Rest");
            (Group("Rest").TriggerType, Group("Rest").TriggerValue) = (OfferTriggerType.NotEnoughGem, 1);
            // Any open popup will do; this one has nothing to do with the offer and only stands in
            // its way.
            var popup = game.OpenFrom(Main.iapGiftGo, Scenes.Find<IapGiftPopup>()!);
            // No purse covers this sum, so the spending fails and raises the shortage trigger.
            Player.TrySpendGem(ContextCategory.Shop, int.MaxValue);
            game.Run(2);
            Assert.Null(Group("Rest").popup);

            game.Dismiss(popup);
            game.UntilOffer();
        });

    [Fact]
    public void A_festival_gives_its_gift_once_however_often_the_game_starts_and_the_next_festival_gives_another()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        // The days count from the first launch. An empty string means that no offer opened, which
        // is right for days 1 and 8 because the gift was claimed on day 0.
        foreach (var (days, expected) in new[] { (0, "turnip_fair"), (1, ""), (8, ""), (13, "lantern_night") })
        {
            var shown = Isolated.Run(() =>
            {
                using var game = LaunchWithOnly("Festival", folder, days * 24);
                if (GameDriver.OpenOffer == null)
                    return "";

                Claim(game);
                // Festivals share one group, so only the OfferID tells which of them gave the
                // gift.
                return Group("Festival").OfferID;
            });
            Assert.Equal(expected, shown);
        }
    }

    [Fact]
    public void Triggers_count_only_toward_an_offer_that_could_show_and_only_unasked_shows_use_up_its_limit() =>
        Isolated.Run(() =>
        {
            using var game = ProfileRig.Start();
            const string Pool = """
                {"OffersPool":{"x":{"OfferID":"x","OfferGroup":"G","TriggerType":2,"TriggerValue":3,"ConditionType":1,
                "ConditionValue":1,"ForceLimit":2,"RefreshForceLimitOnAppRestart":true,"DurationSeconds":3600,
                "CooldownSeconds":7200}}}
                """;
            ReloadWith("remoteOfferConfig", Pool);
            // Looked up at each call because ReloadWith loads the offers anew, and an offer kept
            // from before would be out of date.
            static OfferData Offer() => Store.offersData.GetOffers()["G"];
            // CanBeShown also counts the trigger it is asked about, so the number of calls matters
            // and an extra one would shift every later answer.
            static bool[] Enter(int times) =>
                [.. Enumerable.Range(0, times).Select(_ => Offer().CanBeShown(OfferTriggerType.MainMenuEnter))];

            // No run has been counted yet, so the condition fails and these two triggers are not
            // counted. Had they been, the first of the next three would already be the third.
            Assert.Equal([false, false], Enter(2));
            GameDriver.CountRuns(0, 1);
            // A trigger of another type is refused and adds nothing to the count.
            Assert.False(Offer().CanBeShown(OfferTriggerType.GameplaySuccess));
            Assert.Equal([false, false, true], Enter(3));

            // The first showing is unasked and uses one of the two allowed. The one after the
            // button press was asked for and uses none, so the offer can still show.
            Offer().OnShown();
            Offer().OnButtonPressed();
            Offer().OnShown();
            Assert.Equal([false, false, true], Enter(3));
            // The second unasked showing reaches the limit of 2, and the third trigger is now
            // refused too.
            Offer().OnShown();
            Assert.Equal([false, false, false], Enter(3));

            // Reloading acts as a restart, which renews the limit. The trigger count is kept, so a
            // single trigger is enough here although the value is 3.
            ReloadWith("remoteOfferConfig", Pool);
            Assert.True(Enter(1)[0]);

            // Out of time, it counts nothing until its cooldown is over, and then starts from nothing.
            game.PassTime(TimeSpan.FromHours(2));
            Assert.Equal([false, false, false], Enter(3));
            // The offer lasts one hour and then rests for two, so it is free three hours after its
            // showing. Two hours are too few; three and a half are enough.
            game.PassTime(TimeSpan.FromHours(1.5));
            Assert.Equal([false, false, true], Enter(3));
        });

    [Fact]
    public void A_broken_festival_is_skipped_and_a_good_one_takes_over_its_group_with_the_groups_state() =>
        Isolated.Run(() =>
        {
            using var game = ProfileRig.Start();
            ReloadWith("remoteOfferConfig", """{"OffersPool":{"x":{"OfferID":"x","OfferGroup":"G"}}}""");
            // Gives the group's first offer an icon. The HasIcon check at the end shows that the
            // festival took over this state.
            Store.offersData.GetOffers()["G"].OnShown();
            var now = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
            CalendarEvent.Index(
                new()
                {
                    events =
                    [
                        Festival("""{"OfferID":"bad","OfferGroup":"G","TriggerType":"often"}"""),
                        Festival("""{"OfferID":"fair","OfferGroup":"G","Priority":7}"""),
                    ],
                }
            );

            Isolated.ExpectError("is skipped");
            // The pool has to be loaded before the calendar, because the festival replaces an
            // offer that is already in the group.
            Store.offersData.LoadRemoteData();
            Store.offersData.LoadCalenderData();
            var offer = Assert.Single(Store.offersData.GetOffers()).Value;
            Assert.Equal(("fair", 7, true, true), (offer.OfferID, offer.Priority, offer.IsSeasonal(), offer.HasIcon()));

            // Every event made here is open now, from a minute ago to an hour ahead, so the bad
            // one can only be skipped for its unreadable TriggerType.
            CorbelLiveOpsCalendar.EventData Festival(string config) =>
                new()
                {
                    id = "festival",
                    templateId = CalendarEvent.seasonalOffer,
                    startDateSec = now - 60,
                    endDateSec = now + 3600,
                    config = JToken.Parse(config),
                };
        });

    [Fact]
    public void The_queue_goes_by_priority_and_holds_back_what_has_not_been_downloaded() =>
        Isolated.Run(() =>
        {
            using var game = Launch();
            var manager = OfferPopupManager.instance;
            OfferData first = Offer(5),
                second = Offer(5),
                urgent = Offer(9),
                absent = Offer(20);
            absent.PrefabId = "NotHereYet";
            // Higher priority goes first and equals keep the order they came in. Inserting first
            // again changes nothing, while second, with the same OfferID, is kept: a duplicate is
            // the same object, not the same id.
            foreach (var offer in new[] { first, second, urgent, first, absent })
                manager.InsertSorted(offer);
            Assert.Equal([absent, urgent, first, second], manager.triggeredOffers);

            // The offer at the head is not downloaded, so it is passed over and stays queued, and
            // the next one shows.
            manager.TryShowOffer();
            Assert.Equal([absent, first, second], manager.triggeredOffers);
            Assert.Same(game.UntilOffer(), urgent.popup);

            // Showing this offer drops whatever still waits, even the one not yet downloaded.
            first.ClearAllQueuesWhenShown = true;
            manager.TryShowOffer();
            Assert.Empty(manager.triggeredOffers);

            static OfferData Offer(int priority) =>
                new()
                {
                    OfferID = "tea",
                    PrefabId = "Offer",
                    BackgroundId = "TeaBackground",
                    Priority = priority,
                };
        });

    [Fact]
    public void Everything_that_the_shipped_offers_and_events_name_exists() =>
        Isolated.Run(() =>
        {
            using var game = Launch();
            var offers = CalendarEvent
                .seasonalOffers!.Select(entry => CalendarEvent.ReadConfig<OfferData>(entry)!)
                .Concat(Store.offersData.remoteData!.GetOffers().Values.Where(offer => offer.PrefabId != null))
                .ToList();
            // Collects the bundle names from festivals, remote offers and stage offers, so a
            // misspelt name in the data fails here and not when a player meets the offer.
            var bundles = offers
                .SelectMany(offer => new[] { offer.PrefabId, offer.BackgroundId, offer.IconId })
                .Concat(Store.remoteStageOffersData.StageOffers!.Select(offer => offer.PrefabId));
            var rewards = offers
                .Select(offer => offer.OfferID)
                .Concat(Store.blackMarketData.remoteData!.Offers.SelectMany(deal => deal.bundleIds!))
                .Concat(
                    Store
                        .endlessRewardData.offers.Concat(Store.endlessRewardV2Data.offers)
                        .Select(card => card.bundleId)
                );

            Assert.All(bundles, name => Assert.True(AssetBundleService.IsBundleShipped(name!)));
            // Stage 0 is the lowest, so this catches bundles that would give a new player nothing.
            Assert.All(rewards, id => Assert.NotEmpty(RewardBundles.Find(id)!.GetRewardData(0, isRandom: true).items));
        });
}
