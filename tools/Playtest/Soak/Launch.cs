using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>One of a soak's launches. The game keeps much in statics, so each is a process of its own.</summary>
public sealed record Launch(string Folder, int Seed, DateTimeOffset Now, int Frames)
{
    /// <summary>The first launch on the folder starts from a prepared profile instead of a new player's.</summary>
    public bool Enrich { get; init; }

    public bool Lucky { get; init; }
    public bool Trace { get; init; }

    /// <summary>Where to put a picture of the screen if input locks.</summary>
    public string? Evidence { get; init; }

    /// <summary>The hidden command that the new process runs.</summary>
    public static Command Handler(string name, Action<Launch> play)
    {
        var plan = new Argument<string>("plan");
        var command = new Command(name) { plan };
        command.Hidden = true;
        command.SetAction(given => play(Json.Read<Launch>(given.GetValue(plan)!)!));
        return command;
    }

    /// <summary>Its errors go to ours, and its output is the caller's to read.</summary>
    public Process Start(params string[] command)
    {
        var start = OwnProcess.For([.. command, Json.Write(this)]);
        // A launch is too short for profiling its hot paths to pay.
        start.Environment["DOTNET_TieredPGO"] = start.Environment["DOTNET_gcConcurrent"] = "0";
        return Process.Start(start)!;
    }

    public GameDriver Begin() =>
        GameDriver.Launch(
            new()
            {
                DataFolder = Folder,
                Seed = Seed,
                Now = Now,
            }
        );
}
