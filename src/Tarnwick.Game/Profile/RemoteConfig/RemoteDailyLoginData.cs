namespace Tarnwick.Game;

/// <summary>The login rewards: one for each day of each week, and one for each milestone chest.</summary>
public sealed class RemoteDailyLoginData
{
    public List<RemoteRewardData[]>? weeks;
    public RemoteRewardData[]? chestRewards;
}
