/*
 * Finds the reward for a level, stage, boss, attempt or chest in tables that Newtonsoft.Json fills
 * through the private fields, each getter turning its number into a key for one shared lookup that
 * returns an object even when nothing was loaded.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The reward tables. Each is keyed by a number and falls back to its "default", or else to nothing.</summary>
public sealed class RemoteRewards
{
    [JsonProperty]
    Dictionary<string, RemoteRewardData>? levelUpRewards = null;

    /// <summary>One table for each of a stage's bosses.</summary>
    [JsonProperty]
    Dictionary<string, RemoteRewardData>[]? milestoneRewards = null;

    [JsonProperty]
    Dictionary<string, RemoteRewardData>? gameplayRewards = null;

    [JsonProperty]
    Dictionary<string, RemoteRewardData>? smallChestRewards = null;

    [JsonProperty]
    Dictionary<string, RemoteRewardData>? megaChestRewards = null;

    public RemoteRewardData GetLevelupRewards(int level) => Find(levelUpRewards, level);

    /// <summary>
    /// Stages count from 0 and keys from 1, so stage 0 reads "1". A boss id outside the array finds
    /// no table, not even a default.
    /// </summary>
    public RemoteRewardData GetMilestoneRewards(int stage, int bossId) =>
        Find(milestoneRewards?.ElementAtOrDefault(bossId), stage + 1);

    public RemoteRewardData GetGameplayRewards(int attempt) => Find(gameplayRewards, attempt);

    public RemoteRewardData GetSmallChestRewards(int chestCount) => Find(smallChestRewards, chestCount + 1);

    public RemoteRewardData GetMegaChestRewards(int stage) => Find(megaChestRewards, stage + 1);

    /// <summary>
    /// A hit returns the table's own object, so changing it changes later lookups. A null entry
    /// counts as missing.
    /// </summary>
    static RemoteRewardData Find(Dictionary<string, RemoteRewardData>? table, int key) =>
        table?.GetValueOrDefault(key.ToString(CultureInfo.InvariantCulture))
        ?? table?.GetValueOrDefault("default")
        ?? new();
}
