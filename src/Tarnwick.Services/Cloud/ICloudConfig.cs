namespace Tarnwick.Services;

/// <summary>The cloud's remote values. Fetched values count only once they are activated.</summary>
public interface ICloudConfig
{
    /// <summary>The activated values, and the defaults of the keys that they lack.</summary>
    IReadOnlyDictionary<string, string> AllValues { get; }

    Task<bool> CheckDependencies();

    Task SetDefaults(IReadOnlyDictionary<string, object?> defaults);

    /// <summary>Asks the service, unless its last answer is younger than the cache expiration.</summary>
    Task Fetch(TimeSpan cacheExpiration);

    Task Activate();

    /// <summary>Empty for a key with neither a value nor a default.</summary>
    string GetValue(string key);
}
