namespace Tarnwick.Game;

/// <summary>Reads the JSON documents among the settings. A bad remote one gives way to the one that was shipped.</summary>
public static class RemoteDocument
{
    /// <summary>A document that the game cannot do without: an empty one counts as bad.</summary>
    /// <exception cref="ContentException">The shipped one is bad too, so the game's own files are damaged.</exception>
    public static T Required<T>(string key)
        where T : class =>
        ParseOrShipped<T>(key)
        ?? throw new ContentException($"the shipped document \"{key}\"", "it is missing or cannot be used");

    /// <summary>Null when the document is empty, which is how a feature is switched off.</summary>
    public static T? Optional<T>(string key)
        where T : class =>
        string.IsNullOrWhiteSpace(TextOf(VeskaFramework.Settings, key)) ? null : ParseOrShipped<T>(key);

    static T? ParseOrShipped<T>(string key)
        where T : class
    {
        if (Document.TryParse<T>(TextOf(VeskaFramework.Settings, key), out var problem) is { } document)
            return document;

        Log.Error($"The document \"{key}\" cannot be used ({problem}); the shipped one is used instead.");
        return Document.TryParse<T>(TextOf(VeskaFrameworkSettings.Load(), key), out _);
    }

    static string? TextOf(VeskaFrameworkSettings settings, string key) => (string?)settings.GetConfigValue(key);
}
