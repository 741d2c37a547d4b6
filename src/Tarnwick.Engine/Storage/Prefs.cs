using System.Globalization;

namespace Tarnwick.Engine;

/// <summary>
/// Saved values by key. They live in memory and reach the disk together, between frames, so whatever one frame changes
/// is saved whole or not at all.
/// </summary>
public static class Prefs
{
    const float WriteDelaySeconds = 0.5f;
    const float RetrySeconds = 2;

    static Dictionary<string, Value> _values = [];
    static PrefsFile? _file;
    static Task<WriteFailure?>? _writing;
    static readonly List<SavedValue> Snapshot = [];
    static float _writeDue = float.PositiveInfinity;

    /// <summary>What last went wrong with the save, as it was logged. Null once a write has succeeded.</summary>
    public static string? Problem { get; private set; }

    /// <summary>This launch set a damaged save aside, and runs on the previous copy or on nothing.</summary>
    public static bool FoundDamage { get; private set; }

    /// <summary>The latest write failed, and is being tried again.</summary>
    public static bool IsWriteFailing { get; private set; }

    /// <summary>The latest write failed for want of space on the disk.</summary>
    public static bool IsDiskFull { get; private set; }

    public static IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>A write has begun and its end has not yet been taken in. Frozen records that it holds are in use.</summary>
    public static bool IsWriting => _writing is not null;

    public static bool Has(string key) => _values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var value) ? value.Read() : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        if (_values.TryGetValue(key, out var old) && old.Text == value)
            return;
        _values[key] = new(value);
        WriteWithin(WriteDelaySeconds);
    }

    /// <summary>
    /// Saves a record too large to turn into JSON within a frame. That is done off the main thread, so nothing may
    /// change the record afterwards.
    /// </summary>
    public static void SetFrozen(string key, object record)
    {
        _values[key] = new(null, record);
        WriteWithin(WriteDelaySeconds);
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (_values.Remove(key))
            WriteWithin(WriteDelaySeconds);
    }

    public static void DeleteAll()
    {
        _values.Clear();
        WriteWithin(WriteDelaySeconds);
    }

    /// <summary>Asks for the changes to be written at the end of this frame.</summary>
    public static void Flush()
    {
        if (HasChanges)
            WriteWithin(0);
    }

    /// <summary>For hosts and tools: blocks until every change is on disk, or has failed to get there.</summary>
    public static void WriteChanges()
    {
        FinishWrite();
        if (HasChanges)
            BeginWrite();
        FinishWrite();
    }

    static bool HasChanges => float.IsFinite(_writeDue);

    internal static void Open(string folder)
    {
        var file = new PrefsFile(folder);
        var (texts, problem) = file.Read();
        _values = texts.ToDictionary(pair => pair.Key, pair => new Value(pair.Value));
        // Only now, so that a save which could not be read is never written over.
        _file = file;
        FoundDamage = problem is not null;
        Report(problem);
    }

    internal static void EndFrame()
    {
        if (_writing is { IsCompleted: true })
            FinishWrite();
        if (_writing is null && Clock.UnscaledTime >= _writeDue)
            BeginWrite();
    }

    internal static void Close()
    {
        WriteChanges();
        _file?.Dispose();
        _file = null;
    }

    static void WriteWithin(float seconds) => _writeDue = MathF.Min(_writeDue, Clock.UnscaledTime + seconds);

    static void BeginWrite()
    {
        _writeDue = float.PositiveInfinity;
        if (_file is not { } file)
            return;
        // No write is under way, so the last one's list is free.
        var snapshot = Snapshot;
        snapshot.Clear();
        foreach (var (key, value) in _values)
            snapshot.Add(new(key, value.Text, value.Record));
#pragma warning disable RS0030 // The disk work stays off the main thread; the snapshot is frozen first.
        _writing = Task.Run(() => file.WriteValues(snapshot));
#pragma warning restore RS0030
    }

    static void FinishWrite()
    {
        if (_writing is null)
            return;
#pragma warning disable RS0030 // Done by now, or a host that must have the save on disk is waiting for it.
        var failure = _writing.Result;
#pragma warning restore RS0030
        _writing = null;
        IsWriteFailing = failure is not null;
        IsDiskFull = failure is { IsDiskFull: true };
        if (IsWriteFailing)
            WriteWithin(RetrySeconds);
        Report(failure?.Message);
    }

    static void Report(string? problem)
    {
        if (problem == Problem)
            return;
        Problem = problem;
        if (problem is not null)
            Log.Error(problem);
    }

    readonly record struct Value(string? Text, object? Record = null)
    {
        public string Read() => Text ?? Json.Write(Record);
    }
}
