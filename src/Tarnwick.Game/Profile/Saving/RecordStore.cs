namespace Tarnwick.Game;

/// <summary>
/// Keeps each record as JSON in the preferences, with the version before it alongside, so that a damaged record
/// costs only its latest change.
/// </summary>
public static class RecordStore
{
    /// <summary>A record was damaged at this launch, and its last good copy or a new record took its place.</summary>
    public static bool FoundDamage { get; private set; }

    public static string PreviousKey(string key) => key + ".previous";

    /// <summary>Damaged texts are numbered as damaged files are, so that a later one never replaces an earlier.</summary>
    public static string DamagedKey(string key, int number) => $"{key}.damaged-{number}";

    // A record is saved whole after every change, the profile at every skill picked in a run, and mostly unchanged:
    // it is compared and saved from this text, without a string of it.
    [ThreadStatic]
    static TextBuffer? _written;

    public static void Write(string key, object record)
    {
        var written = _written ??= new();
        written.Clear();
        Json.Write(record, written);
        var previous = Prefs.GetText(key);
        if (written.Text.SequenceEqual(previous))
            return;

        if (!previous.IsEmpty && HasFallback(key))
            Prefs.Copy(key, PreviousKey(key));
        Prefs.SetText(key, written.Text);
    }

    /// <summary>The stored record, else its last good copy, else null.</summary>
    public static T? Read<T>(string key)
        where T : class
    {
        var text = Prefs.GetString(key, "");
        if (text == "")
            return null;
        if (Document.TryParse<T>(text, out var problem) is { } record)
            return record;

        FoundDamage = true;
        var report = $"The saved record \"{key}\" is damaged ({problem}). It is kept as {Keep(key, text)}";
        var previous = HasFallback(key) ? Prefs.GetString(PreviousKey(key), "") : "";
        var fallback = Document.TryParse<T>(previous, out var previousProblem);
        if (fallback == null && previous != "")
        {
            report += $", its last copy is damaged too ({previousProblem}) and is kept as {Keep(key, previous)}";
            Prefs.Delete(PreviousKey(key));
        }
        var used = fallback != null ? "its last good copy" : "a new record";
        if (fallback == null && HasFallback(key))
        {
            // The save's previous copy is written over soon after launch: its copies are the last chance of the record.
            (fallback, previous) = FromOlderSave<T>(key, [text, previous]);
            if (fallback != null)
                used = "its copy in the previous save";
        }
        Log.Error($"{report}, and {used} is used.");

        Prefs.SetString(key, fallback != null ? previous : "");
        // The copy that was used is the record's last good one until it next changes, should it be damaged again.
        if (fallback != null && HasFallback(key))
            Prefs.SetString(PreviousKey(key), previous);
        return fallback;
    }

    /// <summary>The first good copy of a record in the previous save, with its text; a damaged one there is kept too.</summary>
    static (T? Record, string Text) FromOlderSave<T>(string key, List<string> kept)
        where T : class
    {
        foreach (var older in new[] { key, PreviousKey(key) })
        {
            var text = Prefs.GetOlderString(older) ?? "";
            if (text == "" || kept.Contains(text))
                continue;
            if (Document.TryParse<T>(text, out _) is { } record)
                return (record, text);
            Keep(key, text);
            kept.Add(text);
        }
        return (null, "");
    }

    /// <summary>
    /// Far more than any record that a game writes. A kept text goes to disk again with every later save, so one that a
    /// run could never have written, millions of entries long, is kept only as far as this.
    /// </summary>
    public const int MostKeptChars = 2 * 1024 * 1024;

    static string Keep(string key, string text)
    {
        var kept = Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => DamagedKey(key, number))
            .First(k => !Prefs.Has(k));
        if (text.Length <= MostKeptChars)
        {
            Prefs.SetString(kept, text);
            return $"\"{kept}\"";
        }
        // Never half a character.
        var cut = char.IsHighSurrogate(text[MostKeptChars - 1]) ? MostKeptChars - 1 : MostKeptChars;
        Prefs.SetString(kept, text[..cut]);
        return $"\"{kept}\" (its first {cut} of {text.Length} characters)";
    }

    // An older snapshot may belong to a run that has been paid out already.
    static bool HasFallback(string key) => key != SaveSuffix.gameState;
}
