using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Tarnwick.Game;
using Tarnwick.Services;

namespace Tarnwick.Desktop;

/// <summary>Runs the game in a window until the player closes it.</summary>
[SuppressMessage(
    "ApiDesign",
    "RS0030",
    Justification = "The host is where the log and its failures reach the terminal, and real time reaches the clock."
)]
static class DesktopHost
{
    static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    /// <summary>A frame that never ends would never see the quit: one that has not within this long is not coming back.</summary>
    static readonly TimeSpan StuckFrameLimit = TimeSpan.FromSeconds(5);

    static readonly TimeSpan StuckCheckInterval = TimeSpan.FromMilliseconds(250);

    static volatile bool _leftFrames;

    // When the frame under way began, or 0 before the first: a launch that is slow to reach its frames is not stuck, and
    // ending the process under it would tear the window and sound libraries down while they are still in use.
    static long _frameBegan;

    public static int Run(AppOptions options)
    {
        App.Configure(TarnwickGame.Settings);
        Log.Written += (_, message) => Console.Error.WriteLine(message);
        if (options.Debug)
            Log.Filter = LogSeverity.Info;
        try
        {
            using var interrupt = QuitOn(PosixSignal.SIGINT);
            using var terminate = QuitOn(PosixSignal.SIGTERM);
            using var hangUp = QuitOn(PosixSignal.SIGHUP);
            var refusal = StartEngine(options);
            DesktopShell.Current = new DesktopShell();
            using var window = GameWindow.Open();
            using var speaker = Speaker.TryOpen();
            if (refusal is null)
                TarnwickGame.Start();
            else
                TarnwickGame.Refuse(refusal);
            try
            {
                Play(window, until: () => App.QuitRequested);
            }
            finally
            {
                _leftFrames = true;
                // A fault in drawing must not cost the player the run.
                App.Quit();
            }
            if (Content.Damage is { } damage)
            {
                Console.Error.WriteLine(
                    $"{GameWindow.Title} cannot go on, because its files are damaged ({damage.Message}). "
                        + "Install it again to repair them."
                );
                return 1;
            }
            if (Prefs.IsWriteFailing)
            {
                // Said in the window while it is still there; a second signal or a close ends it at once.
                Console.Error.WriteLine($"{GameWindow.Title} closed without saving its latest progress.");
                var told = SaveWarnings.TellOfUnsavedQuit();
                // The close that ended play is still reported until the desktop is heard from again.
                window.KeepAnswering();
                Play(window, until: () => told.IsCompleted);
                return 1;
            }
            return refusal is null ? 0 : 1;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error is ContentException ? error.Message : error.ToString());
            return 1;
        }
    }

    /// <summary>Gives the reason why the data folder cannot be used, or null.</summary>
    static string? StartEngine(AppOptions options)
    {
        try
        {
            App.Start(options);
            return null;
        }
        catch (StorageException error)
        {
            Console.Error.WriteLine(error.Message);
            return error.Message;
        }
    }

    static void Play(GameWindow window, Func<bool> until)
    {
        var input = new WindowInput();
        var memory = new MemoryWatch();
        var draw = window.Draw;
        var lastFrame = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && !until())
        {
            Volatile.Write(ref _frameBegan, Stopwatch.GetTimestamp());
            App.SetFocus(window.HasFocus);
            App.SetPaused(window.IsMinimised);
            var now = Stopwatch.GetTimestamp();
            var seconds = (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
            lastFrame = now;
            if (App.IsPaused)
            {
                window.Idle(MinimisedNap);
                App.Idle();
                continue;
            }
            if (App.Unseen)
            {
                Frame.Run(1f / Clock.MaxFrameRate);
                window.KeepAnswering();
                lastFrame = Stopwatch.GetTimestamp();
                continue;
            }
            input.Report(window.Letterbox);
            Frame.Run(seconds, draw);
            memory.Check();
            window.Present(Math.Clamp(App.TargetFrameRate, 1, Clock.MaxFrameRate));
        }
    }

    // Being stopped from a terminal, or losing it, saves as closing the window does.
    static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = !App.QuitRequested;
                if (context.Cancel)
                    EndIfStuck();
                App.RequestQuit();
            }
        );

    static void EndIfStuck() =>
        new Thread(() =>
        {
            while (!IsFrameStuck())
            {
                if (_leftFrames)
                    return;
                Thread.Sleep(StuckCheckInterval);
            }
            Console.Error.WriteLine(
                $"{GameWindow.Title} was asked to stop in the middle of a long task, and stopped there."
            );
            // At once: an orderly exit would tear the native libraries down under the frame still using them, and
            // crash or hang there.
            if (!OperatingSystem.IsWindows())
                _exit(1);
            Environment.Exit(1);
        })
        {
            IsBackground = true,
        }.Start();

    static bool IsFrameStuck() =>
        !_leftFrames
        && Volatile.Read(ref _frameBegan) is var began and not 0
        && Stopwatch.GetElapsedTime(began) > StuckFrameLimit;

    [DllImport("libc")]
    static extern void _exit(int status);
}
