using System.ComponentModel;
using System.Diagnostics;

namespace Tarnwick.Services;

/// <summary>What the game asks of the desktop around its window.</summary>
public interface IDesktopShell
{
    void Browse(Uri address);

    void Notify(string title, string body);
}

/// <summary>Starts the desktop's own helper programs, directly and never through a command line.</summary>
public sealed class DesktopShell : IDesktopShell
{
    /// <summary>Null unless a host sets it, so that a game without a window opens nothing.</summary>
    public static IDesktopShell? Current { get; set; }

    public void Browse(Uri address)
    {
        if (OperatingSystem.IsWindows())
            Start("rundll32", "url.dll,FileProtocolHandler", address.AbsoluteUri);
        else
            Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri);
    }

    public void Notify(string title, string body)
    {
        if (OperatingSystem.IsLinux())
            Start("notify-send", "--", title, body);
    }

    static void Start(string program, params string[] arguments)
    {
        try
        {
            Process.Start(program, arguments).Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"This desktop has no {program}: {error.Message}");
        }
    }
}
