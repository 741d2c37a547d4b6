/*
 * Checks saved records whose state turns on time: logins, quests, idle earnings, offers, the piggy
 * bank and the black market. A test typically starts a game, changes a record through Store,
 * passes time or reloads remote settings, and looks at the record again. Offers and the bank must
 * survive new or broken settings without losing what the player has. One test runs two games over
 * the same folder, so that the second loads stamps the first wrote with its clock ahead.
 */
using Newtonsoft.Json.Linq;
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Profile;

public class TimedRecordTests
{
    [Fact]
    public void Logins_and_quests_turn_over_once_a_day() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var (login, quests) = (Store.dailyLoginSaveData, Store.dailyQuestsData);
            login.RewardClaimed();
            quests.GainQuestProgress(QuestType.PlayAStage, 99);
            // A second gain on a finished quest must not complete it again; the count below stays
            // at 1.
            quests.GainQuestProgress(QuestType.PlayAStage, 99);
            var played = quests.GetQuests()[QuestType.PlayAStage];
            // The array is evaluated from left to right, so the first Claim pays and the second is
            // refused. The gems then equal one reward.
            Assert.Equal([false, true, false], [login.CanClaim(), played.Claim(), played.Claim()]);
            Assert.Equal((1, (float)played.rewardAmount), (quests.completedQuestCount, Player.gem));

            game.PassTime(TimeSpan.FromDays(1));
            Assert.True(login.CanClaim());
            // Fetched again instead of using played, which was taken from yesterday's quests.
            Assert.False(quests.GetQuests()[QuestType.PlayAStage].isCompleted);
            Assert.Equal(8, quests.GetQuests().Count);
        });

    [Fact]
    public void Idle_earnings_grow_to_their_cap() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var idle = Store.idleEarningsSaveData;
            int Gold() => idle.GetRewards().Single(item => item.type == ItemType.Gold).GetAmount();
            idle.RewardClaimedInitial();
            // The initial claim leaves earnings at half their cap, which gives the measure for the
            // full amount.
            var halfFull = Gold();

            game.PassTime(TimeSpan.FromDays(9));
            // Nine days go well past the cap, so gold doubles and no more. The margin of 2 absorbs
            // rounding in both amounts.
            Assert.InRange(Gold(), 2 * halfFull - 2, 2 * halfFull + 2);
            // Asking twice must give the same rewards, so a look at them can't change what is
            // paid.
            Assert.Equal(Json.Write(idle.GetNightGuardRewards()), Json.Write(idle.GetNightGuardRewards()));
            idle.RewardClaimed();
            Assert.Equal(TimeSpan.Zero, idle.TimePassed(total: true));
        });

    [Fact]
    public void A_running_offer_keeps_its_definition_until_it_cools_down() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            static OfferData Publish(string id)
            {
                // With $$ two braces in a row would close a hole, so the closing braces of the
                // JSON are spaced apart.
                ReloadWith(
                    "remoteOfferConfig",
                    $$"""{"OffersPool":{"x":{"OfferID":"{{id}}","OfferGroup":"G","DurationSeconds":3600,"CooldownSeconds":7200} } }"""
                );
                return Store.offersData.GetOffers()["G"];
            }

            Publish("old").OnShown();
            // The offer shown under "old" is still running, so the new definition for its group
            // has to wait.
            Assert.Equal("old", Publish("new").OfferID);
            game.PassTime(TimeSpan.FromHours(2));
            var offer = Publish("new");
            // Two hours are 7200 seconds: the 3600 of the offer are over and half of its 7200
            // cooldown has run. The new definition is taken up, yet it inherits the cooldown and
            // can't be shown.
            Assert.Equal(("new", false), (offer.OfferID, offer.CanBeShown(OfferTriggerType.GameStart)));
            game.PassTime(TimeSpan.FromHours(2));
            // At 14,400 seconds the 10,800 of duration and cooldown together are past.
            Assert.True(offer.CanBeShown(OfferTriggerType.GameStart));
        });

    [Fact]
    public void The_piggy_bank_takes_new_settings_and_keeps_its_gems() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            ReloadWith("piggyBankConfig", """{"FinalGemLimit":25,"MilestoneGemLimit":99}""");
            // The limit applies as gems go in: 25 of the 40 are kept. That is below the milestone
            // of 99, so the claim is refused.
            Store.piggyBankData.AddGems(40);
            Assert.False(Store.piggyBankData.TryClaim());
            ReloadWith("piggyBankConfig", """{"FinalGemLimit":50,"MilestoneGemLimit":10}""");
            Assert.Equal([true, false], [Store.piggyBankData.TryClaim(), Store.piggyBankData.TryClaim()]);
            // The raised limit of 50 doesn't bring back the 15 gems cut off earlier, and the
            // second claim adds nothing.
            Assert.Equal(25, Saved<PlayerData>(SaveSuffix.player).gem);
        });

    [Fact]
    public void The_black_market_opens_in_windows_while_enough_of_its_event_is_left() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var now = (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
            var config = JToken.Parse(
                """{"ResetIntervalMinutes":30,"DurationSeconds":3600,"CooldownSeconds":3600,"GracePeriod":3600,"Offers":[{}]}"""
            );
            CalendarEvent.Index(
                new()
                {
                    events =
                    [
                        new()
                        {
                            templateId = CalendarEvent.blackMarket,
                            startDateSec = now - 1,
                            endDateSec = now + 16200,
                            config = config,
                        },
                    ],
                }
            );

            // It was cooling down when the previous event ended.
            var market = new BlackMarketData { isOnCooldown = true, _cooldownStartTime = Clock.UtcNow.AddDays(-9) };
            market.LoadRemoteData();
            List<bool> open = [];
            // Time passes after each look, so the market is seen at minutes 0, 42, 84, 126, 168,
            // 210 and 252.
            for (var i = 0; i < 7; i++, game.PassTime(TimeSpan.FromMinutes(42)))
            {
                open.Add(market.IsAvailable());
                // Each step of 42 minutes outlasts the reset interval of 30, so new deals are due
                // on each pass, but just once. This holds whether or not the market is open.
                Assert.Equal([true, false], [market.TryInitialize(), market.TryInitialize()]);
            }
            // Open at 0 and 42, cooling down at 84, open at 126 and 168, cooling down at 210. At
            // 252 the event has 1080 seconds left, less than its GracePeriod of 3600.
            Assert.Equal([true, true, false, true, true, false, false], open);
        });

    /// <summary>
    /// Set in both runs before the game starts, so the second still has the group whose saved offer
    /// it loads.
    /// </summary>
    const string OfferPool = """{"OffersPool":{"a":{"OfferID":"a","OfferGroup":"Start"}}}""";

    [Fact]
    public void Stamps_made_while_the_clock_was_ahead_count_as_now_once_it_is_right()
    {
        // Outlives both runs; the records in it are what the second game inherits from the first.
        using var save = new TempFolder();
        var folder = save.Path;
        var rightNow = new DriverOptions().Now;
        Isolated.Run(() =>
        {
            VeskaFramework.Settings.SetConfigValueFromRemote("remoteOfferConfig", OfferPool);
            using var game = Start(new() { DataFolder = folder, Now = rightNow.AddDays(3) });
            (Player.energy, Player.lastEnergyGainTime) = (10, ServerTimeController.Now);
            Player.Save();
            Store.dailyLoginSaveData.RewardClaimed();
            Store.idleEarningsSaveData.RewardClaimed();
            Store.offersData.GetOffers()["Start"].OnShown();
            Store.piggyBankData.OnShown();
            Store.iapGiftData.Initialize();
            Store.iapGiftData.FirstSeenDate = ServerTimeController.Now;
            Store.iapGiftData.Save();
            // These stamps are written straight into the fields, so neither event has to be
            // running.
            foreach (var window in new EventWindowData[] { Store.blackMarketData, Store.endlessRewardV2Data })
            {
                (window._lastSeenTime, window._cooldownStartTime) = (Clock.UtcNow, Clock.UtcNow);
                window.Save();
            }
            // Puts the records on disk, where the second run can find them.
            Prefs.WriteChanges();
            // Proves that the first run did leave stamps ahead of the right time; without it the
            // empty list below could pass for want of data. Json.NET turns date strings into
            // DateTime values while parsing, which is how StampsAfter finds them.
            Assert.NotEmpty(StampsAfter(rightNow.UtcDateTime.AddDays(1)));
        });

        Isolated.Run(() =>
        {
            VeskaFramework.Settings.SetConfigValueFromRemote("remoteOfferConfig", OfferPool);
            using var game = Start(new() { DataFolder = folder, Now = rightNow });
            // A login claimed on a day still to come ends today; every other stamp is now.
            Assert.Empty(StampsAfter(rightNow.UtcDateTime.AddDays(1)));
            // Exactly zero: a stamp in the future counts as now, not as negative time.
            Assert.Equal(TimeSpan.Zero, Store.idleEarningsSaveData.TimePassed(total: false));

            game.PassTime(TimeSpan.FromSeconds(Config.secondsPerEnergy));
            Player.CheckEnergyTimer();
            // One interval earns one unit. A stamp left three days ahead would have held energy at
            // 10.
            Assert.Equal(11, Player.energy);
            Assert.InRange(Store.idleEarningsSaveData.TimePassed(total: false).TotalSeconds, 1, double.MaxValue);
            // The claim still counts for today, so setting the clock right doesn't hand out a
            // second reward.
            Assert.False(Store.dailyLoginSaveData.CanClaim());
            game.PassTime(TimeSpan.FromDays(1));
            Assert.True(Store.dailyLoginSaveData.CanClaim());
        });
    }

    /// <summary>Every date in the saved records that lies after the limit, by key and member.</summary>
    static List<string> StampsAfter(DateTime limit) =>
        [
            .. Prefs
                .Keys.Where(key => key.StartsWith("v1") && !key.Contains('.'))
                .SelectMany(key =>
                    JToken
                        .Parse(Prefs.GetString(key))
                        .SelectTokens("..*")
                        .OfType<JValue>()
                        .Where(value => value.Value is DateTime date && date.ToUniversalTime() > limit)
                        .Select(value => $"{key} {value.Path}")
                ),
        ];

    [Fact]
    public void A_black_market_event_without_its_deals_is_no_market() =>
        Assert.Null(Document.TryParse<RemoteBlackMarketData>("""{"ResetIntervalMinutes":30}""", out _));

    [Fact]
    public void Broken_offer_documents_cost_neither_a_claim_nor_the_banks_gems() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var (group, offer) = Store.offersData.GetOffers().First();
            offer.OnShown();
            offer.OnBought();
            Store.piggyBankData.SetGemsToMilestone();
            var bank = Json.Write(Store.piggyBankData);

            foreach (var key in new[] { "remoteOfferConfig", "piggyBankConfig" })
            {
                // Announced before the reload, since the error is raised while the broken document
                // is read.
                Isolated.ExpectError(key);
                ReloadWith(key, "{");
            }

            // Looked up again by group, as the reload could have replaced the offer object.
            Assert.True(Store.offersData.GetOffers()[group].IsTaken());
            Assert.Equal(bank, Json.Write(Store.piggyBankData));

            Isolated.ExpectError("group of its own");
            ReloadWith(
                "remoteOfferConfig",
                """{"OffersPool":{"a":{"OfferID":"a","OfferGroup":"G"},"b":{"OfferID":"b","OfferGroup":"G"}}}"""
            );
            // Two offers claim the same group: the first in the document stays, the second is
            // dropped with an error. The offers from before the reload are gone too, because this
            // document is readable.
            Assert.Equal("a", Assert.Single(Store.offersData.GetOffers()).Value.OfferID);
        });
}
