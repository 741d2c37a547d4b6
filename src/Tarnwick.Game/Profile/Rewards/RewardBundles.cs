namespace Tarnwick.Game;

/// <summary>The rewards that offers, deals and chain cards refer to by id.</summary>
public static class RewardBundles
{
    const string TablePath = "data/RewardBundles.json";

    static readonly Lazy<Dictionary<string, RemoteRewardData>> Table = new(() =>
        Content.ReadJson<Dictionary<string, RemoteRewardData>>(TablePath)
    );

    public static RemoteRewardData? Find(string? id) => id == null ? null : Table.Value.GetValueOrDefault(id);
}
