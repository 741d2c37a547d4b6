/*
 * Holds one step of progress: two names, a type, marked numeric properties and free parameters.
 * AddParam and AddParams fill EventParams, which the two filtered views then split by the runtime
 * type of each value. Numbers join the marked properties in ProgressionValue through ToJsonModel,
 * while the rest is left for the sender to pass on one by one. The views and the JSON are rebuilt
 * on each read, so they follow later changes.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>A step of the player's progress, whose numbers travel together as one JSON summary.</summary>
public class ProgressionEvent
{
    public string Progression01 { get; set; } = null!;
    public string Progression02 { get; set; } = null!;
    public string? ProgressionType { get; set; }

    [ProgressionEvent]
    public float duration { get; set; }

    /// <summary>
    /// Starting at 1 keeps the attempt in the summary, from which zeros are removed.
    /// </summary>
    [ProgressionEvent]
    public int attempt { get; set; } = 1;

    public Dictionary<string, object> EventParams { get; } = [];

    public Dictionary<string, double> NumericEventParams =>
        EventParams.Where(HoldsNumber).ToDictionary(entry => entry.Key, entry => Convert.ToDouble(entry.Value));

    public Dictionary<string, object> NonNumericEventParams =>
        EventParams.Where(entry => !HoldsNumber(entry)).ToDictionary();

    /// <summary>The marked properties and numeric parameters that are not zero, as JSON.</summary>
    public string ProgressionValue => JsonConvert.SerializeObject(NumericEventParams.ToJsonModel(this));

    public bool HasParam(string name) => EventParams.ContainsKey(name);

    public void AddParam(string name, object? value, bool overrideExisting = false)
    {
        // The first value under a name stays unless overriding is asked for: adding 3 and then 5
        // keeps 3. A null never replaces anything.
        if (value != null && (overrideExisting || !HasParam(name)))
            EventParams[name] = value;
    }

    public void AddParams(Dictionary<string, object>? parameters, bool overrideExisting = false)
    {
        foreach (var (name, value) in parameters ?? [])
            AddParam(name, value, overrideExisting);
    }

    [Designed("An event's parameter as a type, or its default.")]
    public T? TryGetParam<T>(string name) => TryGetParam<T>(name, out var value) ? value : default;

    public bool TryGetParam<T>(string name, out T? value)
    {
        var stored = EventParams.GetValueOrDefault(name);
        // The cast unboxes, so T has to fit the stored type: a stored int asked for as float
        // throws InvalidCastException.
        value = stored == null ? default : (T)stored;
        return stored != null;
    }

    public override string ToString()
    {
        try
        {
            return $"Progression01: {Progression01.ToLowerInvariant()}"
                + $" -- Progression02: {Progression02.ToLowerInvariant()}"
                + $" -- ProgressionType: {ProgressionType?.ToLowerInvariant()}"
                + $" -- ProgressionValue: {ProgressionValue.ToLowerInvariant()}"
                + $" -- EventParams: {JsonConvert.SerializeObject(EventParams).ToLowerInvariant()}";
        }
        catch (Exception)
        {
            // An unset Progression01, for one, throws above and ends here, so logging an
            // incomplete event does not fail.
            return "Something went wrong while serializing event: " + Progression02;
        }
    }

    /// <summary>
    /// Goes by the type of the value itself, so a bool, an enum or the text "5" counts as
    /// non-numeric.
    /// </summary>
    static bool HoldsNumber(KeyValuePair<string, object> entry) => entry.Value?.GetType().IsNumeric() == true;
}

/// <summary>The progression event of a level's start or end.</summary>
public class GameEvent(int levelIndex, string levelId) : ProgressionEvent
{
    public int LevelIndex { get; set; } = levelIndex;
    public string LevelId { get; set; } = levelId;
}
