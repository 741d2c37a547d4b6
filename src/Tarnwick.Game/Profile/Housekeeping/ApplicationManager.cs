namespace Tarnwick.Game;

/// <summary>Looks after the log filter, and frees memory when the machine runs short of it.</summary>
public sealed class ApplicationManager : Behaviour
{
    public const string SaveKeyPrefix = "v1Veska.ApplicationManager.";
    const string LogTypeKey = SaveKeyPrefix + ".ActiveLogType";
    const int Warnings = 2;
    const int Everything = 3;
    const ulong LowMemorySliceNanoseconds = 1000;

    public static ApplicationManager? instance;

    /// <summary>The debug page's choice: 0 and 1 are errors only, 2 adds warnings, 3 is everything.</summary>
    public static int ActiveLogType
    {
        get => Prefs.GetInt(LogTypeKey, Everything);
        set
        {
            Log.Filter = value switch
            {
                >= Everything => LogSeverity.Info,
                Warnings => LogSeverity.Warning,
                _ => LogSeverity.Error,
            };
            Prefs.SetInt(LogTypeKey, value);
        }
    }

    /// <summary>Every launch starts on errors only, whatever was chosen before.</summary>
    public static void RunTimeInitialize() => Log.Filter = LogSeverity.Error;

    /// <summary>
    /// The runtime's background collection takes no time budget: <paramref name="nanoSeconds"/> is the slice a
    /// caller would grant it, and the collection runs beside the game instead of in that slice.
    /// </summary>
    public static async Task CollectGarbage(
        bool enableUnloadUnusedAssetOverride,
        bool enableGarbageCollectionOverride,
        ulong nanoSeconds
    )
    {
        var settings = VeskaFramework.Settings;
        if (settings.EnableUnloadUnusedAsset || enableUnloadUnusedAssetOverride)
        {
            CustomResourceManager.UnloadAll();
            await Wait.NextFrame();
            Log.Info("Unused assets unloaded...");
        }
        if (settings.EnableGarbageCollection || enableGarbageCollectionOverride)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            Log.Info("Garbage collection started...");
        }
    }

    protected override void OnCreate() => this.PersistAsSole(ref instance);

    protected override void OnEnable() => App.LowMemory += OnLowMemory;

    protected override void OnDisable() => App.LowMemory -= OnLowMemory;

    void OnLowMemory()
    {
        Log.Info("Low memory exception: Crash averted! Collection garbage...");
        VeskaFramework.TrackCrash(new Exception("Low memory exception: Crash averted!"));
        CollectGarbage(false, false, LowMemorySliceNanoseconds).Forget();
    }
}
