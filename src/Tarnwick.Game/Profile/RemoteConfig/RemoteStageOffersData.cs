namespace Tarnwick.Game;

/// <summary>The store's offer for each stage, by stage index.</summary>
public sealed class RemoteStageOffersData
{
    [Designed("One offer for each stage, as the remote record holds them for the store.")]
    public StageOfferData[]? StageOffers;
}

/// <summary>One stage's offer and how its card looks.</summary>
[Designed("A stage's offer as the remote configuration gives it; the card shows only some of it.")]
public sealed class StageOfferData
{
    public string? IapID { get; set; }
    public int ValuePercentage { get; set; }
    public string? PrefabId { get; set; }
    public int ColorPreset { get; set; }
    public int BannerType { get; set; }
    public string? BannerText { get; set; }
    public bool BannerTextIsKey { get; set; }
}
