namespace Tarnwick.Game;

/// <summary>A reward chain event's configuration.</summary>
public sealed class RemoteEndlessRewardData : RemoteEventWindowData
{
    public string? title;
    public bool titleIskey;
    public EndlessRewardItemData[]? Offers;

    /// <summary>A stage number from 1; 0 switches the chain off.</summary>
    public int UnlockStage;
    public int UnlockAttempts;
}

/// <summary>One card of a reward chain.</summary>
public sealed class EndlessRewardItemData
{
    public string? bundleId;
    public PurchaseType purchaseType;

    /// <summary>Rolled anew at each call.</summary>
    public RewardData? GetRewards() =>
        RewardBundles.Find(bundleId)?.GetRewardData(PlayerData.Current.lastUnlockedStage, isRandom: true);

    public bool HasBpArray() => RewardBundles.Find(bundleId)?.blueprintArray != null;
}
