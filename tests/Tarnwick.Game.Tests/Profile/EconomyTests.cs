/*
 * Checks the rules behind rewards, wallet, prices and item looks, mostly without touching a
 * screen. Expand turns a JSON reward definition into items, while other tests change Config or the
 * player directly and read the result. Tests that need a profile or tuning run in Isolated.Run
 * with a started game, so their changes to Config stay within the test. The arithmetic and shop
 * product tests need no game at all.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Profile;

public class EconomyTests
{
    /// <summary>
    /// Reads the text as a remote reward and resolves it for a stage counted from zero. With
    /// isRandom false the same definition gives the same items each time, which the comparisons
    /// below rely on.
    /// </summary>
    static RewardData Expand(string definition, int stage = 0) =>
        Json.Read<RemoteRewardData>(definition)!.GetRewardData(stage, isRandom: false);

    /// <summary>
    /// Cuts towards zero, so -2.9 becomes -2. A finite value too large for an int stops at the
    /// largest int, whereas infinity and NaN both give the smallest.
    /// </summary>
    [Theory]
    [InlineData(-2.9, -2)]
    [InlineData(1e12, int.MaxValue)]
    [InlineData(double.PositiveInfinity, int.MinValue)]
    [InlineData(double.NaN, int.MinValue)]
    public void Truncation_tells_huge_from_infinite(double value, int expected) =>
        Assert.Equal(expected, EconomyMath.Trunc(value));

    [Fact]
    public void A_repeatable_reward_gives_the_same_items_and_leaves_the_dice_alone() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            const string Mixed = """{"blueprint":7,"gearChest":4,"gear":"0,0,0,0,1"}""";
            // The state of the shared generator is kept to show that expanding a fixed reward
            // draws nothing from it.
            var dice = Rng.State;
            var items = Expand(Mixed).items;
            Assert.Equal(dice, Rng.State);

            // Another seed must make no difference to the items. They are compared as JSON, which
            // looks at their contents rather than at which objects they are.
            Rng.Seed(99);
            Assert.Equal(Json.Write(items), Json.Write(Expand(Mixed).items));
            Assert.Equal(7, items.OfType<ItemMaterial>().Sum(stack => stack.amount));
            // The only weight above zero is the fifth, so the rolled piece has to be Legendary.
            Assert.Equal(ItemRarity.Legendary, items.OfType<Gear>().First().rarity);
        });

    [Fact]
    public void Rewards_scale_hide_and_answer_to_their_other_names() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // With 0.5 for each stage, stage 2 doubles what scales: 100 gold becomes 200 and 50
            // experience 100, while 3 gems stay 3.
            Config.economyStageIncrease = 0.5f;
            (string Definition, string Gained, string Shown)[] cases =
            [
                ("""{"gold":100,"experience":50,"gem":3}""", "Xp100 Gem3 Gold200", "Xp100 Gem3 Gold200"),
                ("""{"gold":1,"goldAmount":100,"ignoreScale":true,"energy":-4}""", "Gold100", "Gold100"),
                (
                    """{"hiddenBlueprint":12,"bluePrintArray":[0,0,3]}""",
                    "Material2 Material2 Material2 Material2 Material4 Material3",
                    "Material3 Material12?"
                ),
                ("""{"commonAmount":5,"megaKeyAmount":2}""", "Key2 Gear1", "Key2 Gear1"),
                (
                    """{"gearDataList":[{"slot":-1,"archetype":7,"rarity":9,"amount":1,"hideType":1}]}""",
                    "Gear1",
                    "Gear1?"
                ),
            ];
            // Each case tells what is gained from what is shown. Twelve hidden blueprints arrive
            // as stacks of 2, 2, 2, 2 and 4 but are shown as one stack of 12 with a question mark.
            // In the second case goldAmount wins over gold, ignoreScale keeps it at 100 and the
            // negative energy yields no item.
            foreach (var (definition, gained, shown) in cases)
            {
                var reward = Expand(definition, stage: 2);
                Assert.Equal((gained, shown), (Describe(reward.items), Describe(reward.itemsQuestionMark)));
            }

            static string Describe(List<Item> items) =>
                string.Join(
                    ' ',
                    items.Select(item => $"{item.type}{item.GetAmount()}{(item.questionMark ? "?" : "")}")
                );
        });

    [Fact]
    public void The_wallet_caps_energy_floors_blueprints_and_spends_by_size() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (Config.maxEnergy, Player.energy) = (30, 28);
            // Records what the event reports, which is the amount really added and not the amount
            // asked for.
            List<int> granted = [];
            PlayerData.OnEnergyGained += granted.Add;

            // From 28 with a limit of 30, only 2 of the 5 fit. The overflowing gain then goes to
            // 35, and the last one adds nothing and raises no event, as the limit is already
            // passed.
            Player.GainEnergy(ContextCategory.Shop, 5, overflow: false);
            Player.GainEnergy(ContextCategory.Shop, 5, overflow: true);
            Player.GainEnergy(ContextCategory.Shop, 5, overflow: false);
            Assert.Equal([2, 5], granted);
            Assert.Equal(35, Player.energy);
            // The sign is ignored when spending: -5 takes 5 away and does not add it.
            Player.SpendEnergy(ContextCategory.StartStage, -5);
            Assert.Equal(30, Player.energy);

            Player.materials[(int)ItemSlot.Ring].amount = 4;
            // Spending more than the stack holds empties it and does not go below zero.
            Player.SpendMaterial(ItemSlot.Ring, 10);
            Assert.Equal(0, Player.materials[(int)ItemSlot.Ring].amount);

            // Spending no tokens counts as a failure, so callers cannot take a zero price as paid.
            Assert.False(Player.TrySpendToken(ContextCategory.Shop, TokenType.NIGHTGUARD, 0));
            var goldKey = new ItemKey { subType = ItemKey.Golden, amount = 3 };
            Player.GainKey(ContextCategory.Shop, goldKey);
            // Returns the keys that were spent, here the whole stack of three, and takes them out
            // of the player's list.
            Assert.Equal([goldKey], Player.TrySpendKeys(ItemKey.Golden));
            Assert.Empty(Player.goldKeys);
        });

    [Fact]
    public void Costs_and_prices_follow_the_tuning() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (
                Config.gearBlueprintCostRepeat,
                Config.gearBlueprintCostSplit,
                Config.gearUpgradeGoldCost,
                Config.gearUpgradeGoldCostPow
            ) = (5, 10, 100, 12.5f);
            Assert.Equal(
                (5, 137),
                (EconomyFormulas.GetBlueprintCountToLevelUp(11), EconomyFormulas.GetGoldAmountToLevelUp(4))
            );
            // Gold turned into gems and back with the same second argument must return to its
            // start; the tolerance absorbs floating-point error.
            Assert.Equal(
                500,
                MetaConverter.ConvertGemToGold(MetaConverter.ConvertGoldToGem(500, 3), 3),
                tolerance: 0.01f
            );
            // When no weight is above zero, the last index is returned.
            Assert.Equal(2, EconomyFormulas.GetIndexFromWeightArray([0, 0, 0]));

            (Config.CommonKeyGemValue, Config.SilverChestGearWeights) = (5, [1, 1]);
            // With equal weights, the two tiers average 5, the value set for a common key.
            Assert.Equal([2, 8], [MetaConverter.ConvertTierToGem(0, 1), MetaConverter.ConvertTierToGem(1, 1)]);
            // A discount of 15% on 47 leaves 39.95, which must come out as 40 and not be cut to
            // 39.
            Assert.Equal(
                40,
                new DailyOfferItemData
                {
                    key = ConvertableItemType.gem,
                    value = 47,
                    discount = 15,
                }
                    .GetItemData()
                    .gemPrice
            );
        });

    [Fact]
    public void Every_item_has_its_own_picture_and_its_texts() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // Leaves out the last value of the enum, as is done for the rarities below.
            var slots = Enum.GetValues<ItemSlot>()[..^1];
            List<Gear> gear =
            [
                .. from slot in slots
                from i in Enumerable.Range(0, 4)
                select new Gear { slot = slot, archetypeIndex = i },
            ];
            // One of each kind of item, taken from the shown list so that the hidden blueprints
            // are present as a question mark stack as well.
            List<Item> things =
            [
                .. gear,
                .. Expand(
                    """{"gold":1,"gem":1,"energy":1,"experience":1,"silverKey":1,"goldKey":1,"reviveToken":1,"guardToken":1,"rerollToken":1,"hiddenBlueprint":1,"blueprintArray":[1,1,1,1,1,1]}"""
                ).itemsQuestionMark,
            ];
            var secrets =
                from slot in slots
                from rarity in Enum.GetValues<ItemRarity>()[..^1]
                from hide in Enum.GetValues<HideType>()
                select new Gear
                {
                    slot = slot,
                    rarity = rarity,
                    hideType = hide,
                    questionMark = true,
                };

            // A missing text is a logged error.
            foreach (var item in things.Concat(secrets))
                Assert.DoesNotContain(
                    null,
                    new object?[]
                    {
                        item.GetSprite(),
                        item.GetBackgroundSprite(),
                        item.GetName(),
                        item.GetTypeName(),
                        item.GetDescription(),
                    }
                );
            // Looks for an attribute text equal to "Temp" in each of the five attribute places.
            Assert.All(
                gear,
                piece => Assert.DoesNotContain("Temp", Enumerable.Range(1, 5).Select(piece.GetAttributeString))
            );
            // Only the open items must differ from one another; the secret ones are checked for
            // having looks and texts, not for having their own.
            Assert.Distinct(things.Select(item => item.GetSprite()));
            Assert.Distinct(things.Select(item => item.GetName()));
        });

    [Fact]
    public void The_shipped_tuning_covers_the_campaign() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Assert.Equal(App.Version, VeskaFramework.Settings.LatestVersion);
            Assert.True(Config.stageDifficulties.Length >= GameSettings.Load().chapterData.Length);
            // Reads the fields by reflection, so a new number in the tuning that is left at zero,
            // or a false flag, fails here with its name as the message.
            Assert.All(
                typeof(RemoteConfigData).GetFields().Where(field => field.FieldType.IsPrimitive),
                field => Assert.True(Convert.ToSingle(field.GetValue(Config)) > 0, field.Name)
            );
            Assert.Contains(SkillType.FROSTBOLT, Player.GetUnlockedSkills());
            Assert.Contains(SkillType.LIGHTNINGAURA, Player.GetUnlockedSkills());

            // Moves the player to the last stage so that the whole campaign's skills are unlocked.
            // A skill added to or taken from the campaign changes the count expected below.
            Player.lastUnlockedStage = Config.stageDifficulties.Length - 1;
            Assert.Distinct(Player.GetUnlockedSkills());
            Assert.Equal(21 + 30, Player.GetUnlockedSkills().Count);
        });

    [Fact]
    public void A_products_items_and_properties_become_one_reward()
    {
        var reward = RemoteRewardData.GetRewardDataFromIapProduct(new Product("diamond"));
        Assert.Equal((50, 1000), (reward.gem, reward.gold));
        // The array arrives as text among the product's properties and has to be parsed before it
        // can join the item amounts in one reward.
        Assert.Equal([0, 0, 3], reward.blueprintArray!);
        Assert.Equal(50, RemoteRewardData.GetRewardDataFromIapProduct(new Product("diamondAmount")).gem);
    }

    /// <summary>
    /// A product whose gem entry can go by a chosen key, so that "diamond" and "diamondAmount" can
    /// both be shown to end up as gems.
    /// </summary>
    sealed class Product(string gems) : IBaseIAPProduct
    {
        public Dictionary<string, uint> GetItems() => new() { [gems] = 50, ["goldAmount"] = 1000 };

        public Dictionary<string, string> GetProperties() => new() { ["blueprintArray"] = "[0, 0, 3]" };
    }
}
