using Newtonsoft.Json.Linq;

namespace Tarnwick.Playtest;

/// <summary>How every command ends: one line of JSON, and a failing exit code if the game logged an error.</summary>
public static class Report
{
    static readonly HashSet<string> Shown = [];

    public static int Errors { get; private set; }

    /// <summary>Counts the game's errors and prints each different one.</summary>
    public static void WatchLog() =>
        Log.Written += (severity, message) =>
        {
            if (severity != LogSeverity.Error)
                return;
            Errors++;
            if (Shown.Add(message))
                Console.Error.WriteLine(message);
        };

    /// <summary>Prints a meter's reading, followed by more figures.</summary>
    public static int Finish(FrameFigures reading, params object[] more)
    {
        var figures = JObject.FromObject(reading);
        foreach (var each in more)
            figures.Merge(JObject.FromObject(each));
        return Finish(figures);
    }

    /// <summary>Prints the figures and gives the exit code.</summary>
    public static int Finish(object figures, bool succeeded = true)
    {
        Console.WriteLine(Json.Write(figures));
        return succeeded && Errors == 0 ? 0 : 1;
    }
}
