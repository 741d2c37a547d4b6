namespace Tarnwick.Game;

/// <summary>The console's part in the start-up, before the first scene.</summary>
public static class DebugConsoleInitializer
{
    public static void RunTimeInitialize()
    {
        if (App.IsDebug)
            DebugConsole.Install();
    }
}
