/*
 * Turns the equipped gear and talent values of a profile into flags and values on the game
 * context, where other systems test them. Both methods walk a table of delegates in which position
 * carries the meaning, so the order of rows must match the order of the profile's arrays. Flags
 * are raised here and never lowered, so the context is expected to start without them.
 * GameStartSystem calls both methods before it starts or resumes a run.
 */
namespace Tarnwick.Game;

/// <summary>Brings the profile's gear perks and major talents into the run, as uniques of the game context.</summary>
public static class HeroPerks
{
    /// <summary>By slot, then archetype: the perk of an Uncommon piece, and the one that an Epic piece adds.</summary>
    static readonly (Action<GameContext> First, Action<GameContext> Second)[][] GearPerks =
    [
        [
            (game => game.hasWeapon1_1 = true, game => game.hasWeapon1_2 = true),
            (game => game.hasWeapon2_1 = true, game => game.hasWeapon2_2 = true),
            (game => game.hasWeapon3_1 = true, game => game.hasWeapon3_2 = true),
            (game => game.hasWeapon4_1 = true, game => game.hasWeapon4_2 = true),
        ],
        [
            (game => game.hasArmor1_1 = true, game => game.hasArmor1_2 = true),
            (game => game.hasArmor2_1 = true, game => game.hasArmor2_2 = true),
            (game => game.hasArmor3_1 = true, game => game.hasArmor3_2 = true),
            (game => game.hasArmor4_1 = true, game => game.hasArmor4_2 = true),
        ],
        [
            (game => game.hasGlove1_1 = true, game => game.hasGlove1_2 = true),
            (game => game.hasGlove2_1 = true, game => game.hasGlove2_2 = true),
            (game => game.hasGlove3_1 = true, game => game.hasGlove3_2 = true),
            (game => game.hasGlove4_1 = true, game => game.hasGlove4_2 = true),
        ],
        [
            (game => game.hasBoot1_1 = true, game => game.hasBoot1_2 = true),
            (game => game.hasBoot2_1 = true, game => game.hasBoot2_2 = true),
            (game => game.hasBoot3_1 = true, game => game.hasBoot3_2 = true),
            (game => game.hasBoot4_1 = true, game => game.hasBoot4_2 = true),
        ],
        [
            (game => game.hasRing1_1 = true, game => game.hasRing1_2 = true),
            (game => game.hasRing2_1 = true, game => game.hasRing2_2 = true),
            (game => game.hasRing3_1 = true, game => game.hasRing3_2 = true),
            (game => game.hasRing4_1 = true, game => game.hasRing4_2 = true),
        ],
        [
            (game => game.hasAmulet1_1 = true, game => game.hasAmulet1_2 = true),
            (game => game.hasAmulet2_1 = true, game => game.hasAmulet2_2 = true),
            (game => game.hasAmulet3_1 = true, game => game.hasAmulet3_2 = true),
            (game => game.hasAmulet4_1 = true, game => game.hasAmulet4_2 = true),
        ],
    ];

    /// <summary>In the order of the profile's major talent values.</summary>
    static readonly Action<GameContext, float>[] Talents =
    [
        (game, value) => game.SetTalentDrain(value),
        (game, value) => game.SetTalentDash(value),
        (game, value) => game.SetTalentWisdom(value),
        (game, value) => game.SetTalentGreed(value),
        (game, value) => game.SetTalentRecuperate(value),
        (game, value) => game.SetTalentBoost(value),
        (game, value) => game.SetTalentProficiency(value),
        (game, value) => game.SetTalentEnlarge(value),
        (game, value) => game.SetTalentCoupDeGrace(value),
        (game, value) => game.SetTalentMercy(value),
        (game, value) => game.SetTalentDeflect(value),
        (game, value) => game.SetTalentAttract(value),
        (game, value) => game.SetTalentPhoenix(value),
        (game, value) => game.SetTalentMegaCrit(value),
    ];

    /// <summary>
    /// The profile needs an entry for each row of the table, in the order weapon, armor, glove,
    /// boot, ring, amulet; an empty slot may be null.
    /// </summary>
    public static void GrantGear(GameContext game, PlayerData profile)
    {
        for (var slot = 0; slot < GearPerks.Length; slot++)
        {
            // One pattern rejects an empty slot, an archetype outside the four columns, and a
            // rarity below Uncommon. The range test also keeps the index below within its row.
            if (
                profile.equippedGears[slot] is not { archetypeIndex: >= 0 and < 4, rarity: >= ItemRarity.Uncommon } gear
            )
                continue;
            // Slot 3 with archetype 3 picks the last boot pair: an Uncommon piece sets hasBoot4_1,
            // and an Epic one sets hasBoot4_2 as well.
            var (first, second) = GearPerks[slot][gear.archetypeIndex];
            first(game);
            if (gear.rarity >= ItemRarity.Epic)
                second(game);
        }
    }

    public static void GrantTalents(GameContext game, PlayerData profile)
    {
        // The profile must hold at least as many values as the table has entries. Index 2 is
        // Wisdom, for example.
        for (var i = 0; i < Talents.Length; i++)
        {
            // A talent at zero is not set at all, so tests such as hasTalentWisdom tell whether
            // the hero has it.
            if (profile.majorTalentValues[i] > 0)
                Talents[i](game, profile.majorTalentValues[i]);
        }
    }
}
