using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnwick.Game.Tests.Desktop;

/// <summary>An X server of a test's own. Where there can be none, the test is skipped.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string FindWindow = "search --sync --onlyvisible --name ^Tarnwick$";

    readonly Process _server;

    public VirtualDisplay()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Makes this process open its window there. Native code does not see .NET's own copy of the environment.</summary>
    public static void Use(string name) => setenv("DISPLAY", name, overwrite: 1);

    /// <summary>Works the mouse, keys and windows with xdotool, and gives what it prints.</summary>
    public static string Operate(string name, string commands)
    {
        var start = new ProcessStartInfo("timeout", "300 xdotool " + commands) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {commands} failed");
        return output;
    }

    public const int Sighup = 1;
    public const int Sigterm = 15;

    /// <summary>Asks a process to end, which lets it clean up.</summary>
    public static void Terminate(Process process, int signal = Sigterm)
    {
        Signal(process, signal);
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)));
    }

    public static void Signal(Process process, int signal) => kill(process.Id, signal);

    /// <summary>Asks a window to close, as its title bar's close button would through a window manager.</summary>
    public static void Close(string name, ulong window)
    {
        var display = XOpenDisplay(name);
        Assert.True(display != 0, $"No display {name}");
        try
        {
            var close = new ClientMessage
            {
                Type = ClientMessageType,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            Assert.NotEqual(0, XSendEvent(display, window, 0, 0, ref close));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    const int ClientMessageType = 33;

    // The first members of an X event of that type, padded to the size of any event.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    struct ClientMessage
    {
        public int Type;
        public ulong Serial;
        public int SendEvent;
        public nint Display;
        public ulong Window;
        public ulong MessageType;
        public int Format;
        public long Data0;
    }

    public void Dispose()
    {
        Terminate(_server);
        _server.Dispose();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int kill(int process, int signal);

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, int propagate, long mask, ref ClientMessage message);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
