/*
 * Wraps the publisher's asset module, turning its callbacks into tasks that end in true or false.
 * Init waits for the session, creates the module and starts a metadata load; a failed load
 * restarts the backoff, which was given the same method to call, and a successful one stops it.
 * Metadata is held in a field and in saved JSON, so names from an earlier launch can be read
 * before the first load has finished. The loading methods go through Request, which needs the
 * module and gives false without it.
 */
using Corbel;
using static Newtonsoft.Json.JsonConvert;

namespace Tarnwick.Game;

/// <summary>Knows which remote assets exist, downloads them on request and tells where they lie.</summary>
public sealed class CorbelAssetsService : IDisposable
{
    public const string SaveKey = "CorbelAssets.Cache.save";

    const string TAG = "CorbelAssets";

    readonly CorbelSessionService _sessionService;
    readonly ExpBackoff _backoffCall;
    Assets? _assets;
    Dictionary<string, Assets.Info>? _assetsMetaDatas;

    public CorbelAssetsService(CorbelSessionService sessionService, ExpBackoff backoff)
    {
        _sessionService = sessionService;
        _backoffCall = backoff;
        _backoffCall.Init(TryLoadMetaDataAfterInit);
    }

    public bool IsReady => _assets != null;

    /// <summary>False while <see cref="AssetsMetaDatas"/> is still that of an earlier launch.</summary>
    public bool IsMetaDataFetched { get; private set; }

    /// <summary>What the last metadata load lacked; null when it succeeded.</summary>
    [Designed("What the last failed metadata load reported missing; none after a success.")]
    public List<string>? MissingAssets { get; private set; }

    /// <summary>
    /// Read from the save on first use and then held; the setter replaces both the held map and the
    /// save.
    /// </summary>
    public Dictionary<string, Assets.Info> AssetsMetaDatas
    {
        get => _assetsMetaDatas ??= SavedJson.Read<Dictionary<string, Assets.Info>>(SaveKey);
        private set
        {
            _assetsMetaDatas = value;
            SavedJson.Write(SaveKey, value);
            Prefs.Flush();
        }
    }

    public async Task Init()
    {
        await Wait.Until(() => _sessionService.IsReady);
        // Checked after the wait, because another call may have created the module meanwhile.
        if (IsReady)
            return;
        try
        {
            _assets = new Assets(_sessionService.Session, enableResume: true);
            TryLoadMetaDataAfterInit();
        }
        catch (Exception error)
        {
            DebugLog($"Failed to initialize Corbel Assets: {error.Message}");
            throw;
        }
    }

    /// <summary>
    /// Starts a load that nobody awaits; Init and the backoff both use it.
    /// </summary>
    public void TryLoadMetaDataAfterInit() => LoadMetaData().Forget();

    public Task<bool> LoadMetaData(
        Assets.LoadMetadataSuccessCallback? onSuccess = null,
        Assets.ErrorCallback? onError = null,
        CancellationToken cancellationToken = default
    ) =>
        Request(
            (module, finish) =>
                module.LoadMetadata(
                    metadata =>
                    {
                        // Copies the map, so that later changes to the module's own dictionary do
                        // not reach the held one. Set before onSuccess, which can therefore
                        // already read the new names.
                        AssetsMetaDatas = new(metadata);
                        onSuccess?.Invoke(metadata);
                        MissingAssets = null;
                        _backoffCall.Stop();
                        IsMetaDataFetched = true;
                        finish(true);
                        DebugLog("Assets metadata download succeeded!");
                        DebugLog($"Assets metadata downloaded: {SerializeObject(metadata)}");
                    },
                    (requested, missing, code, message) =>
                    {
                        onError?.Invoke(requested, missing, code, message);
                        MissingAssets = [.. missing];
                        finish(false);
                        // Asks for another try later; the caller of this load still gets false and
                        // does not wait for it.
                        _backoffCall.Restart().Forget();
                        LogMetaDataFailure(requested, missing);
                    }
                ),
            cancellationToken
        );

    /// <summary>
    /// The two progress delegates are combined, logging first; with a null onProgress only the
    /// logging is left.
    /// </summary>
    public Task<bool> Load(
        IEnumerable<string> assets,
        Assets.SuccessCallback? onSuccess = null,
        Assets.ErrorCallback? onError = null,
        Assets.ProgressCallback? onProgress = null,
        CancellationToken cancellationToken = default
    ) =>
        Request(
            (module, finish) =>
                module.Load(
                    assets,
                    files =>
                    {
                        // Set before the callback, so that the wait in Request ends even if
                        // onSuccess throws.
                        finish(true);
                        DebugLog("Assets download succeeded!");
                        DebugLog($"Assets downloaded: {SerializeObject(files)}");
                        onSuccess?.Invoke(files);
                    },
                    (requested, failed, code, message) =>
                    {
                        finish(false);
                        LogDownloadFailure(requested, failed, code, message);
                        onError?.Invoke(requested, failed, code, message);
                    },
                    LogProgress + onProgress
                ),
            cancellationToken
        );

    /// <summary>
    /// Passes an empty list, which the module is relied on to read as every asset.
    /// </summary>
    public Task<bool> LoadAll(
        Assets.SuccessCallback? onSuccess = null,
        Assets.ErrorCallback? onError = null,
        Assets.ProgressCallback? onProgress = null,
        CancellationToken cancellationToken = default
    ) => Load([], onSuccess, onError, onProgress, cancellationToken);

    public List<string> GetNames() => [.. AssetsMetaDatas.Keys];

    /// <summary>
    /// Hands out the held dictionary itself, not a copy as GetNames does; changes to it would show
    /// in AssetsMetaDatas but not be saved.
    /// </summary>
    public Dictionary<string, Assets.Info> GetMetaData() => AssetsMetaDatas;

    /// <summary>
    /// Without the module, before Init or after Dispose, the helper works out the path from the
    /// name instead.
    /// </summary>
    public string? GetPath(string assetName) =>
        _assets != null ? _assets.Get(assetName) : CorbelAssetsUtil.AssetFileFullPath(assetName);

    public void Dispose()
    {
        _assets?.Dispose();
        _assets = null;
    }

    // The outcome is polled, so the caller resumes only after the callbacks have run to their end.
    async Task<bool> Request(Action<Assets, Action<bool>> start, CancellationToken cancellationToken)
    {
        if (_assets == null)
        {
            DebugLog("Assets service not ready yet!");
            return false;
        }
        try
        {
            // Null means still pending, true or false is the outcome. The callback writes this
            // captured variable and the wait below reads it.
            bool? succeeded = null;
            start(_assets, outcome => succeeded = outcome);
            // Cancelling ends this wait only: the token is not passed to the module, whose
            // callbacks may still run.
            await Wait.Until(() => succeeded != null, cancellationToken);
            return succeeded == true;
        }
        catch (Exception error)
        {
            DebugLog($"Something went wrong: {error.Message}");
            throw;
        }
    }

    static void LogMetaDataFailure(List<string> requested, List<string> missing)
    {
        DebugLog("Assets metadata download failed!");
        DebugLog($"Assets metadata requested: {SerializeObject(requested)}");
        DebugLog($"Assets metadata failed: {SerializeObject(missing)}");
    }

    static void LogDownloadFailure(List<string> requested, List<string> failed, Assets.ErrorCode code, string message)
    {
        DebugLog("Assets download failed!");
        DebugLog($"Assets requested: {SerializeObject(requested)}");
        DebugLog($"Assets failed: {SerializeObject(failed)}");
        DebugLog($"Assets status: {code}");
        DebugLog($"Assets message: {message}");
    }

    static void LogProgress(Dictionary<string, string>? downloaded, List<string>? loading, double total, double loaded)
    {
        DebugLog($"Assets progress report: {loaded}/{total}");
        DebugLog($"Assets downloaded: {SerializeObject(downloaded)}");
        DebugLog($"Assets downloading: {SerializeObject(loading)}");
    }

    static void DebugLog(string message) => VeskaLog.Log(TAG, message);
}
