namespace Tarnwick.Game;

/// <summary>The texts in which analytics describe rewards and gear.</summary>
static class RewardReport
{
    public const string None = "null";

    const string EmptySlot = "Null|Null|Null|Null|Null";
    const int GearSlots = 6;

    /// <summary>Name, rarity, level, attack and health.</summary>
    public static string Describe(Gear? gear)
    {
        if (gear == null)
            return EmptySlot;

        var stat = gear.GetMainStatValue();
        var attacks = gear.HasAttackPower();
        return AnalyticsText.Join(gear.GetName(true), gear.rarity, gear.level, attacks ? stat : 0, attacks ? 0 : stat);
    }

    /// <summary>Everything countable among the items; gear and skills are left out.</summary>
    public static string Amounts(IReadOnlyList<Item>? items)
    {
        if (items == null)
            return None;

        int Total(ItemType type) => items.Where(item => item.type == type).Sum(item => item.GetAmount());
        int Keys(bool small) =>
            items.OfType<ItemKey>().Where(key => (key.subType == ItemKey.Silver) == small).Sum(key => key.GetAmount());
        int Blueprints(ItemSlot slot) =>
            items.OfType<ItemMaterial>().Where(item => item.slot == slot).Sum(item => item.amount);
        int LastTokens(TokenType kind) =>
            items.OfType<Token>().LastOrDefault(token => token.subType == kind)?.GetAmount() ?? 0;

        string[] entries =
        [
            $"Energy,{Total(ItemType.Energy)}",
            $"XP,{Total(ItemType.Xp)}",
            $"Gem,{Total(ItemType.Gem)}",
            $"Gold,{Total(ItemType.Gold)}",
            $"SmallKey,{Keys(small: true)}",
            $"MegaKey,{Keys(small: false)}",
            .. Enum.GetValues<ItemSlot>().Take(GearSlots).Select(slot => $"{slot}Blueprint,{Blueprints(slot)}"),
            $"ReviveToken,{LastTokens(TokenType.REVIVE)}",
            $"NightGuardToken,{LastTokens(TokenType.NIGHTGUARD)}",
            $"RerollToken,{LastTokens(TokenType.REROLL)}",
        ];
        return string.Join('|', entries);
    }
}
