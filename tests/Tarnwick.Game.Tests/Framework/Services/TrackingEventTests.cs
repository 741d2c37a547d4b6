/*
 * Checks the events that TrackingEventData sends for stage starts, chests, rewards and stage ends,
 * down to the text of their parameters. Most tests launch to the menu, start Record and call the
 * catalogue directly with made-up items, then compare the recorded entries. The attempt sums are
 * tested on a bare record without a game.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class TrackingEventTests
{
    static TrackingEventData Catalogue => SaveLoadManager.instance.trackingEventData;

    /// <summary>
    /// Returns a list that keeps filling as events are written, so a test may hold it before it
    /// acts. A null sink records every sink; otherwise an event sent to four sinks appears once.
    /// </summary>
    static List<AnalyticsEntry> Record(string? sink = AppEvents.Sink)
    {
        var entries = new List<AnalyticsEntry>();
        AnalyticsLog.Written += entry =>
        {
            if (sink == null || entry.Sink == sink)
                entries.Add(entry);
        };
        return entries;
    }

    [Fact]
    public void A_stage_start_reaches_four_sinks_and_is_counted_across_launches()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        // Both launches share one data folder, so the second must continue the count saved by the
        // first and report attempt 2.
        foreach (var attempt in (int[])[1, 2])
            Isolated.Run(() =>
            {
                using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
                var logged = Record(sink: null);
                Catalogue.SendStageStartEvent();

                var starts = logged.FindAll(entry => entry.Name == "stage_start");
                Assert.Equal(
                    [AppEvents.Sink, DesignAnalytics.Sink, CloudAnalytics.Sink, AnalyticsLog.PublisherSink],
                    starts.Select(entry => entry.Sink)
                );
                // The last of the four starts is the publisher's, the sink whose entry is checked
                // for the up. user property.
                Assert.Equal(attempt, starts[^1].Parameters["up.stage_attempt"]);
                Assert.Equal("player_state", logged[^1].Name);
                Assert.Equal("1|0|0|0|0|0|0|0|0|0", logged[^1].Parameters["unlocked_stages"]);
            });
    }

    [Fact]
    public void A_large_haul_is_reported_whole_and_once_in_the_frame_that_opened_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            List<Item> haul = [new Currency(ItemType.Gold, 40), .. Enumerable.Range(0, 30).Select(_ => new Gear())];
            var logged = Record();
            Catalogue.SendChestOpenEvent(1, "Key", haul);
            // No frame is stepped between the call and this line, so events postponed to a later
            // frame would be missing here.
            var reported = logged.FindAll(entry => entry.Name is "chest_open" or "reward_collected");
            // The gold takes one event and each of the 30 pieces of gear takes its own, which
            // makes 31.
            Assert.Equal(["chest_open", .. Enumerable.Repeat("reward_collected", 31)], reported.Select(e => e.Name));
            // One reward_id shared by the chest and all its rewards ties them together.
            Assert.Single(reported.Select(entry => entry.Parameters["reward_id"]).Distinct());
            Assert.Equal(
                30,
                reported.Count(entry => entry.Parameters.GetValueOrDefault("reward_gear") is not (null or "null"))
            );
        });

    [Fact]
    public void A_reward_text_sums_amounts_keys_and_blueprints_but_takes_the_last_of_each_token() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            List<Item> haul =
            [
                new Currency(ItemType.Gold, 40),
                new Currency(ItemType.Gold, 2),
                new Currency(ItemType.Energy, 5),
                new ItemKey { amount = 3 },
                new ItemKey { subType = 1, amount = 2 },
                new ItemMaterial { slot = ItemSlot.Glove, amount = 4 },
                new ItemMaterial { slot = ItemSlot.Glove, amount = 1 },
                new Token { subType = TokenType.REROLL, amount = 7 },
                new Token { subType = TokenType.REROLL, amount = 2 },
                new Gear(),
            ];
            var logged = Record();
            Catalogue.RewardCollected(ContextCategory.Shop, haul);
            // Gold adds up to 40 + 2 = 42 and glove blueprints to 4 + 1 = 5, but the reroll tokens
            // report 2, the later amount, and not 9. Kinds absent from the haul are still listed
            // with 0, and the gear leaves no trace in this text.
            Assert.Equal(
                "Energy,5|XP,0|Gem,0|Gold,42|SmallKey,3|MegaKey,2|WeaponBlueprint,0|ChestBlueprint,0"
                    + "|GloveBlueprint,5|BootBlueprint,0|RingBlueprint,0|AmuletBlueprint,0"
                    + "|ReviveToken,0|NightGuardToken,0|RerollToken,2",
                logged.First(entry => entry.Name == "reward_collected").Parameters["reward_currency_type"]
            );
        });

    [Fact]
    public void Attempts_add_up_from_a_stage_on_and_tolerate_a_short_record()
    {
        var record = new TrackingEventData { stageAttempts = [3, 2, 1] };
        Assert.Equal(6, record.GetTotalAttempts());
        // Counting from index 1 gives 2 + 1 = 3. Index 3 lies past the end of the three entries
        // and yields 0 instead of throwing.
        Assert.Equal(3, record.GetCumulativeAttemptsAfterStage(1));
        Assert.Equal(0, record.GetCumulativeAttemptsAfterStage(3));
        Assert.Equal(0, record.GetStageAttempts(3));
    }

    [Fact]
    public void A_stage_end_reports_the_run_then_its_rewards_under_one_id() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            // One hundred stages, the first two with progress. The closing player_state reports
            // them as 50 and 98, which fits percentages of 90 waves with the fraction dropped.
            PlayerData.Current.stageProgress = [45, 89, .. new int[98]];
            // Sent before recording starts, so it stays out of the log but uses up a reward id;
            // the stage end must then carry id 1.
            Catalogue.SendChestOpenEvent(0, "Key", []);
            var logged = Record();
            var run = new GameStateSaveData
            {
                currentHp = 25,
                maxHp = 200,
                gemReviveIndex = 1,
                encounterWave = 7,
                encounterTypeStr = "BOSS",
                evolveSkills = new() { ["Inferno"] = 0 },
                activeSkills = new() { ["Fireball"] = 4 },
            };
            Item[] rewards =
            [
                new Currency(ItemType.Gold, 10),
                new Currency(ItemType.Gold, 20),
                new Token { subType = TokenType.REVIVE, amount = 1 },
                new Token { subType = TokenType.REVIVE, amount = 2 },
                new ItemKey { subType = ItemKey.Golden },
                new ItemMaterial { slot = ItemSlot.Ring, amount = 4 },
                new Gear
                {
                    slot = ItemSlot.Weapon,
                    rarity = ItemRarity.Rare,
                    level = 3,
                },
                new Gear { slot = ItemSlot.Boot },
            ];
            // The stage result -2 is reported as "quit".
            Catalogue.SendStageEndEvent(-2, rewards, run);

            Assert.Equal(
                ["stage_end", "reward_collected", "reward_collected", "reward_collected", "player_state"],
                logged.Select(entry => entry.Name)
            );
            // The slice leaves out player_state, which belongs to no reward.
            Assert.All(logged[..4], entry => Assert.Equal(1, entry.Parameters["reward_id"]));
            var end = logged[0].Parameters;
            Assert.Equal("quit", end["stage_result"]);
            // 25 of 200 health points are 12.5 percent.
            Assert.Equal("12.5%", end["stage_health"]);
            Assert.Equal("1|Inferno|Null|Null", end["evolved_skill"]);
            // Skill levels are stored from zero and reported from one, so the stored 4 becomes 5.
            // Unused slots are filled up with Null,0.
            Assert.Equal("Fireball,5|Null,0|Null,0|Null,0|Null,0|Null,0", end["active_skill_state"]);
            Assert.Equal("gem", end["revive_currency"]);
            Assert.Equal("1|0|BOSS|0", end["special_encounter"]);
            // Gold is summed to 30, while the revive tokens report the last amount, 2. The golden
            // key was given no amount and counts as one MegaKey.
            Assert.Equal(
                "Energy,0|XP,0|Gem,0|Gold,30|SmallKey,0|MegaKey,1|WeaponBlueprint,0|ChestBlueprint,0|GloveBlueprint,0"
                    + "|BootBlueprint,0|RingBlueprint,4|AmuletBlueprint,0|ReviveToken,2|NightGuardToken,0|RerollToken,0",
                logged[1].Parameters["reward_currency_type"]
            );
            // The last two fields change places between the pieces: the weapon has a number and
            // then 0, the boot 0 and then a number. The boot also shows the defaults of new gear,
            // Common and level 1.
            Assert.Matches(@"\|Rare\|3\|[\d.]+\|0$", (string)logged[2].Parameters["reward_gear"]);
            Assert.Matches(@"\|Common\|1\|0\|[\d.]+$", (string)logged[3].Parameters["reward_gear"]);
            Assert.StartsWith("50|98|0", (string)logged[4].Parameters["progress_stages"]);
        });
}
