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

    // Texts set from a span, kept for the next: the profile is saved at every card picked, a string of it each time.
    static readonly List<KeptText> FreeTexts = [];
    static readonly List<KeptText> TextsInWrite = [];
    static float _writeDue = float.PositiveInfinity;

    /// <summary>What last went wrong with the save, as it was logged. Null once a write has succeeded.</summary>
    public static string? Problem { get; private set; }

    /// <summary>This launch set a damaged save aside, and runs on the previous copy or on nothing.</summary>
    public static bool FoundDamage { get; private set; }

    /// <summary>The latest write failed, and is being tried again.</summary>
    public static bool IsWriteFailing { get; private set; }

    /// <summary>The latest write failed for want of space on the disk.</summary>
    public static bool IsDiskFull { get; private set; }

    /// <summary>The lock on the folder was deleted or replaced, so another game may write there: this one no longer does.</summary>
    public static bool IsFolderTaken { get; private set; }

    /// <summary>
    /// While set, changes wait in memory and nothing is written, not even at quit: for a launch that has yet to learn
    /// whether the game can run at all, and so may hold a half-loaded save.
    /// </summary>
    public static bool Held { get; set; }

    /// <summary>Every key held, for a test that looks for what a record left behind.</summary>
    [TestHook("Every key held, so that a test can look for what a record left behind.")]
    public static IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>A write has begun and its end has not yet been taken in. Frozen records that it holds are in use.</summary>
    public static bool IsWriting => _writing is not null;

    /// <summary>How many writes have begun. A write holds only the records that were set before it began.</summary>
    public static int WritesBegun { get; private set; }

    public static bool Has(string key) => _values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var value) ? value.Read() : fallback;

    /// <summary>What <see cref="GetString"/> gives, without making a string of text set from a span.</summary>
    public static ReadOnlySpan<char> GetText(string key, string fallback = "") =>
        !_values.TryGetValue(key, out var value) ? fallback
        : value.Kept is { } kept ? kept.Text
        : value.Read();

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        if (_values.TryGetValue(key, out var old) && (old.Text ?? old.Kept?.ToString()) == value)
            return;
        Put(key, new(value));
    }

    /// <summary>Saves a copy of the text, into a buffer that a text set so before has finished with.</summary>
    public static void SetText(string key, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            SetString(key, "");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old.Kept is { } same && same.Text.SequenceEqual(text))
            return;
        var kept = FreeText(text.Length);
        kept.Set(text);
        Put(key, new(null, Kept: kept));
    }

    /// <summary>Saves under one key what another holds, sharing its text.</summary>
    public static void Copy(string from, string to)
    {
        if (!_values.TryGetValue(from, out var value))
            return;
        if (_values.TryGetValue(to, out var old) && old == value)
            return;
        Put(to, value);
    }

    /// <summary>
    /// Saves a record too large to turn into JSON within a frame. That is done off the main thread, so nothing may
    /// change the record afterwards.
    /// </summary>
    public static void SetFrozen(string key, object record) => Put(key, new(null, record));

    /// <summary>Room for this much text of frozen records, made now if no write is under way, else by the next.</summary>
    public static void ReserveRecordText(int chars)
    {
        if (_file is not { } file)
            return;
        if (IsWriting)
            file.ReservedChars = Math.Max(file.ReservedChars, chars);
        else
            file.Reserve(chars);
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (!_values.Remove(key, out var old))
            return;
        Release(old);
        WriteWithin(WriteDelaySeconds);
    }

    public static void DeleteAll()
    {
        foreach (var value in _values.Values)
            Release(value);
        _values.Clear();
        WriteWithin(WriteDelaySeconds);
    }

    static void Put(string key, Value value)
    {
        if (value.Kept is { } kept)
            kept.Holders++;
        if (_values.TryGetValue(key, out var old))
            Release(old);
        _values[key] = value;
        WriteWithin(WriteDelaySeconds);
    }

    // A text that no key holds may still be on its way to disk.
    static void Release(Value value)
    {
        if (value.Kept is not { } kept || --kept.Holders > 0)
            return;
        (IsWriting ? TextsInWrite : FreeTexts).Add(kept);
    }

    static KeptText FreeText(int length)
    {
        if (FreeTexts.Count == 0)
            return new();
        // One that fits, else the largest, to grow.
        var best = 0;
        for (var i = 0; i < FreeTexts.Count; i++)
        {
            var (capacity, bestCapacity) = (FreeTexts[i].Capacity, FreeTexts[best].Capacity);
            if (capacity >= length ? bestCapacity < length || capacity < bestCapacity : capacity > bestCapacity)
                best = i;
        }
        var text = FreeTexts[best];
        FreeTexts.RemoveAt(best);
        return text;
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

    // The previous copy's values until the game has read its records.
    static Dictionary<string, string>? _olderValues;

    /// <summary>The text that the previous copy of the save holds for a key, or null. Only until <see cref="ForgetOlderCopy"/>.</summary>
    public static string? GetOlderString(string key) => _olderValues?.GetValueOrDefault(key);

    /// <summary>Lets go of the previous copy once every record has been read.</summary>
    public static void ForgetOlderCopy() => _olderValues = null;

    internal static void Open(string folder)
    {
        var file = new PrefsFile(folder);
        var (texts, problem) = file.Read();
        _olderValues = file.OlderValues;
        _values = texts.ToDictionary(pair => pair.Key, pair => new Value(pair.Value));
        FreeTexts.Clear();
        TextsInWrite.Clear();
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
        if (Held)
            return;
        _writeDue = float.PositiveInfinity;
        if (_file is not { } file)
            return;
        // No write is under way, so the last one's list is free.
        var snapshot = Snapshot;
        snapshot.Clear();
        foreach (var (key, value) in _values)
            snapshot.Add(new(key, value.Text, value.Record, value.Kept?.Segment));
        WritesBegun++;
#pragma warning disable RS0030 // The disk work stays off the main thread; the snapshot is frozen first.
        _writing = Task.Run(() => file.WriteValues(snapshot));
#pragma warning restore RS0030
    }

    static void FinishWrite()
    {
        if (_writing is null)
            return;
        WriteFailure? failure;
        try
        {
#pragma warning disable RS0030 // Done by now, or a host that must have the save on disk is waiting for it.
            failure = _writing.Result;
#pragma warning restore RS0030
        }
        catch (AggregateException error) when (error.InnerException is { } thrown)
        {
            // A record that would not become JSON: left standing, the write would hold up every later one.
            failure = PrefsFile.Failure(thrown);
        }
        _writing = null;
        FreeTexts.AddRange(TextsInWrite);
        TextsInWrite.Clear();
        IsWriteFailing = failure is not null;
        IsDiskFull = failure is { IsDiskFull: true };
        IsFolderTaken = failure is { IsFolderTaken: true };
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

    readonly record struct Value(string? Text, object? Record = null, KeptText? Kept = null)
    {
        public string Read() => Text ?? Kept?.ToString() ?? Json.Write(Record);
    }

    /// <summary>Text in a buffer of its own. It is not changed while a key holds it, so writes may read it.</summary>
    sealed class KeptText
    {
        char[] _chars = [];
        int _length;
        string? _string;

        public int Holders;

        public int Capacity => _chars.Length;

        public ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

        public ArraySegment<char> Segment => new(_chars, 0, _length);

        public void Set(ReadOnlySpan<char> text)
        {
            // With room to grow, for a record grows a little at a time.
            if (_chars.Length < text.Length)
                _chars = new char[text.Length + text.Length / 4];
            text.CopyTo(_chars);
            (_length, _string) = (text.Length, null);
        }

        public override string ToString() => _string ??= new(Text);
    }
}
