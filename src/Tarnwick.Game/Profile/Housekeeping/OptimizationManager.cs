namespace Tarnwick.Game;

/// <summary>Fits the graphics quality to the frame rate measured in a run, unless the player has chosen.</summary>
public sealed class OptimizationManager : Behaviour
{
    const int Low = 1;
    const int High = 2;
    const int FullFrameRate = 60;
    const int LowestLevelFrameRate = 30;

    static readonly string[] LevelNames = ["Low", "Medium", "High"];

    /// <summary>A machine that has struggled once is not tried on more until the next launch.</summary>
    static bool _qualityIncreaseIsLocked;
    static bool _isQualitySetAtStart;

    public bool isOptimizationEnabled = true;
    public int qualityUpdateInterval = 300;
    public int lowFPSThreshold = 45;
    public int framesToIgnoreAtStart = 250;

    FPSCounter _fpsCounter = null!;
    int _frameWhenQualityUpdated;
    int _startingFrameCount;

    static SettingsSaveData Settings => SaveLoadManager.instance.settingsData;

    static int CurrentQualityLevel
    {
        get => Settings.lastSavedQualitySettings;
        set
        {
            Settings.lastSavedQualitySettings = value;
            Settings.Save();
        }
    }

    static bool CanDecreaseQuality => CurrentQualityLevel > 0;
    static bool CanIncreaseQuality => CurrentQualityLevel < Quality.LevelCount - 1;
    bool ShouldIgnoreOptimization => Clock.FrameCount - _startingFrameCount <= framesToIgnoreAtStart;
    bool CanUpdateQuality => Clock.FrameCount - _frameWhenQualityUpdated >= qualityUpdateInterval;
    bool IsStruggling => _fpsCounter.AverageFPS <= lowFPSThreshold;

    public void Initialize()
    {
        // Unseen frames, run as fast as they come, say nothing of the machine, and its choice is saved.
        if (App.Unseen)
            isOptimizationEnabled = false;
        _fpsCounter = Owner.Require<FPSCounter>();
        _startingFrameCount = Clock.FrameCount;
        if (isOptimizationEnabled)
        {
            ApplyChoice((int)Settings.graphics);
            IncreaseQualityAtStartIfPossible();
        }
        if (!isOptimizationEnabled)
            _fpsCounter.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (isOptimizationEnabled && _isQualitySetAtStart && _fpsCounter is not null)
            HandleOptimization();
    }

    /// <summary>A manual choice moves the quality one level at the start of each run.</summary>
    void ApplyChoice(int graphics)
    {
        App.TargetFrameRate = FullFrameRate;
        Quality.Level = CurrentQualityLevel;
        if (graphics is not (Low or High))
            return;

        isOptimizationEnabled = false;
        if (graphics == Low && CanDecreaseQuality)
            DecreaseQualityLevel();
        else if (graphics == High && CanIncreaseQuality)
            IncreaseQualityLevel();
        else
            UpdateFramerate();
    }

    public void IncreaseQualityAtStartIfPossible()
    {
        if (isOptimizationEnabled)
            StartRoutine(RaiseAtStart);
    }

    async Task RaiseAtStart(CancellationToken token)
    {
        await Wait.Until(() => !ShouldIgnoreOptimization, token);
        if (!IsStruggling && CanIncreaseQuality && !_qualityIncreaseIsLocked)
        {
            IncreaseQualityLevel();
            _frameWhenQualityUpdated = Clock.FrameCount;
        }
        else
            UpdateFramerate();

        // Waits resume before the updates: raised now, the flag would let this frame judge a drop beside the start.
        await Wait.EndOfFrame(token);
        _isQualitySetAtStart = true;
    }

    void HandleOptimization()
    {
        if (ShouldIgnoreOptimization || !CanUpdateQuality || !IsStruggling || !CanDecreaseQuality)
            return;
        DecreaseQualityLevel();
        _frameWhenQualityUpdated = Clock.FrameCount;
        _qualityIncreaseIsLocked = true;
    }

    public static void IncreaseQualityLevel()
    {
        Quality.Increase();
        KeepLevel("<color=\"green\">Quality Level increased...</color>");
    }

    public static void DecreaseQualityLevel()
    {
        Quality.Decrease();
        KeepLevel("<color=\"red\">Quality Level decreased...</color>");
    }

    static void KeepLevel(string change)
    {
        CurrentQualityLevel = Quality.Level;
        Log.Info(change);
        Log.Info($"Current Quality Level: {LevelNames[Quality.Level]}");
        UpdateFramerate();
    }

    public static void UpdateFramerate() =>
        App.TargetFrameRate = Quality.Level == 0 ? LowestLevelFrameRate : FullFrameRate;
}
