namespace Tarnwick.Game;

/// <summary>
/// The game's page of the debug console. It exists without the console too, since spells read it. The console checks
/// what each option <see cref="Needs"/> before it calls it.
/// </summary>
public sealed partial class GameDebugOptions
{
    const string DebugCategory = "Debug";
    const string QualityCategory = " Quality Settings";

    /// <summary>The values of <see cref="ApplicationManager.ActiveLogType"/>.</summary>
    public enum LogLevel
    {
        Errors = 0,
        Warnings = 2,
        Everything = 3,
    }

    /// <summary>When a physics step is taken.</summary>
    public enum SimulationMode
    {
        EveryFrame,
        FixedStep,
        Manual,
    }

    [Designed("The debug page's change signal; no setter raises it.")]
    public event Action<string>? PropertyChanged;

    public static GameDebugOptions Instance => field ??= new();

    /// <summary>How fast a channel's arc grows toward its target.</summary>
    [Option("Effects")]
    public float ChannelLightningLineSpeed { get; set; } = 1;

    [Option(DebugCategory)]
    public LogLevel LogType
    {
        get => (LogLevel)ApplicationManager.ActiveLogType;
        set => ApplicationManager.ActiveLogType = (int)value;
    }

    [Option(GameCategory)]
    public float TimeScale
    {
        get => Clock.Scale;
        set => Clock.Scale = value >= 0 ? value : throw new OptionRefusedException("Time cannot run backwards.");
    }

    [Option(CameraTestCategory)]
    public SimulationMode PhysicsSimulationMode
    {
        get => SimulationMode.EveryFrame;
        set
        {
            if (value != SimulationMode.EveryFrame)
                throw Lacking("other way to step its physics");
        }
    }

    [Designed("The debug page's change signal; no setter raises it.")]
    public void OnPropertyChanged(string name) => PropertyChanged?.Invoke(name);

    [Option(QualityCategory)]
    public void Low() => Quality.Level = 0;

    [Option(QualityCategory)]
    public void High() => Quality.Level = 1;

    [Option(QualityCategory)]
    public void FPS30() => App.TargetFrameRate = 30;

    [Option(QualityCategory)]
    public void FPS60() => App.TargetFrameRate = 60;

    [Option(DebugCategory)]
    public void LogLightInfo() => throw Lacking("lights");

    [Option(DebugCategory)]
    public void DisableLights() => throw Lacking("lights");

    [Option(DebugCategory)]
    public void EnableLights() => throw Lacking("lights");

    [Option(DebugCategory)]
    public void DeleteAllLoadedAssetBundles()
    {
        if (Directory.Exists(Corbel.CorbelAssetsUtil.Folder))
            Array.ForEach(Directory.GetFiles(Corbel.CorbelAssetsUtil.Folder), File.Delete);
    }

    /// <summary>The records in memory stay, and each is written again at its next save.</summary>
    [Option("Save")]
    public void ClearPreferences()
    {
        Prefs.DeleteAll();
        Prefs.Flush();
        DebugConsole.Say("Preferences cleared successfully!");
    }

    static OptionRefusedException Lacking(string facility) => new($"The engine has no {facility}.");

    static void RequireRange(string what, int value, int least, int most)
    {
        if (value < least || value > most)
            throw new OptionRefusedException($"{what} must be from {least} to {most}.");
    }
}
