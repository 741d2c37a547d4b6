/*
 * Covers the pictures that reward items show, the disguised copies made for previews, and the
 * refresh of the server clock. The sprite tests start the game first, since GetSprite looks its
 * pictures up by name, and two of them check that a found sprite is kept on the item yet left out
 * of its JSON. The preview test needs no game: ConvertToHidden works on plain item objects, and
 * the test tells copies from originals by reference.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Profile;

public class ItemTests
{
    [Fact]
    public void A_spell_reward_shows_the_icon_named_by_its_value_and_keeps_it() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (SkillType Spell, bool Evolved, string Icon, string Background)[] cases =
            [
                (SkillType.LIGHTNINGAURA, false, "SkillSprites/Active/LIGHTNINGAURAIcon", "SkillSprites/activeBg"),
                (SkillType.FROSTBOLT, false, "SkillSprites/Active/FROSTBOLTIcon", "SkillSprites/activeBg"),
                (SkillType.METEORAGE, true, "SkillSprites/Evolve/METEORAGEIcon", "SkillSprites/evolveBg"),
            ];
            foreach (var (spell, evolved, icon, background) in cases)
            {
                // The evolved flag picks both the folder and the background; the spell's enum name
                // gives the file.
                var reward = new ItemSkill(spell, evolved, isActive: true);
                Assert.Equal((icon, background), (reward.GetSprite()?.Name, reward.GetBackgroundSprite()?.Name));
                Assert.Same(reward.sprite, reward.GetSprite());
                Assert.DoesNotContain("sprite", Json.Write(reward));
            }
        });

    [Fact]
    public void Every_spell_that_a_stage_brings_has_an_icon() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var spells = Store.remoteSpellData;
            Assert.NotEmpty(spells.spells!);
            // The evolves table may be null, hence the empty fallback, while the first table was
            // just required to hold something.
            foreach (var (table, evolved) in new[] { (spells.spells, false), (spells.evolves, true) })
            foreach (var (stage, types) in table ?? [])
            foreach (var spell in types)
                Assert.True(new ItemSkill(spell, evolved, true).GetSprite() != null, $"{spell} of stage {stage}");
        });

    [Fact]
    public void Blueprints_keep_their_slots_picture_but_a_question_mark_never_fills_it() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var blueprints = new ItemMaterial
            {
                slot = ItemSlot.Ring,
                amount = 7,
                questionMark = true,
            };
            // The placeholder must not be stored in sprite: that field is reused once filled, so
            // the Hidden picture would outlast the question mark.
            Assert.Equal("ItemMaterialSprites/Hidden", blueprints.GetSprite()?.Name);
            Assert.Null(blueprints.sprite);

            blueprints.questionMark = false;
            Assert.Equal("ItemMaterialSprites/Ring", blueprints.GetSprite()?.Name);
            Assert.Same(blueprints.sprite, blueprints.GetSprite());
            Assert.DoesNotContain("sprite", Json.Write(blueprints));
        });

    [Fact]
    public void A_preview_disguises_the_listed_kinds_and_leaves_a_question_mark_list_alone()
    {
        var ring = new Gear
        {
            slot = ItemSlot.Ring,
            archetypeIndex = 2,
            level = 12,
            rarity = ItemRarity.Rare,
            amount = 3,
            equipped = true,
        };
        var boots = new ItemMaterial { slot = ItemSlot.Boot, amount = 7 };
        var key = new ItemKey();
        List<Item> items = [new Currency(ItemType.Gold, 5), ring, boots, key];
        List<ItemType> listed = [ItemType.Gold, ItemType.Gear, ItemType.Material];

        // Gold is listed and drops out of the preview. The listed ring and boots become disguised
        // copies with the originals left as they were, and the key, not listed, passes through as
        // the same object.
        var preview = Item.ConvertToHidden(items, listed, hasBpArray: false);
        Assert.Equal([ItemType.Gear, ItemType.Material, ItemType.Key], preview.Select(item => item.type));
        var copy = Assert.IsType<Gear>(preview[0]);
        Assert.NotSame(ring, copy);
        Assert.Equal(
            (ItemSlot.Ring, 2, 12, ItemRarity.Rare, 3, HideType.HIDESLOT, false),
            (copy.slot, copy.archetypeIndex, copy.level, copy.rarity, copy.amount, copy.hideType, copy.equipped)
        );
        Assert.Equal(HideType.NONE, ring.hideType);
        var secret = Assert.IsType<ItemMaterial>(preview[1]);
        Assert.NotSame(boots, secret);
        Assert.Equal((ItemSlot.Boot, 7, true), (secret.slot, secret.amount, secret.hidden));
        Assert.Same(key, preview[2]);

        // With hasBpArray the boots are not disguised and the original object comes back; its
        // index is 1 because the gold is gone here too.
        Assert.Same(boots, Item.ConvertToHidden(items, listed, hasBpArray: true)[1]);
        var untouched = Item.ConvertToHidden(items, [], hasBpArray: false);
        Assert.NotSame(items, untouched);
        Assert.Equal(items, untouched);

        // A single question mark item is enough to get the very same list back, gold included.
        key.questionMark = true;
        Assert.Same(items, Item.ConvertToHidden(items, listed, hasBpArray: false));
    }

    [Fact]
    public void An_attempt_that_finds_the_time_online_counts_it_on() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var clock = ServerTimeController.instance;
            var time = clock.GetServerTimeSync();
            game.Run(2);
            var attempt = clock.GetServerTime();

            // Online, the attempt has already finished when it is returned, so GetResult does not
            // block. It also brings the time object fetched earlier up to date, to about 2 seconds
            // after game.Run(2).
            Assert.True(attempt.IsCompletedSuccessfully && attempt.GetAwaiter().GetResult());
            Assert.Equal(2, time.localDeltaTime, tolerance: 0.1);
        });
}
