/*
 * Checks that the game's records come back from a save as they went in, and what the load does
 * with damaged, outdated or oversized ones. SavingTests changes records through one table, loads
 * them again with Store.Initialize or a relaunch, and compares their JSON texts, which stand in
 * for comparing the objects. SnapshotWriterTests compares the game's own field writers with what
 * Json.NET writes for the same objects without them. Both rest on Json.Write giving the same text
 * for the same state.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Profile;

/// <summary>
/// Tests of the load path. A record has a latest text under its key and an earlier one under
/// RecordStore.PreviousKey; texts that are refused go to numbered damaged keys. Most tests break
/// one or both copies through Prefs and look at what the next load makes of them.
/// </summary>
public class SavingTests
{
    /// <summary>For each record, a change that differs with the number, and its save.</summary>
    static (string Key, Func<object> Record, Action<int> Change)[] Records =>
        [
            (
                SaveSuffix.player,
                () => Player,
                n =>
                {
                    Player.gold = n;
                    Player.Save();
                }
            ),
            (SaveSuffix.settings, () => Store.settingsData, _ => Store.settingsData.ToggleSorting()),
            (
                SaveSuffix.tutorial,
                () => Store.tutorialData,
                n =>
                {
                    // 1 gives true and 2 gives false, so the second change differs from the first
                    // although the field has two values.
                    Store.tutorialData.keyTutorialDone = n == 1;
                    Store.tutorialData.Save();
                }
            ),
            (
                SaveSuffix.trackingEvent,
                () => Store.trackingEventData,
                n => Store.trackingEventData.IncreaseStageAttempts(n)
            ),
            (SaveSuffix.dailyLogin, () => Store.dailyLoginSaveData, _ => Store.dailyLoginSaveData.RewardClaimed()),
            (
                SaveSuffix.idleEarnings,
                () => Store.idleEarningsSaveData,
                _ => Store.idleEarningsSaveData.RewardClaimed()
            ),
            (
                SaveSuffix.dailyQuest,
                () => Store.dailyQuestsData,
                n =>
                {
                    Store.dailyQuestsData.GetQuests()[QuestType.PlayAStage].currentValue = n;
                    Store.dailyQuestsData.Save();
                }
            ),
            (
                SaveSuffix.dailyOffer,
                () => Store.dailyOffersData,
                n =>
                {
                    Store.dailyOffersData.dailyOfferDay = n;
                    Store.dailyOffersData.Save();
                }
            ),
            (
                SaveSuffix.blackMarket,
                () => Store.blackMarketData,
                n =>
                {
                    Store.blackMarketData.resetCount = n;
                    Store.blackMarketData.Save();
                }
            ),
            (SaveSuffix.iapGift, () => Store.iapGiftData, n => Store.iapGiftData.Claimed(n)),
            (SaveSuffix.offers, () => Store.offersData, _ => Store.offersData.GetOffers()["Start"].OnShown()),
            (SaveSuffix.piggyBank, () => Store.piggyBankData, _ => Store.piggyBankData.OnShown()),
            (SaveSuffix.endlessReward, () => Store.endlessRewardData, _ => Store.endlessRewardData.Claim()),
            (SaveSuffix.endlessRewardV2, () => Store.endlessRewardV2Data, _ => Store.endlessRewardV2Data.Claim()),
            (SaveSuffix.metaChest, () => Store.metaChestData, n => Store.metaChestData.GainProgress(n * 100)),
        ];

    /// <summary>
    /// The change for the offers record looks up the group "Start", so the pool has to hold an
    /// offer of that group.
    /// </summary>
    const string OfferPool = """{"OffersPool":{"a":{"OfferID":"a","OfferGroup":"Start"}}}""";

    /// <summary>
    /// The texts come in the table's order, so two results can be compared as arrays. A difference
    /// in any of the table's records shows, not just in the one under test.
    /// </summary>
    static string[] Everything() => [.. Records.Select(record => Json.Write(record.Record()))];

    static GameDriver StartWithOffer(string? folder = null)
    {
        // The pool is set before the start, so that it is there when the game first loads its
        // offers.
        VeskaFramework.Settings.SetConfigValueFromRemote("remoteOfferConfig", OfferPool);
        return Start(new() { DataFolder = folder });
    }

    [Fact]
    public void Every_record_survives_a_relaunch()
    {
        using var save = new TempFolder();
        // Nothing in this block calls Prefs.WriteChanges, so the test also requires that the game
        // writes its saves itself, at the latest when it is disposed. The texts are taken before
        // that, as the return value is evaluated first.
        var before = Isolated.Run(() =>
        {
            using var game = StartWithOffer(save.Path);
            GameDriver.GiveGear(ItemSlot.Ring, ItemRarity.Epic, level: 7, archetype: 3, equipped: true);
            Player.CollectRewards(
                ContextCategory.Shop,
                new RemoteRewardData
                {
                    reviveToken = 2,
                    goldKey = 1,
                    blueprint = 9,
                    gearChest = 2,
                }
                    .GetRewardData(1, true)
                    .items
            );
            Store.CheckFeatureUnlocks();
            // The menu flies the last run's rewards in by their amounts, also after a relaunch.
            Player.endGameFlowItems =
            [
                new Currency(ItemType.Gold, 120),
                new Currency(ItemType.Xp, 40),
                new ItemKey { subType = ItemKey.Silver, amount = 2 },
                new ItemMaterial { slot = ItemSlot.Boot, amount = 3 },
                new Token { subType = TokenType.REVIVE, amount = 1 },
            ];
            // The player's change calls Player.Save, which also saves the items set just above.
            // They are of five different classes, so the relaunch has to restore the class of each
            // as well as its amount.
            foreach (var record in Records)
                record.Change(1);
            // The snapshot is not in the table, so it is saved here and checked separately after
            // the relaunch, by its wave and one coordinate.
            Store.gameStateData = new()
            {
                available = true,
                waveCount = 12,
                playerPos = new(1, 2, 3),
            };
            Store.gameStateData.Save();
            return Everything();
        });

        Isolated.Run(() =>
        {
            using var game = StartWithOffer(save.Path);
            Assert.Equal(before, Everything());
            Assert.Equal((12, 2f), (Store.gameStateData.waveCount, Store.gameStateData.playerPos.y));
        });
    }

    [Theory]
    [InlineData("{\"level\":3,\"go")]
    [InlineData("null")]
    public void A_damaged_record_costs_only_its_latest_change(string damage) =>
        Isolated.Run(() =>
        {
            using var game = StartWithOffer();
            foreach (var (key, _, change) in Records)
            {
                // The first change becomes the earlier copy once the second is saved. Damaging the
                // latest text must therefore bring back the state after change 1. The inequality
                // makes sure that the second change did something, or the fallback could not be
                // told from the latest state.
                change(1);
                var lastGood = Everything();
                change(2);
                Assert.NotEqual(lastGood, Everything());

                // Damage that comes again is kept beside the first.
                foreach (var (number, text) in new[] { (1, damage), (2, damage + " ") })
                {
                    Prefs.SetString(key, text);
                    Isolated.ExpectError($"\"{key}\" is damaged");
                    // Loads from Prefs again within the same game, without a relaunch.
                    Store.Initialize();
                    Assert.Equal(lastGood, Everything());
                }
                Assert.Equal(
                    (damage, damage + " "),
                    (Prefs.GetString(RecordStore.DamagedKey(key, 1)), Prefs.GetString(RecordStore.DamagedKey(key, 2)))
                );
            }
            Assert.True(RecordStore.FoundDamage);
        });

    [Theory]
    [InlineData("gold", "\"NaN\"")]
    [InlineData("gold", "1e39")]
    [InlineData("gem", "\"Infinity\"")]
    [InlineData("energy", "\"-Infinity\"")]
    // Infinite experience would level up for ever at the end of the next run; none at all, never again.
    [InlineData("xp", "\"Infinity\"")]
    [InlineData("unflowedXp", "\"NaN\"")]
    public void A_profile_with_a_currency_that_is_no_number_is_damaged(string currency, string value) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (Player.gold, Player.gem, Player.energy) = (50, 5, 20);
            Player.Save();
            Player.gold = 60;
            Player.Save();
            var saved = JObject.Parse(Prefs.GetString(SaveSuffix.player));
            // The values are JSON themselves: the quoted names are strings that Json.NET can read
            // as floats, and 1e39 lies beyond the largest float, about 3.4e38.
            saved[currency] = JToken.Parse(value);
            Prefs.SetString(SaveSuffix.player, saved.ToString(Formatting.None));

            Isolated.ExpectError($"\"{SaveSuffix.player}\" is damaged");
            Store.Initialize();
            Assert.Equal((50f, 5f, 20f), (Player.gold, Player.gem, Player.energy));
            Assert.True(RecordStore.FoundDamage);
        });

    [Fact]
    public void A_profile_without_a_good_copy_starts_afresh() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // This text parses as JSON and must still be refused as a profile, so checking the
            // syntax is not enough.
            const string Latest = """{"level":9,"equippedGears":[]}""";
            Prefs.SetString(SaveSuffix.player, Latest);
            Prefs.SetString(RecordStore.PreviousKey(SaveSuffix.player), "?");
            Isolated.ExpectError("a new record is used");
            Store.Initialize();
            // A new profile has level 1 and full energy, so neither the 9 nor anything else of the
            // refused text has leaked into it.
            Assert.Equal((1, (float)Config.maxEnergy), (Player.level, Player.energy));
            Assert.Equal(
                (Latest, "?"),
                (
                    Prefs.GetString(RecordStore.DamagedKey(SaveSuffix.player, 1)),
                    Prefs.GetString(RecordStore.DamagedKey(SaveSuffix.player, 2))
                )
            );
            Assert.True(RecordStore.FoundDamage);
        });

    [Fact]
    public void A_record_taken_from_the_previous_save_is_kept_as_both_its_copies()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var good = Json.Write(new PlayerData { level = 7 });
        // Two writes to the file leave the good record in the previous save and two torn copies in
        // the current one. The file is closed at the end of this block, before App.Start opens the
        // same folder.
        using (var file = new PrefsFile(folder))
        {
            Assert.Null(file.Write(new() { [SaveSuffix.player] = good }));
            Assert.Null(
                file.Write(
                    new()
                    {
                        [SaveSuffix.player] = "{ torn",
                        [RecordStore.PreviousKey(SaveSuffix.player)] = "{ torn too",
                    }
                )
            );
        }
        Isolated.Run(() =>
        {
            Isolated.ExpectError("its copy in the previous save is used");
            Isolated.ExpectError("its last good copy is used");
            App.Start(new(folder));
            // This read has to go as far as the previous save, as both copies in the current one
            // are torn.
            Assert.Equal(7, RecordStore.Read<PlayerData>(SaveSuffix.player)!.level);
            // Damaged again before it next changes, once the previous save has been let go as the load does.
            Prefs.ForgetOlderCopy();
            Prefs.SetString(SaveSuffix.player, "{ torn again");
            Assert.Equal(7, RecordStore.Read<PlayerData>(SaveSuffix.player)?.level);
        });
    }

    [Fact]
    public void A_damaged_text_longer_than_any_record_is_kept_only_in_part_so_that_later_saves_do_not_carry_it()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        // Builds about 30 million characters: 10,000,000 entries of three characters and a short
        // frame around them. It is well-formed JSON, so a broken syntax is not what gets it
        // refused. Calling it again for the comparison gives the same text.
        static string Crowd() =>
            "{\"available\":true,\"enemyEntitySaveData\":["
            + string.Concat(Enumerable.Repeat("{},", 10_000_000))
            + "{}]}";
        using (var file = new PrefsFile(folder))
            Assert.Null(file.Write(new() { [SaveSuffix.gameState] = Crowd() }));
        Isolated.Run(() =>
        {
            Isolated.ExpectError("is damaged");
            App.Start(new(folder));
            Assert.Null(RecordStore.Read<GameStateSaveData>(SaveSuffix.gameState));
            var kept = Prefs.GetString(RecordStore.DamagedKey(SaveSuffix.gameState, 1));
            Assert.Equal(RecordStore.MostKeptChars, kept.Length);
            // What is kept is the beginning of the text, cut at the limit, and not a piece from
            // elsewhere or a rewritten version.
            Assert.StartsWith(kept, Crowd(), StringComparison.Ordinal);
            Prefs.WriteChanges();
        });
        // The bound leaves room beside the kept part for escaped quotes and the other values, but
        // ties the file's size to the limit and not to the length of the damaged text.
        Assert.InRange(new FileInfo(save.File("save.json")).Length, 0, 3 * RecordStore.MostKeptChars);
    }

    [Fact]
    public void A_damaged_snapshot_or_an_update_drops_the_run() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // Two good saves put wave 1 in the earlier copy. After the damage the run must be gone
            // and not resumed at wave 1, unlike the other records, which do go back to their
            // earlier copy.
            new GameStateSaveData { available = true, waveCount = 1 }.Save();
            new GameStateSaveData { available = true, waveCount = 2 }.Save();
            Prefs.SetString(SaveSuffix.gameState, "{");
            Isolated.ExpectError("is damaged");
            Store.Initialize();
            Assert.False(Store.gameStateData.available);

            new GameStateSaveData { available = true }.Save();
            // A profile from another version ends a stored run even though the snapshot is sound,
            // and the load then stamps the profile with the current version.
            Player.lastVersion = "x1-1.0.0";
            Player.Save();
            Store.Initialize();
            Assert.False(Saved<GameStateSaveData>(SaveSuffix.gameState).available);
            Assert.Equal(SaveSuffix.latestVersion, Saved<PlayerData>(SaveSuffix.player).lastVersion);
        });

    [Fact]
    public void An_older_profile_is_completed_and_repriced() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var groups = Player.talentGroupData;
            // The right price is read before it is overwritten with 1, so that the check can tell
            // a repriced talent from one that kept the saved price.
            var price = groups[0].talents[0].price;
            (groups[0].talents[0].purchased, groups[0].talents[0].price) = (true, 1);
            groups[1].talents[0].type = TalentType.HEAL;
            // Cutting the list to seven imitates a profile saved when there were fewer entries.
            // Setting the first to one attempt shows later that existing entries keep their count
            // while added ones start full.
            Player.rewardedAdData = Player.rewardedAdData[..7];
            Player.rewardedAdData[0].currentAttempts = 1;
            (Player.currentReward, Player.lastUnlockedStage, Player.materials[3]) = (-1, 1, null!);
            Player.stageProgress![1] = 90;
            Player.Save();
            Store.Initialize();

            var first = Player.talentGroupData[0].talents[0];
            // The talent stays purchased but takes its price from the configuration again. As the
            // sole purchase, its value must equal the total that the load derives in
            // apFromTalents.
            Assert.Equal((true, price, first.value), (first.purchased, first.price, Player.apFromTalents));
            Assert.Equal(1, Player.talentGroupData[1].talents[0].value);
            // The load replaces a reward index of -1 by 3 and moves lastUnlockedStage from 1 to 2,
            // given the progress of 90 saved at index 1.
            Assert.Equal((3, 2), (Player.currentReward, Player.lastUnlockedStage));
            Assert.Equal(ItemSlot.Boot, Player.materials[3].slot);
            Assert.Equal(1, Player.rewardedAdData[0].currentAttempts);
            Assert.All(Player.rewardedAdData[7..], budget => Assert.Equal(budget.maxAttempts, budget.currentAttempts));
        });

    [Fact]
    public void A_bad_document_gives_way_to_the_shipped_one() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var shipped = Json.Write(Config);
            Isolated.ExpectError("simConfigJson");
            // Among the bad documents are a torn object, one without members and one that parses
            // but has a gap in its list of numbers. Comparing the whole configuration catches a
            // document that was taken over in part before it was refused.
            foreach (var bad in new[] { "", "{", "{}", """{"slotBasePowers":"1,,2"}""" })
            {
                ReloadWith("simConfigJson", bad);
                Assert.Equal(shipped, Json.Write(Config));
            }

            Isolated.ExpectError("dailyQuestJson");
            // The array is valid JSON, but its element is a number where a quest is needed. Eight
            // quests must still be there afterwards.
            ReloadWith("dailyQuestJson", "[1]");
            Assert.Equal(8, Store.dailyQuestsData.GetQuests().Count);
            ReloadWith("dailyQuestJson", "");
            Assert.Null(Store.dailyQuestsData.remoteData);
        });

    /// <summary>
    /// The member names of saved records in the order they are written. The names are what ties
    /// existing saves to the classes: a renamed member would no longer find its value. Adding,
    /// renaming or moving a member fails the test until its line here is changed on purpose.
    /// </summary>
    public static TheoryData<Type, string> Shapes =>
        new()
        {
            { typeof(Gear), "archetypeIndex equipped level amount rarity hideType slot type" },
            { typeof(ItemKey), "subType stageIndex amount slot type" },
            { typeof(ItemMaterial), "amount slot type" },
            { typeof(TalentGroupData), "id talents totalPurchased" },
            { typeof(TalentData), "level purchased type value price" },
            {
                typeof(RewardedAdData),
                "type cooldown maxAttempts currentAttempts lastAttemptGainTime maxed fullNotification"
            },
            { typeof(EntitySaveData), "type xPos yPos zPos intParams boolParams floatParams stringParams" },
            { typeof(SerializableVector2), "x y" },
            { typeof(TrackingEventData), "stageAttempts categoryDict" },
            {
                typeof(SettingsSaveData),
                "hapticDisabled musicMuted joystickDisabled soundMuted graphics sorting lastSavedQualitySettings"
            },
            {
                typeof(DailyLoginSaveData),
                "nextRewardDayCounter lastClaimedChest lastAcquiredTime closedWithoutClaimCount"
            },
            {
                typeof(IdleEarningsSaveData),
                "currentSeed nightGuardSeed lastNotificationTime lastSaveTime stageTimeDict remainingRewards lastStage"
            },
            {
                typeof(DailyQuestsData),
                "activeQuestsDay quests remoteData totalQuestCount completedQuestCount claimedQuestCount claimed"
            },
            { typeof(DailyOffersData), "dailyOfferDay freeGemRewardedLimit resetHour stageId offerGroups" },
            {
                typeof(BlackMarketData),
                "stageId resetCount lastNotifReset offers _lastSeenTime _cooldownStartTime isOnCooldown"
            },
            { typeof(EndlessRewardData), "_lastSeenTime _cooldownStartTime isOnCooldown currentReward isV2" },
            { typeof(IapGiftData), "FirstPurchaseDate FirstSeenDate daysClaimed" },
            { typeof(OffersData), "offers" },
            { typeof(MetaChestData), "keys progress unlocked" },
            { typeof(Vec2i), "x y magnitude" },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Records_keep_their_shape(Type record, string members)
    {
        // Reading an empty object yields an instance with its members at their defaults.
        // Json.Write must write those too, nulls included, or their names would be missing from
        // the list.
        var written = JObject.Parse(Json.Write(JsonConvert.DeserializeObject("{}", record)));
        Assert.Equal(members.Split(' '), written.Properties().Select(member => member.Name));
    }

    [Fact]
    public void The_profile_writes_tokens_by_name_and_nothing_derived()
    {
        // The unknown member must be ignored on reading and left out on writing; the end of the
        // text shows that it is not carried along.
        var written = Json.Write(
            Json.Read<PlayerData>("""{"tokens":{"REVIVE":2},"gold":150,"fromAnotherVersion":1}""")
        );
        // A raw string cannot have a quote directly after its opening quotes, so the literal
        // begins with a space and Trim takes it off.
        Assert.EndsWith(
            """ "gold":150.0,"energy":0.0,"tokens":{"REVIVE":2},"lastEnergyGainTime":"0001-01-01T00:00:00","rewardedAdData":null}""".Trim(),
            written
        );
        Assert.DoesNotMatch("FromTalents|FromItems|majorTalentValues|lastLevelSucceed", written);
    }
}

/// <summary>
/// Holds the field writers to the output of Json.NET, character for character, first on chosen
/// awkward values and then on a filled object for every writer found in the assembly. Saves stay
/// readable as long as the two agree.
/// </summary>
public class SnapshotWriterTests
{
    /// <summary>The serializer's own reading of the fields, as the snapshot was written before it had writers.</summary>
    sealed class ByReflection : Newtonsoft.Json.Serialization.DefaultContractResolver
    {
        protected override Newtonsoft.Json.Serialization.JsonContract CreateContract(Type type)
        {
            var contract = base.CreateContract(type);
            // Takes away a converter attached to the type itself, so that Json.NET falls back on
            // the members. Converters listed in the settings still apply, and they are the same as
            // for the game's own writing.
            contract.Converter = null;
            return contract;
        }
    }

    static string Reflected(object value) =>
        JsonConvert.SerializeObject(
            value,
            new JsonSerializerSettings(Json.Records) { ContractResolver = new ByReflection() }
        );

    /// <summary>
    /// The values are picked for the spots where a handwritten writer may differ from Json.NET:
    /// floats with an exponent, without a fraction, not finite or negative zero; empty and null
    /// lists; a null within a list; quotes and backslashes in strings. The name in front goes into
    /// the failure message.
    /// </summary>
    public static TheoryData<string, object> Entries =>
        new()
        {
            { "an empty enemy", new EnemyEntitySaveData() },
            {
                "a waiting swarm",
                new EnemyEntitySaveData
                {
                    health = 12.5f,
                    healthMultiplier = 1.75f,
                    damageMultiplier = 3,
                    xpAmount = 0.1f,
                    lastActiveTime = 1e-7f,
                    isHorde = true,
                    isSwarm = true,
                    isWaiting = true,
                    enemyChapterIndex = 4,
                    enemyData = JsonConvert.DeserializeObject<EnemyData>("""{"nameStr":"slime"}""", Json.Records),
                    loadPosition = new(-3.25f, 1e9f, float.NaN),
                    loadDirection = new(float.PositiveInfinity, -0f, 7),
                    poolWave = 31,
                }
            },
            { "an empty thing", new EntitySaveData() },
            {
                "a shrine with every parameter",
                new EntitySaveData
                {
                    type = EntityType.Shrine,
                    position = new(1, -2.5f, 3e-3f),
                    intParams = [0, -1, int.MaxValue],
                    boolParams = [true, false],
                    floatParams = [],
                    stringParams = ["Gem\"Blue\\", null!],
                }
            },
        };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Snapshot_entries_are_written_as_the_serializer_writes_them(string entry, object value)
    {
        var written = Json.Write(value);
        // Compared through Assert.True so that the message gives the entry's name and the whole
        // text.
        Assert.True(Reflected(value) == written, $"{entry}: {written}");
        // The way the snapshot goes to disk.
        var inPlace = new TextBuffer();
        // The overload that fills a buffer must give the same characters as the one that returns a
        // string.
        Json.Write(value, inPlace);
        Assert.Equal(written, inPlace.ToString());
        // Reading the text and writing it once more must change nothing. Comparing texts also
        // avoids comparing NaN, which does not equal itself.
        Assert.Equal(written, Json.Write(JsonConvert.DeserializeObject(written, value.GetType(), Json.Records)));
    }

    /// <summary>
    /// Every saved member set to a value of its own, none its default, so that a writer that leaves a member out,
    /// names it wrongly or puts it out of order differs from the serializer.
    /// </summary>
    static object Filled(Type type, int depth = 0)
    {
        if (type == typeof(EnemyData))
            return JsonConvert.DeserializeObject("""{"nameStr":"slime","baseHealth":2.5}""", type, Json.Records)!;
        // Type.GetConstructor finds no parameterless constructor on a struct that declares none,
        // so such structs take the first way too. It skips constructors and field initializers.
        // The struct stays boxed in an object, which is why SetValue below changes this very value
        // and not a copy.
        var value = type.GetConstructor(Type.EmptyTypes) is null
            ? System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type)!;
        // Picks the fields as Json.NET does: public ones, and others if they carry JsonProperty,
        // except those marked with JsonIgnore.
        var members = type.GetFields(
                System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic
            )
            .Where(field => field.IsPublic || field.IsDefined(typeof(JsonPropertyAttribute), false))
            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute), false));
        // The counter runs over the fields, so that neighbours get different values and swapped
        // members show. If the third field is an int it becomes 103, if it is a float 3.25.
        var n = 0;
        foreach (var field in members)
            field.SetValue(value, Of(field.FieldType, ++n, depth));
        return value;
    }

    /// <summary>
    /// Makes a value for a member from its position n. A new kind of scalar among the saved members
    /// needs a branch of its own here: a long, for instance, would fall through to Filled and come
    /// back as zero.
    /// </summary>
    static object? Of(Type type, int n, int depth)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            type = underlying;
        if (type == typeof(int))
            return 100 + n;
        if (type == typeof(float))
            return n + 0.25f;
        // False for odd and true for even positions, so two bools next to each other differ.
        if (type == typeof(bool))
            return n % 2 == 0;
        // Gives 2 for odd and 1 for even positions, which keeps clear of the enum's default of 0.
        if (type.IsEnum)
            return Enum.ToObject(type, 1 + n % 2);
        if (type == typeof(string))
            return $"member \"{n}\"";
        if (type.IsArray)
        {
            // Two elements, so that the separator between them is checked as well. At n = 3 an int
            // array holds 103 and 104.
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            for (var i = 0; i < 2; i++)
                array.SetValue(Of(type.GetElementType()!, n + i, depth + 1), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < 2; i++)
                list.Add(Of(type.GetGenericArguments()[0], n + i, depth + 1));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var table = (System.Collections.IDictionary)Activator.CreateInstance(type)!;
            // The keys are strings, so this suits dictionaries with string keys. The quote in the
            // second one checks that keys are escaped like values.
            table.Add("first", Of(type.GetGenericArguments()[1], n, depth + 1));
            table.Add("second \"", Of(type.GetGenericArguments()[1], n + 1, depth + 1));
            return table;
        }
        // Objects are filled down to two levels below the record and are null beyond that, which
        // ends the recursion for types that contain themselves. A list, array or dictionary counts
        // as a level.
        return depth < 2 ? Filled(type, depth + 1) : null;
    }

    /// <summary>The record of every writer of the game's, so that a writer added later is checked as well.</summary>
    public static TheoryData<Type> Written()
    {
        var records = new TheoryData<Type>();
        foreach (var type in typeof(FieldWriter<>).Assembly.GetTypes().Where(type => !type.IsAbstract))
        {
            // Climbs all the base classes, as a writer may derive from FieldWriter through another
            // class. The type argument found there is the record to check.
            for (var writer = type.BaseType; writer is not null; writer = writer.BaseType)
            {
                if (writer.IsGenericType && writer.GetGenericTypeDefinition() == typeof(FieldWriter<>))
                    records.Add(writer.GetGenericArguments()[0]);
            }
        }
        return records;
    }

    [Theory]
    [MemberData(nameof(Written))]
    public void Every_member_is_written_as_the_serializer_writes_it(Type record)
    {
        // The first comparison checks the writing. The second reads the game's text back and
        // writes it again, so a value that was lost or changed in reading shows too.
        var value = Filled(record);
        Assert.Equal(Reflected(value), Json.Write(value));
        Assert.Equal(
            Reflected(value),
            Json.Write(JsonConvert.DeserializeObject(Json.Write(value), record, Json.Records))
        );
    }

    [Fact]
    public void A_cleared_enemy_entry_saves_as_a_new_one()
    {
        var reused = new EnemyEntitySaveData();
        // Goes over the fields by reflection, so a field added later is given a value here as
        // well. The last arm of the conditional is an object, so each of the others is boxed as it
        // stands; the int is not widened to a float, which an int field would reject.
        foreach (var field in typeof(EnemyEntitySaveData).GetFields())
            field.SetValue(
                reused,
                field.FieldType == typeof(float) ? 5f
                    : field.FieldType == typeof(int) ? 5
                    : field.FieldType == typeof(bool) ? true
                    : JsonConvert.DeserializeObject("""{"nameStr":"slime"}""", field.FieldType, Json.Records)
            );
        // Makes sure the entry differs from a new one before it is cleared, or the equality at the
        // end would prove nothing about Clear.
        Assert.NotEqual(Json.Write(new EnemyEntitySaveData()), Json.Write(reused));
        reused.Clear();
        Assert.Equal(Json.Write(new EnemyEntitySaveData()), Json.Write(reused));
    }
}
