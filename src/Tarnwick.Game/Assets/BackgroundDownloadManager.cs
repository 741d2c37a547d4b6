using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>Loads the bundles that a run needs, and fetches those of other stages and of offers meanwhile.</summary>
public static class BackgroundDownloadManager
{
    const int maxStageTryCount = 3;
    const int maxOfferTryCount = 5;
    const float SecondsBetweenTries = 3;

    // Loading a stage and fetching stages ahead share a slot, so that either stops the other.
    static readonly BackgroundJob StageJob = new();
    static readonly BackgroundJob OfferJob = new();

    public delegate void OnLoadComplete();

    public delegate void OnLoadFail();

    public static void StartLoadStageAssets(
        int startingStageId,
        ProgressCallback? onProgress,
        OnLoadComplete? onLoadComplete,
        OnLoadFail? onLoadFail
    ) => StageJob.Replace(token => LoadStageAssets(startingStageId, onProgress, onLoadComplete, token, onLoadFail));

    /// <summary>The callbacks are taken so that both stage jobs start alike; fetching calls none of them.</summary>
    public static void StartDownloadStageAssets(
        int startingStageId,
        ProgressCallback? onProgress,
        OnLoadComplete? onLoadComplete,
        OnLoadFail? onLoadFail
    ) => StageJob.Replace(token => DownloadStageAssets(startingStageId, token));

    public static void StartDownloadOfferAssets(Dictionary<string, OfferData> offerData) =>
        OfferJob.Replace(token => DownloadOfferAssets(offerData, token));

    /// <summary>Calls one of its two callbacks unless it is cancelled. With no failure callback it retries instead.</summary>
    public static async Task LoadStageAssets(
        int stageId,
        ProgressCallback? onProgress,
        OnLoadComplete? onLoadComplete,
        CancellationToken cancellation,
        OnLoadFail? onLoadFail
    )
    {
        bool loaded;
        try
        {
            loaded = await OpenStage(stageId, onProgress, keepTrying: onLoadFail == null, cancellation);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            loaded = false;
        }

        if (!loaded)
        {
            onLoadFail?.Invoke();
            return;
        }
        onLoadComplete?.Invoke();
        StartDownloadStageAssets(stageId, null, null, null);
    }

    /// <summary>Fetches the next few stages, then the earlier ones; gives up on all when one keeps failing.</summary>
    public static async Task DownloadStageAssets(int startingStageId, CancellationToken cancellation)
    {
        var stageCount = SaveLoadManager.instance.ChapterCount;
        var last = Math.Min(startingStageId + VeskaFramework.Settings.StagePreDownloadLimit, stageCount - 1);
        var ahead = Enumerable.Range(startingStageId + 1, Math.Max(0, last - startingStageId));
        var behind = Enumerable.Range(0, Math.Max(0, startingStageId));
        await DownloadInTurn(
            ahead.Concat(behind).Select(AssetBundleService.StageBundleName),
            maxStageTryCount,
            cancellation
        );
    }

    /// <summary>An offer whose bundle keeps failing is skipped; the next offer is still tried.</summary>
    public static async Task DownloadOfferAssets(
        Dictionary<string, OfferData> offerData,
        CancellationToken cancellation
    )
    {
        // A copy, since offers come and go while this runs.
        foreach (var offer in offerData.Values.ToList())
        {
            string?[] bundleNames = [offer.PrefabId, offer.BackgroundId, offer.IconId];
            await DownloadInTurn(bundleNames.OfType<string>(), maxOfferTryCount, cancellation);
        }
    }

    static async Task<bool> OpenStage(
        int stageId,
        ProgressCallback? onProgress,
        bool keepTrying,
        CancellationToken cancellation
    )
    {
        if (!await AssetBundleService.LoadCommonDependencies() && !keepTrying)
            return false;

        var loaded = false;
        while (!loaded)
        {
            cancellation.ThrowIfCancellationRequested();
            loaded = await AssetBundleService.LoadStage(stageId, onProgress);
            cancellation.ThrowIfCancellationRequested();
            if (!loaded && !keepTrying)
                return false;
            // Waited after a success too, which gives the loading screen its length; an unseen load has none.
            if (loaded && App.Unseen)
                break;
            await Wait.Seconds(SecondsBetweenTries);
        }
        cancellation.ThrowIfCancellationRequested();
        return true;
    }

    static async Task DownloadInTurn(IEnumerable<string> bundleNames, int maxTries, CancellationToken cancellation)
    {
        foreach (var name in bundleNames)
        {
            for (var failures = 1; !await AssetBundleService.DownloadAssetBundle(name); failures++)
            {
                await Wait.Seconds(SecondsBetweenTries, cancellation);
                if (failures == maxTries)
                    return;
            }
            cancellation.ThrowIfCancellationRequested();
        }
    }
}
