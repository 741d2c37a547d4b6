/*
 * Describes a black-market event and its deals, and turns a deal's seed into a reward.
 * BlackMarketData takes fresh deals from CopyItems and gives each its stage and seed, which must
 * be set before GetRewardData is called.
 */
namespace Tarnwick.Game;

/// <summary>A black-market event's configuration.</summary>
public sealed class RemoteBlackMarketData : RemoteEventWindowData, IDocument
{
    public int ResetIntervalMinutes;
    public BlackMarketItemData[] Offers = null!;

    public BlackMarketItemData[] CopyItems() => Array.ConvertAll(Offers, deal => deal.Copy());

    /// <summary>
    /// A missing list fails as well, since null is not equal to false. The interval must be
    /// positive because BlackMarketData divides by it.
    /// </summary>
    bool IDocument.IsIntact() => ResetIntervalMinutes > 0 && Offers?.Contains(null) == false;
}

/// <summary>One deal. Its seed fixes the bundle and the roll, so it grants what it showed.</summary>
public sealed class BlackMarketItemData
{
    public string[]? bundleIds;
    public int valueRatio;
    public PurchaseType purchaseType;
    public bool claimed;
    public int stageId;
    public int seed;

    /// <summary>Without the state.</summary>
    public BlackMarketItemData Copy() =>
        new()
        {
            bundleIds = bundleIds?.ToArray(),
            valueRatio = valueRatio,
            purchaseType = purchaseType,
        };

    public RemoteRewardData? GetBundle()
    {
        // A deal without bundles yields null and is left out of the count of available items.
        if (bundleIds is not { Length: > 0 })
            return null;

        using var seeded = Rng.Seeded(seed);
        return RewardBundles.Find(Rng.Pick(bundleIds));
    }

    public RewardData? GetRewardData()
    {
        // Covers the reward's roll, which happens after GetBundle's own seeded scope has ended.
        using var seeded = Rng.Seeded(seed);
        return GetBundle()?.GetRewardData(stageId, isRandom: true);
    }
}
