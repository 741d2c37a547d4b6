namespace Tarnwick.Game;

/// <summary>A run's way out: back to the menu.</summary>
public sealed class GameSceneTransitionManager : SceneTransitionManager
{
    protected override void Unload()
    {
        AssetBundleService.UnloadAssetBundles(hard: true);
        // The run's scene has gone, but its managers are still known by name: they would keep it, and all that it
        // showed and played, until the next run. While the scene lives they stay, gone or not, as its parts read them.
        if (!GameController.instance.Exists())
            GameController.instance = null!;
        if (!InputController.instance.Exists())
            InputController.instance = null!;
        if (!InGameUIManager.instance.Exists())
            InGameUIManager.instance = null!;
        if (!StoryManager.instance.Exists())
            StoryManager.instance = null!;
    }
}
