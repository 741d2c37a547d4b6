using System.ComponentModel;
using System.Diagnostics;

namespace Tarnwick.Services;

/// <summary>What the game asks of the desktop around its window.</summary>
public interface IDesktopShell
{
    /// <summary>False when the desktop has nothing to open it with.</summary>
    bool Browse(Uri address);

    void Notify(string title, string body);
}

/// <summary>Starts the desktop's own helper programs, directly and never through a command line.</summary>
public sealed class DesktopShell : IDesktopShell
{
    /// <summary>Null unless a host sets it, so that a game without a window opens nothing.</summary>
    public static IDesktopShell? Current { get; set; }

    public bool Browse(Uri address) =>
        OperatingSystem.IsWindows()
            ? Start("rundll32", "url.dll,FileProtocolHandler", address.AbsoluteUri)
            : Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri);

    public void Notify(string title, string body)
    {
        if (OperatingSystem.IsLinux())
            _ = Start("notify-send", "--", title, body);
    }

    static bool Start(string program, params string[] arguments)
    {
        try
        {
            Process.Start(program, arguments).Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"This desktop has no {program}: {error.Message}");
            return false;
        }
    }
}
