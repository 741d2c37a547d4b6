using System.Runtime.CompilerServices;

namespace Tarnwick.Game.Tests;

/// <summary>Sets the engine up as the game's hosts do, for the tests that need no host.</summary>
static class EngineSetup
{
    [ModuleInitializer]
    internal static void Configure() => App.Configure(TarnwickGame.Settings);
}
