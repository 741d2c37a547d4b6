/*
 * Loads key-value settings from the server as JSON and writes them into the shared settings
 * object. Init tries the server under a time limit and turns to the copy in Prefs when that
 * throws. Both ways meet in SetValues, which parses the text into a dictionary and hands each
 * entry to the settings. The SDK answers by callback, and a TaskCompletionSource turns that answer
 * into a task that Init can await.
 */
using Corbel;
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Applies the publisher's server configuration to the settings, or its last good copy when it is out of reach.</summary>
public sealed class CorbelAppConfiguration(CorbelSessionService sessionService, VeskaFrameworkSettings settings)
    : IDisposable
{
    public const string SaveKey = "CorbelAppConfiguration.Cache.save";

    const string TAG = "CorbelAppConfiguration";
    const float FetchTimeout = 8;

    /// <summary>
    /// With object as the value type, Json.NET would turn text that looks like a date into a
    /// DateTime; this leaves it a string.
    /// </summary>
    static readonly JsonSerializerSettings KeepDatesAsText = new() { DateParseHandling = DateParseHandling.None };

    AppConfiguration? _appConfiguration;
    TaskCompletionSource? _completionSource;
    Dictionary<string, object?> _configDictionary = [];

    /// <summary>The ids of the rules that the backend matched, after each successful fetch.</summary>
    public event Action<List<string>>? OnRulesFetched;

    public async Task Init()
    {
        _appConfiguration = new AppConfiguration(sessionService.Session);
        var startedAt = Clock.UnscaledTime;
        try
        {
            await FetchFromServer().OrTimeout(FetchTimeout);
            DebugLog($"Fetch Duration: {Clock.UnscaledTime - startedAt}");
        }
        catch (Exception error)
        {
            DebugLog($"Corbel AppConfiguration Fetch Exception. {error}");
            GetFromLocal();
        }
    }

    /// <summary>
    /// A missing session fails the task at once, so Init goes to the cache without waiting for the
    /// timeout.
    /// </summary>
    public async Task FetchFromServer()
    {
        // Each fetch captures its own source, so a late answer completes the fetch it belongs to
        // and not a newer one.
        var completion = _completionSource = new();
        if (sessionService.OpenSession == null)
            completion.TrySetException(new ServiceException("Corbel access token is null!"));
        else
            _appConfiguration!.FetchDetailed(
                details => OnFetched(details, completion),
                (_, message) => completion.TrySetException(new ServiceException(message))
            );
        await completion.Task;
    }

    public void GetFromLocal()
    {
        DebugLog("Getting From Local Cache.");
        var cached = Prefs.GetString(SaveKey, "");
        if (cached == "")
            return;
        DebugLog($"Local Cache Data.{cached}");
        SetValues(cached);
    }

    public void SetValues(string jsonValue)
    {
        DebugLog("Setting Values to VeskaFramework Settings.");
        try
        {
            // Empty text and the JSON word null both parse to null and are refused here, before
            // the held dictionary is replaced.
            _configDictionary =
                JsonConvert.DeserializeObject<Dictionary<string, object?>>(jsonValue, KeepDatesAsText)
                ?? throw new JsonException("The configuration is empty.");
            SetConfigValues(settings);
        }
        catch (Exception error)
        {
            DebugLog($"SetValues Exception {error}");
            throw;
        }
    }

    public void SetConfigValues(VeskaFrameworkSettings target)
    {
        foreach (var (key, value) in _configDictionary)
            target.SetConfigValueObject(key, value);
    }

    public void Dispose()
    {
        _appConfiguration?.Dispose();
        _appConfiguration = null;
        // Ends a fetch that is still awaited, so its caller is not left hanging.
        _completionSource?.TrySetCanceled();
        _completionSource = null;
    }

    void OnFetched(AppConfiguration.ConfigurationDetails details, TaskCompletionSource completion)
    {
        try
        {
            DebugLog($"Got Result From Server {details.Configuration}");
            // Applied first, so that a bad answer never replaces a good cache.
            SetValues(details.Configuration);
            Prefs.SetString(SaveKey, details.Configuration);
            OnRulesFetched?.Invoke(details.ManageRules.ConvertAll(rule => rule.Id));
            completion.TrySetResult();
        }
        catch (Exception error)
        {
            // Passes a failure, even one from a rules subscriber, to whoever awaits the fetch
            // instead of into the SDK's callback.
            completion.TrySetException(error);
        }
    }

    static void DebugLog(string message) => VeskaLog.Log(TAG, message);
}
