using System.CommandLine;

namespace Tarnwick.Desktop;

/// <summary>The command line, and the game that it starts.</summary>
static class Launcher
{
    public static int Run(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Keep saves and logs in this folder instead of the usual one.",
            HelpName = "DIR",
        };

        // An empty one would otherwise end in a stack trace instead of the usage.
        dataDir.Validators.Add(given =>
        {
            if (string.IsNullOrWhiteSpace(given.GetValueOrDefault<string>()))
                given.AddError("--data-dir needs the name of a folder.");
        });
        var debug = new Option<bool>("--debug") { Description = "Switch on the developer's panel and a fuller log." };
        var command = new RootCommand("Tarnwick: hold off the waves, evolve your spells.") { dataDir, debug };
        command.SetAction(given =>
            DesktopHost.Run(
                new AppOptions(given.GetValue(dataDir) ?? App.DefaultDataFolder(GameWindow.Title))
                {
                    Debug = given.GetValue(debug),
                }
            )
        );
        return command.Parse(args).Invoke();
    }
}
