using System.Runtime.InteropServices;
using System.Text;

namespace Tarnwick.Desktop;

/// <summary>
/// Refuses a launch that may hold too few files open, in one line: past the limit even the runtime's own files fail to
/// open, and the failure surfaces as a stack trace about a missing assembly.
/// </summary>
static class FileLimit
{
    /// <summary>A launch holds some 140 at once (its own files, fonts, the graphics driver's), and a run more.</summary>
    public const int Needed = 256;

    const int OpenFilesResource = 7;
    const int StandardError = 2;

    /// <summary>The line to end with, or null. The runtime has already raised the soft limit as far as the hard one.</summary>
    public static string? Shortfall()
    {
        if (!OperatingSystem.IsLinux() || getrlimit(OpenFilesResource, out var limit) != 0 || limit.Current >= Needed)
            return null;
        return $"{GameWindow.Title} cannot start: it may have only {limit.Current} files open at once, and needs "
            + $"{Needed} (ulimit -n {Needed}).";
    }

    /// <summary>Straight to the descriptor: the console's own assembly may be one of the files that will not open.</summary>
    public static void Tell(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        write(StandardError, bytes, bytes.Length);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Limit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [DllImport("libc")]
    static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc")]
    static extern nint write(int descriptor, byte[] bytes, nint count);
}
