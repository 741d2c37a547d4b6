/*
 * Builds the full array of talent groups from the saved ones, generating those that are missing,
 * and then works out prices and values from the configuration. Build is the entry point: it
 * restores the fixed first group, prices every group, and writes the major nodes last. Generated
 * layouts are drawn from a random sequence seeded with the group's id. IsIntact tells whether
 * saved groups have the shape that Build indexes into.
 */
namespace Tarnwick.Game;

/// <summary>Lays the talent groups out once, and prices them from the current tuning at every start.</summary>
public static class TalentTree
{
    public const int GroupCount = 100;
    const int MajorSlot = TalentGroupData.MajorSlot;

    static readonly TalentType[] FirstGroupLayout =
    [
        TalentType.ATTACK_POWER,
        TalentType.MAX_HP,
        TalentType.MAX_HP,
        TalentType.ARMOR,
        TalentType.MAX_HP,
        TalentType.MAX_HP,
        TalentType.ARMOR,
        TalentType.NONE,
    ];

    /// <summary>
    /// A type may appear more than once, because TalentData.UpdateStats adds the values up: with
    /// both DASH nodes bought, their sum is 2 + 5 = 7.
    /// </summary>
    static readonly (int Group, TalentType Type, float Value)[] MajorNodes =
    [
        (0, TalentType.WISDOM, 1),
        (1, TalentType.DASH, 2),
        (2, TalentType.DRAIN, 10),
        (3, TalentType.GREED, 10),
        (5, TalentType.RECUPERATE, 1),
        (7, TalentType.BOOST, 10),
        (9, TalentType.MERCY, 5),
        (11, TalentType.DEFLECT, 5),
        (14, TalentType.PHOENIX, 1),
        (17, TalentType.MEGACRIT, 10),
        (20, TalentType.ATTRACT, 1),
        (23, TalentType.COUPDEGRACE, 5),
        (27, TalentType.ENLARGE, 30),
        (31, TalentType.GREED, 20),
        (35, TalentType.DEFLECT, 10),
        (39, TalentType.DRAIN, 25),
        (44, TalentType.DASH, 5),
        (49, TalentType.BOOST, 20),
        (54, TalentType.RECUPERATE, 3),
        (60, TalentType.PROFICIENCY, 5),
    ];

    /// <summary>Stored groups keep their layout and their purchases.</summary>
    public static TalentGroupData[] Build(TalentGroupData?[]? stored, RemoteConfigData config)
    {
        var pattern = config.GetTalentPattern();
        var groups = new TalentGroupData[GroupCount];
        // A null array, an array that is too short and a null entry all lead to a generated group.
        for (var id = 0; id < GroupCount; id++)
            groups[id] = stored?.ElementAtOrDefault(id) ?? Generate(id);

        // Group 0 takes its types from the table at every start and keeps only the purchased
        // flags. This must come before the major nodes are written, since it replaces the talents
        // array and leaves the major slot at NONE.
        groups[0].talents =
        [
            .. FirstGroupLayout.Select((type, slot) => new TalentData(0, type, groups[0].IsTalentPurchased(slot))),
        ];
        for (var id = 0; id < GroupCount; id++)
            Price(groups[id].talents, id, pattern, config);

        foreach (var (group, type, value) in MajorNodes)
        {
            var node = groups[group].talents[MajorSlot];
            (node.type, node.value) = (type, value);
        }
        return groups;
    }

    /// <summary>
    /// A null group passes because Build generates it anew. A group with the wrong number of
    /// talents, or with a null among them, fails, since pricing reads each slot.
    /// </summary>
    public static bool IsIntact(TalentGroupData?[] stored) =>
        stored.All(group =>
            group == null || (group.talents?.Length == TalentGroupData.SlotCount && !group.talents.Contains(null))
        );

    static TalentGroupData Generate(int id)
    {
        // The seed covers both the draw of the bag and the picks below, so adding or reordering a
        // draw would change the layouts of groups that are not yet stored.
        using var seeded = Rng.Seeded(id);
        var bag = DrawMinorTypes();
        var group = new TalentGroupData { id = id };
        for (var slot = 0; slot < MajorSlot; slot++)
        {
            var type = Rng.Pick(bag);
            bag.Remove(type);
            group.talents[slot] = new(id, type, purchased: false);
        }
        group.talents[MajorSlot] = new(id, TalentType.NONE, purchased: false);
        return group;
    }

    /// <summary>Seven talents: one of each type, and at most three of attack, three of health and two of armor.</summary>
    static List<TalentType> DrawMinorTypes()
    {
        List<TalentType> candidates = [TalentType.ATTACK_POWER, TalentType.ARMOR, TalentType.MAX_HP];
        List<TalentType> bag = [.. candidates];
        // The caps of 3, 3 and 2 allow eight talents in all, one more than the seven needed, so
        // the candidates cannot run out before the bag is full.
        while (bag.Count < MajorSlot)
        {
            var type = Rng.Pick(candidates);
            bag.Add(type);
            if (bag.Count(drawn => drawn == type) == (type == TalentType.ARMOR ? 2 : 3))
                candidates.Remove(type);
        }
        bag.Sort();
        return bag;
    }

    // A type is worth the same in a group however many slots it has: they share it by their weights.
    static void Price(TalentData[] talents, int group, int[] pattern, RemoteConfigData config)
    {
        var growth = MathF.Pow(config.permanantUpgradePowerIncrease, group);
        for (var slot = 0; slot < talents.Length; slot++)
        {
            var talent = talents[slot];
            // The cost rises in a straight line with the group, and a slot of weight 1 adds
            // nothing to it. The pattern needs an entry for the major slot too, which gets a price
            // here but takes its value from MajorNodes.
            var surcharge =
                config.permanentUpgradeGoldCostPow * group
                + config.PermanentUpgradeNodePriceChange * (pattern[slot] - 1);
            talent.price = EconomyMath.Trunc(config.PermanentUpgradeStartPrice + surcharge);
            if (slot == MajorSlot)
                continue;

            var typeWeight = Enumerable
                .Range(0, MajorSlot)
                .Sum(other => talents[other].type == talent.type ? pattern[other] : 0);
            // Adding 0.5 before the floor rounds to the nearest whole number, slot by slot, so the
            // shares may not add up to the base exactly. At growth 1, a base of 10 over four slots
            // of weight 1 gives 2.5 each, which becomes 3.
            talent.value =
                talent.type == TalentType.HEAL
                    ? 1
                    : MathF.Floor(growth * BaseValue(talent.type, config) * pattern[slot] / typeWeight + 0.5f);
        }
    }

    static float BaseValue(TalentType type, RemoteConfigData config) =>
        type switch
        {
            TalentType.ATTACK_POWER => config.permanentUpgradePowerBase,
            TalentType.MAX_HP => config.permanentUpgradeHealthBase,
            TalentType.ARMOR => config.permanentUpgradeArmorBase,
            _ => config.permanentUpgradeHealBase,
        };
}
