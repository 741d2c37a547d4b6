/*
 * Brings the cloud's values into the settings at startup. Init stamps a new user's first opening,
 * describes the user to analytics, hands the cloud its defaults, then waits a limited time for
 * FetchDataAsync before FetchComplete activates the values and copies them into the settings. Each
 * cloud step from the fetch on goes through Attempt, which logs an error handed back by Guarded
 * and lets the next step run. Construct must have supplied both services before Init.
 */
using System.Globalization;

namespace Tarnwick.Game;

/// <summary>Writes the cloud's remote values over the settings, once per launch.</summary>
public sealed class VeskaRemoteConfig
{
    public const string FirstOpenTimeSaveKey = "VeskaGames.Framework.Config.FirstOpenTime";

    const string TAG = "VeskaRemoteConfig";
    const string ABTestMarker = "ABTestKey";
    const float FetchTimeout = 8;
    const int BytesPerMegabyte = 1024 * 1024;

    VeskaFrameworkSettings _settings = null!;
    VeskaAnalytics _analytics = null!;

    /// <summary>
    /// Tells that FetchComplete got past activation, not that the fetch succeeded: it also turns
    /// true after a timeout. It stays false when the dependency check fails.
    /// </summary>
    public bool isFetched { get; private set; }

    /// <summary>Unix seconds, as text.</summary>
    public string FirstOpenTime
    {
        get => Prefs.GetString(FirstOpenTimeSaveKey, "0");
        set => Prefs.SetString(FirstOpenTimeSaveKey, value);
    }

    static ICloudConfig Cloud => CloudConfig.Instance;

    [Inject]
    public void Construct(VeskaFrameworkSettings settings, VeskaAnalytics analytics)
    {
        _settings = settings;
        _analytics = analytics;
    }

    public async Task Init()
    {
        // Must precede DescribeUser, which sends this time. IsNewUser holds until
        // VeskaFrameworkData.Save is called, so another Init before that stamps the time anew. The
        // cast drops fractions: 1.9 seconds becomes 1.
        if (VeskaFrameworkData.IsNewUser)
            FirstOpenTime = ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds).ToString(
                CultureInfo.InvariantCulture
            );
        DescribeUser();
        if (!await Cloud.CheckDependencies())
            return;

        // The settings' present values are given as defaults before any remote value is fetched or
        // read back.
        await Cloud.SetDefaults(_settings.GetConfigValues());
        var startedAt = Clock.UnscaledTime;
        try
        {
            await FetchDataAsync().OrTimeout(FetchTimeout);
        }
        catch (TimeoutException)
        {
            // The values of the last good fetch will do.
        }
        DebugLog($"Fetch Duration: {Clock.UnscaledTime - startedAt}");
        await FetchComplete();
    }

    public Task FetchDataAsync() =>
        Attempt("cloud_config_fetch", () => Cloud.Fetch(TimeSpan.FromHours(GetCacheHours())));

    public async Task FetchComplete()
    {
        // Once values have been applied, a later completion leaves the settings alone, so they do
        // not shift under a running game.
        if (isFetched)
        {
            DebugLog("Completed by Fetch but Game is already started!");
            return;
        }

        await Attempt("cloud_config_activate", Cloud.Activate);
        isFetched = true;
        await Attempt(
            "cloud_config_set",
            () =>
            {
                _settings.SetConfigValuesFromRemote(force: true, Cloud.GetValue);
                return Task.CompletedTask;
            }
        );
        DebugLog("Fetch Completed");
    }

    /// <summary>
    /// The key must contain the marker in this exact case, and the value must not be empty:
    /// "ABTestKey_shop" with "b" is listed, with "" it is not.
    /// </summary>
    public List<KeyValuePair<string, string>> GetABList() =>
        [.. Cloud.AllValues.Where(entry => entry.Key.Contains(ABTestMarker) && entry.Value != "")];

    [Designed("The text value of one remote key.")]
    public string GetABKeyValue(string key) => Cloud.GetValue(key);

    public void SetUserProperty(string name, object? property) => _analytics.SetUserProperty(name, property);

    /// <summary>A desktop has no vendor identifier, and we make none up.</summary>
    public string GetIDFV() => "null";

    public bool GetDevMode() => false;

    public int GetCacheHours() => 3;

    void DescribeUser()
    {
        SetUserProperty("isNewUser", VeskaFrameworkData.IsNewUser ? 1 : 0);
        SetUserProperty("dev_mode", GetDevMode());
        SetUserProperty("custom_first_open_time", FirstOpenTime);
        // Whole megabytes of the memory available to the runtime, which a process limit can hold
        // below the machine's own: 8,589,934,592 bytes give 8192.
        SetUserProperty("device_ram", (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte));
        SetUserProperty("attribution_device_id", AttributionWrapper.GetAttributionDeviceId());
        SetUserProperty("idfa", AttributionWrapper.GetIDFA());
        SetUserProperty("idfv", GetIDFV());
        _analytics.CheckInternetStatusUserProperty();
    }

    async Task Attempt(string name, Func<Task> work)
    {
        if (await new StartupSteps(_analytics).Guarded(name, work) is { } error)
            DebugLog(error.Message);
    }

    static void DebugLog(string message) => VeskaLog.Log(TAG, message);
}

/// <summary>Binds the cloud's remote configuration.</summary>
public sealed class RemoteConfigInstaller : Installer<RemoteConfigInstaller>
{
    public override void InstallBindings() => Container.Bind<VeskaRemoteConfig>();
}
