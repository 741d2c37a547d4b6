namespace Tarnwick.Game;

/// <summary>The console's hook in the start-up, before the first scene. The console needs nothing of it.</summary>
public static class DebugConsoleInitializer
{
    public static void RunTimeInitialize() { }
}
