/*
 * Checks how gear is built from a plain description, fused, merged, levelled, salvaged, chosen and
 * worn. The tests that need a player run a started game inside Isolated.Run, hand out pieces with
 * GiveGear, call the gear or player method, then read back Player's lists, gold and stats.
 * Handlers are subscribed before the call under test, since they report what it did. Merging
 * finishes over later frames, so its tests must drive the game on before they look at the result.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;
using static Tarnwick.Playtest.GameDriver;

namespace Tarnwick.Game.Tests.Profile;

public class GearTests
{
    static void GiveWeapons(int count, int level)
    {
        for (var i = 0; i < count; i++)
            GiveGear(ItemSlot.Weapon, level: level, equipped: i == 0);
    }

    /// <summary>
    /// Built afresh on each read, worn pieces first; OfType drops the nulls of empty slots.
    /// </summary>
    static List<Gear> Inventory => [.. Player.equippedGears.OfType<Gear>(), .. Player.unequippedGears];

    [Fact]
    public void A_described_piece_is_clamped_into_range_and_drawn_where_negative()
    {
        // Archetype 7 drops to 3, level 0 rises to 1 and rarity 9 drops to Artifact. Slot -1 is
        // drawn, so only its range can be checked.
        var wild = Gear.GetGearFromData(
            new()
            {
                slot = -1,
                archetype = 7,
                level = 0,
                rarity = 9,
                amount = 2,
                hideType = HideType.HIDESLOT,
            }
        );
        Assert.Equal(
            (ItemRarity.Artifact, 3, 1, 2, HideType.HIDESLOT),
            (wild.rarity, wild.archetypeIndex, wild.level, wild.amount, wild.hideType)
        );
        Assert.InRange(wild.slot, ItemSlot.Weapon, ItemSlot.Amulet);

        // The level limit depends on the rarity: a Rare piece asked for at level 500 stops at 70.
        var capped = Gear.GetGearFromData(
            new()
            {
                slot = 9,
                archetype = 1,
                level = 500,
                rarity = (int)ItemRarity.Rare,
            }
        );
        Assert.Equal((ItemSlot.Amulet, 1, 70), (capped.slot, capped.archetypeIndex, capped.level));
    }

    [Fact]
    public void Fusing_keeps_the_highest_level_and_refunds_the_others() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            List<Gear> rings =
            [
                GiveGear(ItemSlot.Ring, ItemRarity.Rare, 5, equipped: true),
                GiveGear(ItemSlot.Ring, ItemRarity.Rare, 9),
                GiveGear(ItemSlot.Ring, ItemRarity.Rare, 9),
            ];
            // The fuse carries over the level of one level 9 ring, so the level 5 ring and the
            // other level 9 ring are paid back.
            var refund = rings[0].GetSalvageGoldYield() + rings[2].GetSalvageGoldYield();
            FusePopupData? popup = null;
            PlayerData.OnGearFused += (_, data) => popup = data;

            // Neither call may fuse: the first list holds a ring the player does not own, the
            // second only two pieces.
            Player.FuseGear([rings[0], rings[1], new Gear { slot = ItemSlot.Ring, archetypeIndex = 1 }]);
            Player.FuseGear(rings[..2]);
            Assert.Null(popup);

            Player.FuseGear(rings);
            var fused = Assert.Single(Inventory);
            Assert.Equal(
                (ItemRarity.Epic, 9, true, (float)refund),
                (fused.rarity, fused.level, fused.equipped, Player.gold)
            );
            Assert.Equal(new("Max Level", 70, 90), popup!.EndProduct.EndProductDetails[1]);
        });

    /// <summary>
    /// Three equal pieces make one of the next rarity, so 27 weapons become 9, then 3, then 1 Epic,
    /// and the 28th is left over. Only one of the 27 carries its level 2 on, so 26 level-ups are
    /// refunded. The Artifact ring takes no part.
    /// </summary>
    [Fact]
    public void No_save_ever_sees_half_a_merge() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            GiveWeapons(28, level: 2);
            GiveGear(ItemSlot.Ring, ItemRarity.Artifact);
            (int Merged, int New)? outcome = null;
            PlayerData.OnMergeAll += (merged, made) => outcome = (merged.Count, made.Count);
            // Saves while pieces are being removed, the moment at which a half-done merge would
            // show.
            PlayerData.OnGearRemoved += _ => SaveAndCount();

            // The second call comes while the first merge is still pending and must not start
            // another.
            Player.MergeAll(Inventory);
            Player.MergeAll(Inventory);
            Assert.Null(outcome);
            game.Until(() => SaveAndCount() == 2);

            Assert.Equal((27, 1), outcome);
            Assert.Equal(ItemRarity.Epic, Player.equippedGears[0]!.rarity);
            Assert.Equal(26 * EconomyFormulas.GetGoldAmountToLevelUp(1), Player.gold);

            static int SaveAndCount()
            {
                Player.Save();
                var unworn = Saved<PlayerData>(SaveSuffix.player).unequippedGears.Count;
                // Before the merge 27 weapons and the ring are unworn, which makes 28; afterwards
                // the spare weapon and the ring are left, since the Epic is worn.
                Assert.True(unworn is 28 or 2);
                return unworn;
            }
        });

    [Fact]
    public void A_failed_merge_puts_everything_back() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            GiveWeapons(12, level: 3);
            var before = Json.Write(Player);
            // Breaks the merge from inside, when a piece is announced as added; the profile's JSON
            // must then match the text taken before.
            PlayerData.OnGearAdded += _ => throw new InvalidOperationException("a broken panel");
            Isolated.ExpectError("a broken panel");

            Player.MergeAll(Inventory);
            game.Step(5);
            Assert.Equal(before, Json.Write(Player));
        });

    [Fact]
    public void Salvage_returns_exactly_what_levelling_cost() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var gear = GiveGear(ItemSlot.Boot);
            (Player.gold, Player.materials[3].amount) = (1_000_000, 10_000);
            var upgrades = 0;
            PlayerData.OnGearUpgraded += _ => upgrades++;

            // LevelUpAll climbs from 1 to 30 and raises a single event; the LevelUp after it
            // changes nothing and raises none.
            gear.LevelUpAll();
            gear.LevelUp();
            Assert.Equal((30, 1), (gear.level, upgrades));
            gear.Salvage();
            Assert.Equal((1, 1_000_000f, 10_000), (gear.level, Player.gold, Player.materials[3].amount));
        });

    [Fact]
    public void Rarity_comes_before_level_when_choosing_gear() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var levelled = GiveGear(ItemSlot.Glove, ItemRarity.Epic, level: 90);
            var (first, twin) = (
                GiveGear(ItemSlot.Glove, ItemRarity.Legendary),
                GiveGear(ItemSlot.Glove, ItemRarity.Legendary)
            );
            // The Legendary twins tie, so both count as best while the slot is empty, and level 90
            // does not lift the Epic above them.
            Assert.Equal([false, true, true], Inventory.Select(Player.IsBestGearOption));

            Player.AutoEquipGear((int)ItemSlot.Glove);
            Assert.True(first.equipped);
            Assert.False(twin.IsBestGearOption());

            levelled.Equip();
            // The piece that was worn goes to the end of the unworn list, after twin.
            Assert.Equal([twin, first], Player.unequippedGears);
            Assert.False(first.equipped);
        });

    [Fact]
    public void An_empty_slot_takes_no_common_piece_that_adds_nothing() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // With no base power for the slot, a common boot would add nothing and is left off;
            // the Uncommon one is still taken.
            Config.SlotBasePowers[(int)ItemSlot.Boot] = 0;
            var plain = GiveGear(ItemSlot.Boot);
            Player.AutoEquipGear((int)ItemSlot.Boot);
            Assert.False(plain.equipped);

            var uncommon = GiveGear(ItemSlot.Boot, ItemRarity.Uncommon);
            Player.AutoEquipGear((int)ItemSlot.Boot);
            Assert.True(uncommon.equipped);
        });

    [Fact]
    public void Worn_gear_adds_its_stat_its_rarity_and_its_perk() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (Config.basePower, Config.baseHealth, Config.gearPowerTierImpact, Config.SlotBasePowers) = (
                50,
                100,
                0,
                [100, 40, 60, 0, 0, 0]
            );
            GiveGear(ItemSlot.Weapon, ItemRarity.Legendary, archetype: 2, equipped: true);
            GiveGear(ItemSlot.Chest, ItemRarity.Epic, equipped: true);
            GiveGear(ItemSlot.Glove, ItemRarity.Epic, equipped: true);
            Player.ReCalculateItemStats();

            // 172.5 is (50 + 100) × 1.15, and 220 is (100 + 40 + 60) × 1.1.
            Assert.Equal(172.5f, Player.GetTotalApAndHp().x, tolerance: 0.01f);
            Assert.Equal(220, Player.GetBaseMaxHP(), tolerance: 0.01f);
            Assert.Equal((200f, 0f), (Player.lootRadiusFromItems, Player.cdrFromItems));

            // The ring's perk holds beside the weapon's, in percent: the run divides it once.
            GiveGear(ItemSlot.Ring, ItemRarity.Epic, archetype: 0, equipped: true);
            Player.ReCalculateItemStats();
            Assert.Equal(
                (200f, 3f, 3f),
                (Player.lootRadiusFromItems, Player.cdrFromItems, Player.GetBaseCooldownReduction())
            );
        });
}
