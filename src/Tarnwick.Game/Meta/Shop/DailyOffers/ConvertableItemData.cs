/*
 * Holds a daily offer once its amount and gem price are settled, and turns it into the item to
 * hand over. DailyOfferItemData.GetItemData fills it in; GetItem then picks the item class by
 * kind. Blueprints and gear are drawn at random, so a repeatable result needs the generator seeded
 * around the call.
 */
namespace Tarnwick.Game;

/// <summary>What a daily offer gives. Saved as numbers.</summary>
public enum ConvertableItemType
{
    /// <summary>
    /// Numbers follow the order, from 0 here to 10 for goldKey, so a new kind belongs at the end.
    /// </summary>
    energy,
    gem,
    gold,
    blueprint,
    gear,
    experience,
    rerollToken,
    reviveToken,
    guardToken,
    silverKey,
    goldKey,
}

/// <summary>A daily offer with its amount and price worked out.</summary>
public sealed class ConvertableItemData
{
    public ConvertableItemType key;
    /// <summary>
    /// Already discounted, so the gold price derived from it carries the discount too.
    /// </summary>
    public int gemPrice;

    /// <summary>The amount, or for gear the rarity.</summary>
    public int val;
    /// <summary>
    /// Read for blueprints only: chooses between the attack and the health draw.
    /// </summary>
    public bool isAttack;

    public int GetGemPrice() => gemPrice;

    /// <summary>
    /// Takes a stage id counted from 0, while the converter wants a number from 1: id 0 is priced
    /// as stage 1.
    /// </summary>
    public int GetGoldPrice(int stageId) => EconomyMath.Trunc(MetaConverter.ConvertGemToGold(gemPrice, stageId + 1));

    /// <summary>
    /// Makes a new item on each call, or null for a kind not listed.
    /// </summary>
    public Item? GetItem() =>
        key switch
        {
            ConvertableItemType.energy => new Currency(ItemType.Energy, val),
            ConvertableItemType.gem => new Currency(ItemType.Gem, val),
            ConvertableItemType.gold => new Currency(ItemType.Gold, val),
            ConvertableItemType.blueprint => DrawBlueprints(),
            ConvertableItemType.gear => DrawGear(),
            ConvertableItemType.experience => new Currency(ItemType.Xp, val),
            ConvertableItemType.rerollToken => new Token { subType = TokenType.REROLL, amount = val },
            ConvertableItemType.reviveToken => new Token { subType = TokenType.REVIVE, amount = val },
            ConvertableItemType.guardToken => new Token { subType = TokenType.NIGHTGUARD, amount = val },
            ConvertableItemType.silverKey => new ItemKey { subType = ItemKey.Silver, amount = val },
            ConvertableItemType.goldKey => new ItemKey { subType = ItemKey.Golden, amount = val },
            _ => null,
        };

    ItemMaterial DrawBlueprints()
    {
        var blueprints = new ItemMaterial { amount = val };
        if (isAttack)
            blueprints.RandomizeAttack();
        else
            blueprints.RandomizeHp();
        return blueprints;
    }

    /// <summary>
    /// The drawn rarity is overwritten, so chance decides the piece but the offer decides its
    /// rarity.
    /// </summary>
    Gear DrawGear()
    {
        var gear = Gear.GetRandomGear();
        gear.rarity = (ItemRarity)val;
        return gear;
    }
}
