/*
 * Fetches the asset list from the backend and brings the wanted assets onto the disk one after
 * another through AssetDownloader. Load gives the same list of missing names to Download, which
 * shrinks it, and to the error callback, so a failure reports what is still outstanding. Results
 * and progress reach the game through the event queue of AsyncService. Get sends no request and
 * only looks at the disk.
 */
namespace Corbel;

/// <summary>Lists the game's remote assets and downloads them.</summary>
public sealed class Assets(Session? session, bool enableResume) : AsyncService
{
    readonly Session _session = session ?? throw new ArgumentNullException(nameof(session));
    readonly AssetDownloader _downloader = new(enableResume);

    public delegate void SuccessCallback(Dictionary<string, string> files);

    public delegate void ErrorCallback(List<string> requested, List<string> missing, ErrorCode code, string message);

    public delegate void ProgressCallback(
        Dictionary<string, string>? downloaded,
        List<string>? loading,
        double bytesTotal,
        double bytesLoaded
    );

    public delegate void LoadMetadataSuccessCallback(Dictionary<string, Info> assets);

    public enum ErrorCode
    {
        ErrorAssetNotFound = -1,
        ErrorOther = -100,
    }

    public string? Get(string assetName) => CorbelAssetsUtil.AssetFileFullPath(assetName);

    public void LoadMetadata(LoadMetadataSuccessCallback onSuccess, ErrorCallback onError)
    {
        ThrowIfDisposed();
        Report(FetchMetadata(), onSuccess.Invoke, error => onError([], [], ErrorCode.ErrorOther, error.Message));
    }

    /// <summary>Downloads the named assets, or all of them for an empty list. Files that are up to date are kept.</summary>
    public void Load(
        IEnumerable<string> assets,
        SuccessCallback onSuccess,
        ErrorCallback onError,
        ProgressCallback? onProgress
    )
    {
        ThrowIfDisposed();
        List<string> requested = [.. assets];
        // A separate copy, because Download changes this list while requested must stay as the
        // caller gave it. For an empty request Download fills it with the names of all assets, so
        // onError can get an empty requested list and a filled missing list.
        List<string> missing = [.. requested];
        Report(
            Download(missing, onProgress),
            onSuccess.Invoke,
            error =>
            {
                var code = error is KeyNotFoundException ? ErrorCode.ErrorAssetNotFound : ErrorCode.ErrorOther;
                onError(requested, missing, code, error.Message);
            }
        );
    }

    /// <summary>
    /// Two entries with the same name make ToDictionary throw, which ends the whole request in its
    /// error callback.
    /// </summary>
    async Task<Dictionary<string, Info>> FetchMetadata() =>
        (await _session.Call<List<Info>>("assets", "metadata")).ToDictionary(info => info.Name);

    /// <param name="missing">The names to fetch; each is struck off as it arrives.</param>
    async Task<Dictionary<string, string>> Download(List<string> missing, ProgressCallback? onProgress)
    {
        var metadata = await FetchMetadata();
        if (missing.Count == 0)
            missing.AddRange(metadata.Keys);
        // ToList looks up all names before the first download, so an unknown name fails with
        // ErrorAssetNotFound while nothing has been fetched. Repeated names are fetched once,
        // which is why RemoveAll below strikes off each copy.
        var wanted = missing
            .Distinct()
            .Select(name => metadata.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No asset {name}."))
            .ToList();

        var files = new Dictionary<string, string>();
        var total = wanted.Sum(info => info.Size);
        long finished = 0;
        foreach (var info in wanted)
        {
            // The downloader counts the bytes of this asset alone, so those of the finished ones
            // are added: 100000 finished and 32768 loaded are reported as 132768.
            files[info.Name] = await _downloader.Fetch(info, loaded => ReportProgress(finished + loaded));
            missing.RemoveAll(name => name == info.Name);
            finished += info.Size;
            ReportProgress(finished);
        }
        return files;

        void ReportProgress(long loaded)
        {
            // Copied now because the callback runs in a later Update, when the download may have
            // changed both lists.
            var (downloaded, loading) = (files.ToDictionary(), missing.ToList());
            Post(() => onProgress?.Invoke(downloaded, loading, total, loaded));
        }
    }

    /// <summary>One remote asset.</summary>
    public sealed class Info
    {
        public string Name { get; init; } = "";
        public string Hash { get; init; } = "";
        public string CdnUrl { get; init; } = "";
        public long Size { get; init; }
        public long Modified { get; init; }
    }
}
