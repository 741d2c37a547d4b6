using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Runs another of this tool's commands. The game keeps much in statics, so a fresh game needs a fresh process.</summary>
public static class OwnProcess
{
    /// <summary>Its errors go to ours, and its output is the caller's to read.</summary>
    public static ProcessStartInfo For(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Insert(0, typeof(OwnProcess).Assembly.Location);
        return start;
    }

    public static Process Start(params string[] arguments) => Process.Start(For(arguments))!;
}
