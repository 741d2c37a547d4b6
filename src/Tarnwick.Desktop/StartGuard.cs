using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>
/// Ends the process with an explanation when no window can be had. The window library carries on after such a failure
/// and crashes, so its warning is the last chance to stop.
/// </summary>
static unsafe class StartGuard
{
    const string NoDisplay = "there is no display to open a window on";
    const string NoOpenGl = "the graphics driver does not offer OpenGL 3.3";

    static readonly (string Warning, string Reason)[] Failures =
    [
        ("Failed to initialize GLFW", NoDisplay),
        ("Failed to get primary monitor", NoDisplay),
        ("Failed to initialize Window", NoOpenGl),
        ("Cannot load OpenGL", NoOpenGl),
        // The codes for an unavailable API, version and pixel format.
        ("Error: 65542", NoOpenGl),
        ("Error: 65543", NoOpenGl),
        ("Error: 65545", NoOpenGl),
    ];

    static bool _opening;

    public static void Run(Action openWindow)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        _opening = true;
        openWindow();
        _opening = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (!_opening)
            return;
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        foreach (var (warning, reason) in Failures)
        {
            if (!message.Contains(warning))
                continue;
#pragma warning disable RS0030 // The process ends here, before the log has anywhere to go.
            Console.Error.WriteLine($"{GameWindow.Title} cannot start: {reason}.");
#pragma warning restore RS0030
            Environment.Exit(1);
        }
    }
}
