/*
 * Builds the item list behind RemoteRewardData.GetRewardData, which may wrap the call in a seeded
 * random scope. Tokens, currencies and keys come straight from the amounts; blueprints and gear
 * draw random slots and pieces through the helpers. The list runs from tokens to sorted gear, and
 * its order differs from that of the draws.
 */
namespace Tarnwick.Game;

/// <summary>Turns a reward's amounts into items. The order of the draws is part of what a seed repeats.</summary>
static class RewardExpansion
{
    const int MaxBlueprintShares = 5;

    public static List<Item> Expand(RemoteRewardData data, int stage)
    {
        var multiplier = EconomyFormulas.GetDropMultiplier(stage);
        List<Item> items = [];
        Add(new Token { subType = TokenType.REVIVE }, data.reviveToken);
        Add(new Token { subType = TokenType.NIGHTGUARD }, data.guardToken);
        Add(new Token { subType = TokenType.REROLL }, data.rerollToken);
        Add(new Currency { type = ItemType.Energy }, data.energy);
        Add(new Currency { type = ItemType.Xp }, Scaled(data.experience));
        Add(new Currency { type = ItemType.Gem }, data.gem);
        Add(new Currency { type = ItemType.Gold }, Scaled(data.gold));
        Add(new ItemKey { subType = ItemKey.Silver, stageIndex = stage }, data.silverKey);
        Add(new ItemKey { subType = ItemKey.Golden, stageIndex = stage }, data.goldKey);

        // Drawn before the hidden blueprints although those come first in the list; swapping the
        // two calls would change what a seed yields.
        var blueprints = SpreadBlueprints(data.blueprint);
        items.AddRange(HiddenBlueprints(data.hiddenBlueprint));
        // A blueprintArray shorter than the slots counts as 0 for the rest, and entries past the
        // last slot are ignored.
        for (var slot = 0; slot < blueprints.Length; slot++)
            Add(
                new ItemMaterial { slot = (ItemSlot)slot },
                blueprints[slot] + (data.blueprintArray?.ElementAtOrDefault(slot) ?? 0)
            );

        items.AddRange(RemoteRewardData.SortGear([.. DrawGear(data)]));
        return items;

        int Scaled(int amount) => data.ignoreScale ? amount : EconomyMath.Trunc(multiplier * amount);

        void Add(Item item, int amount)
        {
            item.SetAmount(amount);
            if (amount > 0)
                items.Add(item);
        }
    }

    /// <summary>
    /// Slots may repeat, and the remainder takes a draw of its own even when it is 0. A total of 13
    /// makes five shares of 2, then adds 3 to a sixth drawn slot.
    /// </summary>
    static int[] SpreadBlueprints(int total)
    {
        var bySlot = new int[PlayerData.SlotCount];
        if (total <= 0)
            return bySlot;

        var shares = Math.Min(total, MaxBlueprintShares);
        for (var i = 0; i < shares; i++)
            bySlot[(int)Item.RandomSlot()] += total / shares;
        bySlot[(int)Item.RandomSlot()] += total % shares;
        return bySlot;
    }

    /// <summary>
    /// Here the last share carries the remainder, without another draw: 13 becomes 2, 2, 2, 2 and
    /// 5, each its own stack even when slots repeat.
    /// </summary>
    static IEnumerable<Item> HiddenBlueprints(int total)
    {
        var shares = Math.Min(total, MaxBlueprintShares);
        for (var i = 1; i <= shares; i++)
            yield return new ItemMaterial
            {
                slot = Item.RandomSlot(),
                amount = total / shares + (i == shares ? total % shares : 0),
                hidden = true,
            };
    }

    /// <summary>
    /// Draws only while enumerated; Expand collects the pieces before it returns, so the draws stay
    /// inside the caller's seeded scope.
    /// </summary>
    static IEnumerable<Gear> DrawGear(RemoteRewardData data)
    {
        if (data.gearRarityWeights != null)
            yield return Gear.GetGearFromWeightArray(data.gearRarityWeights);
        for (var i = 0; i < data.gearChest; i++)
            yield return Gear.GetGearFromWeightArray(EconomyFormulas.config.SilverChestGearWeights);
        for (var i = 0; i < data.gearCommon; i++)
            yield return Gear.GetRandomGear();
        foreach (var gearData in data.gearDataList ?? [])
            yield return Gear.GetGearFromData(gearData);
    }
}
