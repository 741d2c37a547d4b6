/*
 * Describes a daily offer and tracks how often it was taken today. GetItemData works out amount
 * and price from the configured value, GetItem draws the actual item under the offer's own seed,
 * and Collect counts the offer, grants the item and saves. The stage, seed and attack flag are
 * part of the day's state and have to be set before an item or price is asked for.
 */
namespace Tarnwick.Game;

/// <summary>How a daily offer is paid for. A rewarded one is free the first time.</summary>
public enum ConvertablePriceType
{
    Rewarded,
    Gem,
    Gold,
}

/// <summary>Whether an offer's value is its amount or its price; the other is worked out.</summary>
public enum CalculateType
{
    /// <summary>
    /// Gear and gems ignore this choice: GetItemData handles them before looking at it.
    /// </summary>
    Quantity,
    GemPrice,
}

/// <summary>One entry of a daily-offer group: what the document says, then today's state.</summary>
public sealed class DailyOfferItemData
{
    /// <summary>
    /// Offers in this group can be taken repeatedly, up to the limit that IsCollected reads.
    /// </summary>
    public const int FreeGroup = 0;

    public ConvertableItemType key;
    public ConvertablePriceType priceType;
    /// <summary>
    /// Read by kind: a rarity for gear, amount and price at once for gems, otherwise whichever of
    /// the two calculateBy names.
    /// </summary>
    public int value;
    public CalculateType calculateBy;
    /// <summary>
    /// A percentage of the gem price; the amount is not affected.
    /// </summary>
    public int discount;
    public int group;
    public float weight;

    public int collectAmount;
    public bool isAvailable;
    /// <summary>
    /// Counted from 0; the conversions below take a stage number, one higher.
    /// </summary>
    public int stageId;
    /// <summary>
    /// Must stay the same for as long as the offer stands, or the item shown and the item granted
    /// could differ.
    /// </summary>
    public int seed;
    public bool isAttack;

    /// <summary>Without the state.</summary>
    public DailyOfferItemData Copy() =>
        new()
        {
            key = key,
            priceType = priceType,
            value = value,
            calculateBy = calculateBy,
            discount = discount,
            group = group,
            weight = weight,
        };

    public ConvertableItemData GetItemData()
    {
        var stage = stageId + 1;
        // The order matters. Gear and gems come first because their value needs no conversion to
        // an amount, whatever calculateBy says. For the rest, a value of 300 by GemPrice is the
        // price and the amount is derived; by Quantity it is the amount and the price is derived.
        var (amount, price) = key switch
        {
            ConvertableItemType.gear => (value, MetaConverter.ConvertTierToGem(value, stage)),
            ConvertableItemType.gem => (value, value),
            _ when calculateBy == CalculateType.GemPrice => (GetValueFromGemPrice(stage), value),
            _ => (value, GetGemPriceFromValue(stage)),
        };
        // A price of 200 with a discount of 25 loses 50 and becomes 150.
        return new()
        {
            key = key,
            isAttack = isAttack,
            val = amount,
            gemPrice = price - EconomyMath.Trunc((float)price * discount / 100),
        };
    }

    /// <summary>The same item every time it is asked for.</summary>
    public Item? GetItem()
    {
        // Lasts until the method returns, so it covers the random draws of blueprints and gear.
        using var seeded = Rng.Seeded(seed);
        return GetItemData().GetItem();
    }

    /// <summary>
    /// The count has to exceed the limit. With a limit of 2 a free offer closes on the third
    /// collection; in other groups the limit is 0 and the first one closes it.
    /// </summary>
    public bool IsCollected() =>
        collectAmount > (group == FreeGroup ? SaveLoadManager.instance.dailyOffersData.freeGemRewardedLimit : 0);

    /// <summary>
    /// Checks neither payment nor IsCollected, so the caller settles both beforehand.
    /// </summary>
    public void Collect()
    {
        collectAmount++;
        // A kind that yields no item grants nothing, yet the collection still counts.
        GetItem()?.Gain(ContextCategory.DailyOffer);
        // Saving follows both the count and the gain, so that what is written includes them.
        SaveLoadManager.instance.dailyOffersData.Save();
        PlayerData.Current.Save();
    }

    /// <summary>The argument is a stage number, from 1.</summary>
    public int GetGemPriceFromValue(int stage) =>
        EconomyMath.Trunc(
            key switch
            {
                ConvertableItemType.energy => MetaConverter.ConvertEnergyToGem(value, stage),
                ConvertableItemType.gold => MetaConverter.ConvertGoldToGameplay(value, stage),
                ConvertableItemType.blueprint => MetaConverter.ConvertBlueprintToGem(value, stage),
                ConvertableItemType.experience => MetaConverter.ConvertXpToGameplay(value, stage),
                ConvertableItemType.rerollToken => MetaConverter.ConvertRerollTokenToGem(value),
                ConvertableItemType.reviveToken => MetaConverter.ConvertReviveTokenToGem(value),
                ConvertableItemType.guardToken => MetaConverter.ConvertGuardTokenToGem(value, stage),
                ConvertableItemType.silverKey => MetaConverter.ConvertSilverKeyToGem(value),
                ConvertableItemType.goldKey => MetaConverter.ConvertGoldKeyToGem(value),
                _ => 0,
            }
        );

    /// <summary>The argument is a stage number, from 1.</summary>
    public int GetValueFromGemPrice(int stage) =>
        EconomyMath.Trunc(
            key switch
            {
                ConvertableItemType.energy => MetaConverter.ConvertGemToEnergy(value, stage),
                ConvertableItemType.gold => MetaConverter.ConvertGemToGold(value, stage),
                ConvertableItemType.blueprint => MetaConverter.ConvertGemToBlueprint(value, stage),
                ConvertableItemType.experience => MetaConverter.ConvertGemToXP(value, stage),
                ConvertableItemType.rerollToken => MetaConverter.ConvertGemToRerollToken(value),
                ConvertableItemType.reviveToken => MetaConverter.ConvertGemToReviveToken(value),
                ConvertableItemType.guardToken => MetaConverter.ConvertGemToGuardToken(value, stageId),
                ConvertableItemType.silverKey => MetaConverter.ConvertGemToSilverKey(value),
                ConvertableItemType.goldKey => MetaConverter.ConvertGemToGoldKey(value),
                _ => 0,
            }
        );
}
