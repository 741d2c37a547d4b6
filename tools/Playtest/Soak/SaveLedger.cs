namespace Tarnwick.Playtest;

public enum Happening
{
    Loaded,
    Saved,
    Resumed,
    Playing,
    Lost,
    Error,
}

/// <summary>One line from a game that is about to be killed.</summary>
/// <param name="Time">Milliseconds on the machine's own counter, which all processes share.</param>
/// <param name="Values">A fingerprint of each value that was loaded or saved; an empty one for a deleted value.</param>
public sealed record JournalEntry(Happening What, long Time, Dictionary<string, string>? Values, string? Detail);

/// <summary>What the last launch said that it saved, and when.</summary>
public sealed class SaveLedger
{
    /// <summary>What is saved later than this before a kill may be lost.</summary>
    const int GraceMs = 2000;

    readonly Dictionary<string, List<(long Time, string Fingerprint)>> _versions = [];

    public long KilledAt { get; set; }

    public void Record(JournalEntry entry)
    {
        var isLoad = entry.What == Happening.Loaded;
        if (isLoad)
            _versions.Clear();
        foreach (var (key, fingerprint) in entry.Values ?? [])
        {
            _versions.TryAdd(key, [(0, "")]);
            _versions[key].Add((isLoad ? 0 : entry.Time, fingerprint));
        }
    }

    /// <summary>The keys for which a launch has found an older version than it was owed.</summary>
    public List<string> Missing(JournalEntry load) =>
        [.. _versions.Keys.Where(key => IsStale(_versions[key], load.Values!.GetValueOrDefault(key, "")))];

    // A version that was never announced is the very last: the kill came between its writing and the telling.
    bool IsStale(List<(long Time, string Fingerprint)> versions, string found)
    {
        var owed = versions.FindLastIndex(version => version.Time < KilledAt - GraceMs);
        return versions.FindLastIndex(version => version.Fingerprint == found) is >= 0 and var index && index < owed;
    }
}
