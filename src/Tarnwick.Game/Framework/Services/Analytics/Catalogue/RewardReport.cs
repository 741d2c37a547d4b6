using System.Globalization;
using System.Text;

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
        // Composed in place: a haul describes hundreds at once, and joining boxes every value.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{gear.GetName(true)}|{gear.rarity}|{gear.level}|{(attacks ? stat : 0)}|{(attacks ? 0 : stat)}"
        );
    }

    /// <summary>Everything countable among the items; gear and skills are left out.</summary>
    /// <remarks>One pass, since a haul can hold hundreds of items and is reported in the frame that grants it.</remarks>
    public static string Amounts(IReadOnlyList<Item>? items)
    {
        if (items == null)
            return None;

        int energy = 0,
            xp = 0,
            gems = 0,
            gold = 0,
            smallKeys = 0,
            megaKeys = 0;
        Span<int> blueprints = stackalloc int[GearSlots];
        Span<int> lastTokens = stackalloc int[(int)TokenType.count];
        foreach (var item in items)
        {
            switch (item.type)
            {
                case ItemType.Energy:
                    energy += item.GetAmount();
                    break;
                case ItemType.Xp:
                    xp += item.GetAmount();
                    break;
                case ItemType.Gem:
                    gems += item.GetAmount();
                    break;
                case ItemType.Gold:
                    gold += item.GetAmount();
                    break;
            }
            switch (item)
            {
                case ItemKey { subType: ItemKey.Silver } key:
                    smallKeys += key.GetAmount();
                    break;
                case ItemKey key:
                    megaKeys += key.GetAmount();
                    break;
                case ItemMaterial material when material.slot is >= 0 and < (ItemSlot)GearSlots:
                    blueprints[(int)material.slot] += material.amount;
                    break;
                case Token token when token.subType is >= 0 and < TokenType.count:
                    lastTokens[(int)token.subType] = token.GetAmount();
                    break;
            }
        }

        var text = new StringBuilder();
        text.Append($"Energy,{energy}|XP,{xp}|Gem,{gems}|Gold,{gold}|SmallKey,{smallKeys}|MegaKey,{megaKeys}");
        for (var slot = 0; slot < GearSlots; slot++)
            text.Append($"|{(ItemSlot)slot}Blueprint,{blueprints[slot]}");
        text.Append($"|ReviveToken,{lastTokens[(int)TokenType.REVIVE]}");
        text.Append($"|NightGuardToken,{lastTokens[(int)TokenType.NIGHTGUARD]}");
        text.Append($"|RerollToken,{lastTokens[(int)TokenType.REROLL]}");
        return text.ToString();
    }
}
