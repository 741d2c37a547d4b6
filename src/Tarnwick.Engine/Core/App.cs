using System.Globalization;

namespace Tarnwick.Engine;

/// <summary>What a host tells the engine at start.</summary>
/// <param name="DataFolder">Where saves and logs live.</param>
public sealed record AppOptions(string DataFolder)
{
    public string? ContentFolder { get; init; }
#pragma warning disable RS0030 // The real calendar, which a host or a test may replace.
    public TimeProvider Calendar { get; init; } = TimeProvider.System;
#pragma warning restore RS0030
    public bool Debug { get; init; }
}

/// <summary>The application's life, as driven by its host.</summary>
public static class App
{
    public static string DataFolder { get; private set; } = "";
    public static bool IsDebug { get; private set; }
    public static bool IsPaused { get; private set; }

    /// <summary>The calendar's time spent paused since the launch, which no frame counts.</summary>
    internal static TimeSpan PausedFor { get; private set; }

    static long _pausedAt;
    public static bool HasFocus { get; private set; } = true;

    /// <summary>The host closes the window when it sees this.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised after the behaviours have saved, for services with files of their own.</summary>
    public static event Action? Quitting;

    /// <summary>Raised now and then while the application is paused, when no frame runs.</summary>
    public static event Action? Idling;

    /// <summary>Frames a second that a window aims for, up to <see cref="Clock.MaxFrameRate"/>.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>
    /// While the current world is unseen, no one sees the frames: a host runs them one after another, each as long as
    /// a frame at the full rate, and draws none. For a world played behind a cover that stands still, which must leave
    /// no mark on what is drawn later: a picture that it showed would have been painted, and chosen at its sizes,
    /// before its time.
    /// </summary>
    public static bool Unseen => World.Current.Unseen;

    /// <summary>The text that the game last put on the clipboard.</summary>
    public static string Clipboard
    {
        get;
        set
        {
            field = value;
            Copied?.Invoke(value);
        }
    } = "";

    /// <summary>For hosts: text to pass on to the desktop's clipboard.</summary>
    public static event Action<string>? Copied;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string DefaultDataFolder(string appName) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            appName
        );

    /// <summary>Takes the game's settings. Called before anything is drawn and before <see cref="Start"/>.</summary>
    public static void Configure(EngineSettings settings)
    {
        Screen.Resize(settings.ScreenWidth, settings.ScreenHeight);
        Clock.MaxFrameRate = TargetFrameRate = settings.MaxFrameRate;
        Projection.RisePerHeight = settings.RisePerHeight;
        DrawLayers.Current = settings.Layers;
        Font.Open = settings.Typeface;
    }

    /// <exception cref="StorageException">The data folder cannot be used.</exception>
    public static void Start(AppOptions options)
    {
        // Saves and number formats must not depend on the machine's region.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        DataFolder = Path.GetFullPath(options.DataFolder);
        IsDebug = options.Debug;
        Clock.Calendar = options.Calendar;
        if (options.ContentFolder is not null)
            Content.Root = options.ContentFolder;
        Prefs.Open(DataFolder);
    }

    /// <summary>The machine is running out of memory.</summary>
    public static event Action? LowMemory;

    /// <summary>For hosts.</summary>
    public static void ReportLowMemory() => LowMemory?.Invoke();

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>For hosts: the window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (paused)
            _pausedAt = Clock.Calendar.GetTimestamp();
        else
            PausedFor += Clock.Calendar.GetElapsedTime(_pausedAt);
        World.Current.Broadcast(paused ? Hook.AppPaused : Hook.AppResumed);
        if (paused)
            Prefs.WriteChanges();
    }

    /// <summary>For hosts: takes the place of a frame while the application is paused.</summary>
    public static void Idle() => Idling?.Invoke();

    /// <summary>For hosts: the window gained or lost the focus.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        World.Current.Broadcast(focused ? Hook.AppFocused : Hook.AppUnfocused);
    }

    /// <summary>For hosts: lets the game save, and returns once that is on disk.</summary>
    public static void Quit()
    {
        World.Current.Broadcast(Hook.AppQuit);
        Prefs.Close();
        Quitting?.Invoke();
    }
}
