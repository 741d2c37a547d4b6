namespace Tarnwick.Game;

/// <summary>The groups that the store draws one offer a day from.</summary>
public sealed class RemoteDailyOfferData
{
    /// <summary>How often the free offer can be taken again, for a video.</summary>
    public int DailyOfferFreeGemRVLimit;
    public int ResetHour;
    public Dictionary<int, DailyOfferItemData[]>? offerGroups;

    public Dictionary<int, DailyOfferItemData[]> CopyOfferGroups() =>
        offerGroups?.ToDictionary(group => group.Key, group => Array.ConvertAll(group.Value, entry => entry.Copy()))
        ?? [];
}
