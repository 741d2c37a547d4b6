namespace Tarnwick.Game;

/// <summary>
/// Keeps each record as JSON in the preferences, with the version before it alongside, so that a damaged record
/// costs only its latest change.
/// </summary>
public static class RecordStore
{
    public static string PreviousKey(string key) => key + ".previous";

    public static string DamagedKey(string key) => key + ".damaged";

    public static void Write(string key, object record)
    {
        var text = Json.Write(record);
        var previous = Prefs.GetString(key, "");
        if (text == previous)
            return;

        if (previous != "" && HasFallback(key))
            Prefs.SetString(PreviousKey(key), previous);
        Prefs.SetString(key, text);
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

        var previous = HasFallback(key) ? Prefs.GetString(PreviousKey(key), "") : "";
        var fallback = Document.TryParse<T>(previous, out _);
        Log.Error(
            $"The saved record \"{key}\" is damaged ({problem}). It is kept as \"{DamagedKey(key)}\", and {(fallback != null ? "its last good copy" : "a new record")} is used."
        );

        Prefs.SetString(DamagedKey(key), text);
        Prefs.SetString(key, fallback != null ? previous : "");
        return fallback;
    }

    // An older snapshot may belong to a run that has been paid out already.
    static bool HasFallback(string key) => key != SaveSuffix.gameState;
}
