/*
 * Keeps values in three layers: the defaults, the last fetched answer in saved storage, and the
 * activated set. Fetch changes only the saved answer, and Activate loads that into the set which
 * GetValue and AllValues read, so values hold still between activations. Activate without a Fetch
 * takes up the answer saved earlier.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Services;

/// <summary>Fetches remote values over HTTP and keeps the last good answer across launches.</summary>
public sealed class CloudConfig : ICloudConfig
{
    const string SaveKey = "CloudConfig.Fetched";

    readonly Dictionary<string, string> _defaults = [];
    Dictionary<string, string> _activated = [];

    public static ICloudConfig Instance { get; set; } = new CloudConfig();

    public bool IsAvailable { get; set; } = true;

    /// <summary>
    /// UnionBy keeps the first entry of a key, so an activated value wins over its default.
    /// </summary>
    public IReadOnlyDictionary<string, string> AllValues =>
        _activated.UnionBy(_defaults, entry => entry.Key).ToDictionary();

    public async Task<bool> CheckDependencies()
    {
        await Wait.NextFrame();
        return IsAvailable;
    }

    public Task SetDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        _defaults.Clear();
        // The invariant culture keeps 0.5 as "0.5" on a machine that writes decimal commas.
        foreach (var (key, value) in defaults)
            _defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return Task.CompletedTask;
    }

    public async Task Fetch(TimeSpan cacheExpiration)
    {
        var age = Clock.UtcNow - SavedJson.Read<Fetched>(SaveKey).At;
        // A negative age means that the clock went back, so the answer is fetched anew. An
        // expiration of zero always fetches.
        if (age >= TimeSpan.Zero && age < cacheExpiration)
            return;

        var response = await Http.Get(ServiceAddresses.CloudConfig + CloudConfigRoute.Path);
        // Thrown before the save, so the last good answer survives a failure.
        if (!response.IsSuccess)
            throw new ServiceException($"The remote values could not be fetched: {response.Error}");
        var values = JObject.Parse(response.Text).Properties().ToDictionary(entry => entry.Name, AsText);
        SavedJson.Write(SaveKey, new Fetched { At = Clock.UtcNow, Values = values });
    }

    public Task Activate()
    {
        _activated = SavedJson.Read<Fetched>(SaveKey).Values ?? [];
        return Task.CompletedTask;
    }

    public string GetValue(string key) => _activated.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");

    /// <summary>
    /// Strings lose their quotes and null becomes empty; anything else stays compact JSON, such as
    /// true or [1,2].
    /// </summary>
    static string AsText(JProperty entry) =>
        entry.Value.Type is JTokenType.String or JTokenType.Null
            ? (string?)entry.Value ?? ""
            : entry.Value.ToString(Formatting.None);

    sealed class Fetched
    {
        public DateTime At { get; init; }
        public Dictionary<string, string>? Values { get; init; }
    }
}
