/*
 * Finds a bundle's file, shipped with the game or downloaded, opens it and hands out the templates
 * and sprites inside. Requests for an asset go through OpenFor to LoadAssetBundleSafely, which
 * waits while the same name is loading and otherwise calls FetchAndOpen to download the file if
 * needed and open it. The open bundles, the two caches and the names being loaded live in one
 * Opened per world, reached through Here. No load has to come first, since asking for an asset
 * opens its bundle. A bundle that cannot be had mostly comes back as false or null, but
 * InstantiatePrefab with a single name throws instead.
 */
using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>Opens bundles by name, downloading those that did not ship, and hands out what they hold.</summary>
public static class AssetBundleService
{
    public const string commonDependenciesName = "commondependencies";

    /// <summary>
    /// Applies to each of the two waits in IsAPIReady separately, so together they may take up to
    /// twice this.
    /// </summary>
    const float ReadinessTimeout = 1.5f;
    const double AllBytes = 100;

    /// <summary>What a world has opened: another world opens its own, and what it opened goes with it.</summary>
    sealed class Opened
    {
        /// <summary>
        /// Holds only bundles that did open; a failed load leaves no entry, so the next request
        /// tries again.
        /// </summary>
        public readonly Dictionary<string, Bundle> loadedBundles = [];
        /// <summary>
        /// A null value is a remembered miss, which differs from an absent key.
        /// </summary>
        public readonly Dictionary<string, Sprite?> loadedSprites = [];
        public readonly Dictionary<string, Template> loadedTemplates = [];
        /// <summary>
        /// Names being loaded now. A name enters before the fetch and leaves when it ends, however
        /// it ends.
        /// </summary>
        public readonly HashSet<string> bundleLockList = [];
    }

    /// <summary>
    /// Looked up anew at each use, so an async method that needs the asking world's state
    /// afterwards must keep it in a local before its first await.
    /// </summary>
    static Opened Here => World.Sole<Opened>.Value ??= new();

    /// <summary>
    /// A live view of the current world's keys, which changes as bundles load and unload; copy it
    /// to compare before and after.
    /// </summary>
    [TestHook("The bundles open now, so that a test can see each one closed.")]
    public static IReadOnlyCollection<string> LoadedBundleNames => Here.loadedBundles.Keys;

    public static string StageBundleName(int stageId) => $"stage{stageId}";

    public static bool IsBundleShipped(string bundleName) => Bundle.ShippedFile(bundleName) != null;

    /// <summary>
    /// The path is set even when the answer is false. File.Exists is false for null, so a true
    /// answer means that the path is not null.
    /// </summary>
    public static bool IsBundleInLocalPath(string bundleName, out string? path)
    {
        path = VeskaFramework.GetAssetPath(bundleName);
        return File.Exists(path);
    }

    public static bool IsBundleRequiresDownload(string bundleName) =>
        !IsBundleShipped(bundleName) && !IsBundleInLocalPath(bundleName, out _);

    /// <summary>
    /// Anything thrown by either wait is logged and becomes false, so callers need no catch. The
    /// metadata is waited for only once the framework is ready.
    /// </summary>
    public static async Task<bool> IsAPIReady()
    {
        try
        {
            await Timeouts.Until(VeskaFramework.IsReady, ReadinessTimeout);
            await Timeouts.Until(VeskaFramework.IsAssetsMetaDataFetched, ReadinessTimeout);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Asset_Bundle_Service : remote assets are not ready. {error.Message}");
            return false;
        }
    }

    [Designed("The bundle service's surface: fetches one stage's bundle.")]
    public static Task<bool> DownloadStage(int stageId, ProgressCallback? onProgress = null) =>
        DownloadAssetBundle(StageBundleName(stageId), onProgress);

    /// <summary>Makes sure that the bundle's file is on this machine, without opening it.</summary>
    public static async Task<bool> DownloadAssetBundle(string bundleName, ProgressCallback? onProgress = null)
    {
        // Checked first, so that a shipped bundle never waits for the remote service. A copy
        // downloaded earlier is not looked for here; FetchAndOpen does that before it calls.
        if (IsBundleShipped(bundleName))
        {
            Note($"{bundleName} ships with the game.");
            return true;
        }

        Note($" Downloading {bundleName}...");
        if (!await IsAPIReady())
            return false;
        var arrived =
            FileNames.IsPlain(bundleName) && await VeskaFramework.LoadAssets([bundleName], onProgress: onProgress);
        Note(arrived ? $"{bundleName} download success!" : $"{bundleName} download failed!");
        return arrived;
    }

    public static Task<bool> LoadStage(int stageId, ProgressCallback? onProgress = null) =>
        LoadAssetBundle(StageBundleName(stageId), onProgress);

    public static Task<bool> LoadCommonDependencies(ProgressCallback? onProgress = null) =>
        LoadAssetBundle(commonDependenciesName, onProgress);

    public static async Task<bool> LoadAssetBundle(string bundleName, ProgressCallback? onProgress = null)
    {
        // Catches only bundles already open, and then reports no progress. One still loading is
        // waited for in LoadAssetBundleSafely.
        if (Here.loadedBundles.ContainsKey(bundleName))
        {
            Note($"{bundleName} is already loaded");
            return true;
        }

        Note($"{bundleName} started loading");
        var loaded = await LoadAssetBundleSafely(bundleName, onProgress) != null;
        Note(loaded ? $"{bundleName} loaded successfully." : $"There was a problem loading {bundleName}");
        return loaded;
    }

    /// <summary>The only place that opens a bundle. A second load of one name waits for the first.</summary>
    public static async Task<Bundle?> LoadAssetBundleSafely(string bundleName, ProgressCallback? onProgress = null)
    {
        // The world that asked, whichever plays when the bundle has opened.
        var (loadedBundles, bundleLockList) = (Here.loadedBundles, Here.bundleLockList);
        while (bundleLockList.Contains(bundleName))
            await Wait.NextFrame();
        // After a wait this finds what the other load opened. If that load failed there is nothing
        // here, and this call makes its own attempt.
        if (loadedBundles.TryGetValue(bundleName, out var bundle))
            return bundle;

        bundleLockList.Add(bundleName);
        try
        {
            bundle = await FetchAndOpen(bundleName, onProgress);
            if (bundle != null)
                loadedBundles[bundleName] = bundle;
            return bundle;
        }
        finally
        {
            // Runs on failure and on exceptions too; a name left in the set would keep later loads
            // of it waiting forever.
            bundleLockList.Remove(bundleName);
        }
    }

    /// <summary>A soft unload keeps the common dependencies. Whatever was taken from a bundle survives either kind.</summary>
    public static void UnloadAssetBundles(bool hard)
    {
        Note($" Unloading AssetBundles({(hard ? "hard" : "soft")})");
        var (loadedBundles, loadedSprites, loadedTemplates) = (
            Here.loadedBundles,
            Here.loadedSprites,
            Here.loadedTemplates
        );
        // Both caches go even on a soft unload, and remembered misses with them, so those names
        // are looked up again.
        loadedSprites.Clear();
        loadedTemplates.Clear();
        // The names are copied with ToList because the loop removes from the same dictionary. With
        // "commondependencies" and "stage3" open, a soft unload removes only "stage3". Names still
        // loading are left alone, and their bundles are added when they finish.
        foreach (var name in loadedBundles.Keys.Where(name => hard || name != commonDependenciesName).ToList())
            loadedBundles.Remove(name);
    }

    /// <summary>Null when the bundle cannot be opened.</summary>
    /// <exception cref="ContentException">The bundle lacks the template.</exception>
    public static async Task<Template?> LoadTemplate(string prefabName, string bundleName) =>
        (await OpenFor(prefabName, bundleName))?.LoadTemplate(prefabName);

    /// <summary>
    /// Null means that the bundle did not open; a template missing from an open bundle throws, as
    /// in LoadTemplate.
    /// </summary>
    public static async Task<SceneObject?> InstantiatePrefab(string prefabName, string bundleName) =>
        (await LoadTemplate(prefabName, bundleName))?.Instantiate();

    [Designed("The bundle service's surface: a copy of a template from a stage's bundle.")]
    public static Task<SceneObject?> InstantiatePrefab(string prefabName, int stageId) =>
        InstantiatePrefab(prefabName, StageBundleName(stageId));

    /// <summary>An active copy of the template that is named like its bundle.</summary>
    public static async Task<SceneObject> InstantiatePrefab(string prefabName)
    {
        var loadedTemplates = Here.loadedTemplates;
        if (!loadedTemplates.TryGetValue(prefabName, out var template))
        {
            template = await LoadTemplate(prefabName, prefabName);
            // The throw comes before anything is stored, so a failure is not cached and a later
            // call tries again.
            loadedTemplates[prefabName] = template ?? throw new ContentException(prefabName, "the bundle did not open");
        }
        var copy = template.Build();
        copy.Active = true;
        return copy.Spawn();
    }

    public static async Task<Sprite?> GetSprite(string prefabName, string bundleName) =>
        (await OpenFor(prefabName, bundleName))?.LoadSprite(prefabName);

    /// <summary>The sprite that is named like its bundle. A miss is remembered until the next unload.</summary>
    public static async Task<Sprite?> GetSprite(string spriteName)
    {
        var loadedSprites = Here.loadedSprites;
        // A stored null counts as found, so a sprite whose bundle failed to download once stays
        // null until UnloadAssetBundles clears the cache.
        if (!loadedSprites.TryGetValue(spriteName, out var sprite))
            loadedSprites[spriteName] = sprite = await GetSprite(spriteName, spriteName);
        return sprite;
    }

    static async Task<Bundle?> OpenFor(string assetName, string bundleName)
    {
        Note($" Loading {assetName} from {bundleName}");
        var bundle = await LoadAssetBundleSafely(bundleName);
        // Callers count on an answer never coming inside their own call, open bundle or not.
        await Wait.NextFrame();
        return bundle;
    }

    static async Task<Bundle?> FetchAndOpen(string bundleName, ProgressCallback? onProgress)
    {
        // The download reports its own progress. With the file already here, the caller gets just
        // the closing report below.
        if (IsBundleRequiresDownload(bundleName))
        {
            Note($" {bundleName} could not found from local file.  Trying to reload...");
            if (!await DownloadAssetBundle(bundleName, onProgress))
                return null;
        }

        await Wait.NextFrame();
        Bundle? bundle;
        // A shipped file wins over a downloaded one of the same name. The last branch is reached
        // when a download reported success but left no file at the expected path.
        if (Bundle.ShippedFile(bundleName) is { } shipped)
            bundle = LoadAssetBundleFromAppPackage(bundleName, shipped);
        else if (IsBundleInLocalPath(bundleName, out var downloaded))
            bundle = LoadAssetBundleFromLocal(bundleName, downloaded!);
        else
            return null;
        // Sent as 100 of 100, not as real byte counts, and also when opening failed and the bundle
        // is null. Success must be read from the result.
        onProgress?.Invoke(null, null, AllBytes, AllBytes);
        return bundle;
    }

    /// <summary>
    /// A shipped file that will not open is left in place, unlike a downloaded one, since it cannot
    /// be fetched again.
    /// </summary>
    static Bundle? LoadAssetBundleFromAppPackage(string bundleName, string file)
    {
        Note($"Decompressing  {bundleName} bundle ");
        try
        {
            return Bundle.Open(file);
        }
        catch (ContentException error)
        {
            Log.Error($"Asset_Bundle_Service : {bundleName}  corrupted.. {error.Message}");
            return null;
        }
    }

    static Bundle? LoadAssetBundleFromLocal(string bundleName, string localPath)
    {
        Note($" {bundleName} reloading...");
        try
        {
            return Bundle.Open(localPath);
        }
        catch (ContentException error)
        {
            Log.Warning($"Asset_Bundle_Service : failed to open {error.Message}");
            DeleteBrokenAssetBundleFile(localPath);
            return null;
        }
    }

    // Without its file the bundle counts as missing again, so the next load downloads it anew.
    static void DeleteBrokenAssetBundleFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error)
        {
            // Logged and not rethrown, so the load still ends in null. If the file stays, the next
            // load finds and opens it again instead of downloading.
            Log.Error($"Failed to delete broken asset bundle file: {Path.GetFileName(path)}\n{error}");
        }
    }

    static void Note(string message) => Log.Info($"Asset_Bundle_Service : {message}");
}
