using Microsoft.Extensions.Time.Testing;

namespace Tarnwick.Playtest;

/// <summary>The headless host: runs the real game on a virtual clock. There can be one to a process, or another after
/// <see cref="Engine.World.StartAfresh"/>.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameSeconds = 1f / TarnwickGame.FrameRate;

    readonly string? _temporaryFolder;
    bool _closed;

    GameDriver(DriverOptions options)
    {
        Calendar = new FakeTimeProvider(options.Now);
        var folder = options.DataFolder ?? (_temporaryFolder = Directory.CreateTempSubdirectory("tarnwick-").FullName);
        App.Configure(TarnwickGame.Settings);
        App.Start(
            new(folder)
            {
                ContentFolder = options.ContentFolder,
                Calendar = Calendar,
                Debug = options.Debug,
            }
        );
        if (options.Window)
            DrawEveryFrame();
        Rng.Seed(options.Seed);
        Rng.Effects.Seed(~options.Seed);
        Template.RegisterBehaviours(typeof(TarnwickGame).Assembly);
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public FakeTimeProvider Calendar { get; }

    /// <summary>Times every frame while it is set.</summary>
    public FrameMeter? Meter { get; set; }

    /// <summary>The engine alone, with no scene loaded.</summary>
    public static GameDriver StartEngine(DriverOptions? options = null) => new(options ?? new());

    /// <summary>The game, as a player would start it. No frame has run yet.</summary>
    public static GameDriver Launch(DriverOptions? options = null)
    {
        var driver = StartEngine(options);
        TarnwickGame.Start();
        return driver;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stall(FrameSeconds);
    }

    /// <summary>Runs one frame that takes this long, as on a machine that is busy or has slept.</summary>
    public void Stall(float seconds)
    {
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Meter?.Begin();
        Frame.Run(seconds, App.Unseen ? null : _drawEachFrame);
        Meter?.End();
        Stepped?.Invoke();
    }

    public void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds; false if the seconds pass first.</summary>
    public bool TryUntil(Func<bool> condition, float seconds = 30)
    {
        for (var left = seconds; !condition(); left -= FrameSeconds)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    public void Until(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryUntil(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s in vain for {what}");
    }

    public void Await(Task task, float seconds = 30)
    {
        Until(() => task.IsCompleted, seconds, "a task");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, float seconds = 30)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <summary>Minimises the window for a while of the calendar, in which no frame runs.</summary>
    public void Minimise(TimeSpan duration)
    {
        App.SetFocus(false);
        App.SetPaused(true);
        Calendar.AdjustTime(Calendar.GetUtcNow() + duration);
        App.SetPaused(false);
        App.SetFocus(true);
    }

    /// <summary>Closes the window: the game saves as it would for a player.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        App.Quit();
        _window?.Dispose();
        if (_temporaryFolder is not null)
            Directory.Delete(_temporaryFolder, recursive: true);
    }
}
