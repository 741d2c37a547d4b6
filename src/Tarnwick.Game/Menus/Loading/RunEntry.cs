using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>How the loading screens start the run whose scene they have brought in.</summary>
static class RunEntry
{
    /// <summary>Loads the run's content; false when that has to be tried again.</summary>
    public static Task<bool> Load(ProgressCallback onProgress) => InGameUIManager.instance.StartGame(onProgress);

    public static void Begin() => InGameUIManager.instance.FinalizeStart();
}
