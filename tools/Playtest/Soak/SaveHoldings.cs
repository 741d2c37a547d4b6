using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Playtest;

/// <summary>What a save holds for the player, one value to each field of each record, so that a loss can be named.</summary>
public static class SaveHoldings
{
    /// <summary>
    /// Values that a launch raises by itself before the player has touched anything: energy refills by the clock, and
    /// each launch counts itself. A relaunch finds at least what was saved.
    /// </summary>
    static readonly HashSet<string> Rising =
    [
        SaveSuffix.player + ".energy",
        "VeskaFramework.SessionCountKey",
        "RatingService.CheckCount",
    ];

    /// <summary>
    /// Timers that a launch runs on by itself once the menu shows: a full stock of energy or of ad attempts renews its
    /// stamp when an interval has passed. A relaunch finds each of their stamps, counts and flags where it was or later.
    /// </summary>
    static readonly HashSet<string> Clocked =
    [
        SaveSuffix.player + ".lastEnergyGainTime",
        SaveSuffix.player + ".rewardedAdData",
    ];

    /// <summary>Fields that a launch rewrites by itself: it counts the offers that it shows at once.</summary>
    static readonly HashSet<string> Restless = [SaveSuffix.offers + ".offers"];

    public static Dictionary<string, string> Of(JObject values)
    {
        Dictionary<string, string> holdings = [];
        foreach (var (key, value) in values)
        {
            var text = (string?)value ?? "";
            // The copies kept for damage are the save's own business; the run's snapshot is megabytes. The event
            // calendar is the server's, fetched again at each launch, and laid out afresh as its windows turn over.
            if (
                key.EndsWith(".previous", StringComparison.Ordinal)
                || key.Contains(".damaged")
                || key == CorbelLiveOpsCalendar.SaveKey
            )
                continue;
            if (key == SaveSuffix.gameState)
                holdings[key] = SavedWave(text);
            else if (TryParseObject(text) is { } record)
                foreach (var (field, content) in record)
                    holdings[$"{key}.{field}"] = content?.ToString(Formatting.None) ?? "null";
            else
                holdings[key] = text;
        }
        foreach (var field in Restless)
            holdings.Remove(field);
        return holdings;
    }

    /// <summary>Whether a value that a relaunch found is one of those that the killed game may rightly have left.</summary>
    public static bool IsAccounted(string key, string? found, IEnumerable<SaveVersion> allowed)
    {
        var saved = allowed.Select(version => version.Values.GetValueOrDefault(key));
        if (Clocked.Contains(key) && found is not null)
            return saved.Any(value => value is not null && RanOn(JToken.Parse(value), JToken.Parse(found)));
        if (!Rising.Contains(key))
            return saved.Contains(found);
        if (found is null)
            return saved.Contains(null);
        return saved.Any(amount => amount is not null && Number(found) >= Number(amount));
    }

    /// <summary>The same shape, with no date, number or flag lower than it was.</summary>
    static bool RanOn(JToken saved, JToken found) =>
        (saved, found) switch
        {
            (JObject was, JObject now) => was.Count == now.Count
                && was.Properties().All(member => now[member.Name] is { } later && RanOn(member.Value, later)),
            (JArray was, JArray now) => was.Count == now.Count
                && was.Zip(now).All(pair => RanOn(pair.First, pair.Second)),
            (JValue { Value: DateTime was }, JValue { Value: DateTime now }) => now.ToUniversalTime()
                >= was.ToUniversalTime(),
            (JValue { Value: long was }, JValue { Value: long now }) => now >= was,
            (JValue { Value: bool was }, JValue { Value: bool now }) => now || !was,
            _ => JToken.DeepEquals(saved, found),
        };

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    static JObject? TryParseObject(string text)
    {
        if (!text.StartsWith('{'))
            return null;
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The wave of the run that a relaunch would offer to resume, read without building the whole snapshot.</summary>
    static string SavedWave(string snapshot)
    {
        var (available, wave) = (false, "");
        using var reader = new JsonTextReader(new StringReader(snapshot));
        while (reader.Read())
        {
            if (reader is not { TokenType: JsonToken.PropertyName, Depth: 1 })
                continue;
            var name = (string)reader.Value!;
            reader.Read();
            if (name == nameof(GameStateSaveData.available))
                available = reader.Value is true;
            else if (name == nameof(GameStateSaveData.waveCount))
                wave = Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? "";
            else
                reader.Skip();
        }
        return available ? $"a run in wave {wave}" : "no run";
    }
}
