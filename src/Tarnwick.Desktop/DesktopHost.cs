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
                Play(window);
            }
            finally
            {
                // A fault in drawing must not cost the player the run.
                App.Quit();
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

    static void Play(GameWindow window)
    {
        var input = new WindowInput();
        var memory = new MemoryWatch();
        var draw = window.Draw;
        var lastFrame = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && !App.QuitRequested)
        {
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

    // Being stopped from a terminal saves, as closing the window does.
    static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = !App.QuitRequested;
                App.RequestQuit();
            }
        );
}
