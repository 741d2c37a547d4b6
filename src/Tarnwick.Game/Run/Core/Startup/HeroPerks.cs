namespace Tarnwick.Game;

/// <summary>Brings the profile's gear perks and major talents into the run, as uniques of the game context.</summary>
public static class HeroPerks
{
    /// <summary>By slot, then archetype: sets the first perk and, if told to, the second.</summary>
    static readonly Action<GameContext, bool>[][] GearPerks =
    [
        [
            (game, both) => (game.hasWeapon1_1, game.hasWeapon1_2) = (true, both),
            (game, both) => (game.hasWeapon2_1, game.hasWeapon2_2) = (true, both),
            (game, both) => (game.hasWeapon3_1, game.hasWeapon3_2) = (true, both),
            (game, both) => (game.hasWeapon4_1, game.hasWeapon4_2) = (true, both),
        ],
        [
            (game, both) => (game.hasArmor1_1, game.hasArmor1_2) = (true, both),
            (game, both) => (game.hasArmor2_1, game.hasArmor2_2) = (true, both),
            (game, both) => (game.hasArmor3_1, game.hasArmor3_2) = (true, both),
            (game, both) => (game.hasArmor4_1, game.hasArmor4_2) = (true, both),
        ],
        [
            (game, both) => (game.hasGlove1_1, game.hasGlove1_2) = (true, both),
            (game, both) => (game.hasGlove2_1, game.hasGlove2_2) = (true, both),
            (game, both) => (game.hasGlove3_1, game.hasGlove3_2) = (true, both),
            (game, both) => (game.hasGlove4_1, game.hasGlove4_2) = (true, both),
        ],
        [
            (game, both) => (game.hasBoot1_1, game.hasBoot1_2) = (true, both),
            (game, both) => (game.hasBoot2_1, game.hasBoot2_2) = (true, both),
            (game, both) => (game.hasBoot3_1, game.hasBoot3_2) = (true, both),
            (game, both) => (game.hasBoot4_1, game.hasBoot4_2) = (true, both),
        ],
        [
            (game, both) => (game.hasRing1_1, game.hasRing1_2) = (true, both),
            (game, both) => (game.hasRing2_1, game.hasRing2_2) = (true, both),
            (game, both) => (game.hasRing3_1, game.hasRing3_2) = (true, both),
            (game, both) => (game.hasRing4_1, game.hasRing4_2) = (true, both),
        ],
        [
            (game, both) => (game.hasAmulet1_1, game.hasAmulet1_2) = (true, both),
            (game, both) => (game.hasAmulet2_1, game.hasAmulet2_2) = (true, both),
            (game, both) => (game.hasAmulet3_1, game.hasAmulet3_2) = (true, both),
            (game, both) => (game.hasAmulet4_1, game.hasAmulet4_2) = (true, both),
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

    public static void GrantGear(GameContext game, PlayerData profile)
    {
        for (var slot = 0; slot < GearPerks.Length; slot++)
        {
            if (profile.equippedGears[slot] is { archetypeIndex: >= 0 and < 4, rarity: >= ItemRarity.Uncommon } gear)
                GearPerks[slot][gear.archetypeIndex](game, gear.rarity >= ItemRarity.Epic);
        }
    }

    public static void GrantTalents(GameContext game, PlayerData profile)
    {
        for (var i = 0; i < Talents.Length; i++)
        {
            if (profile.majorTalentValues[i] > 0)
                Talents[i](game, profile.majorTalentValues[i]);
        }
    }
}
