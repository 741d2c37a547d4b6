namespace Tarnwick.Game;

/// <summary>A run's way out: back to the menu.</summary>
public sealed class GameSceneTransitionManager : SceneTransitionManager
{
    protected override void Unload() => AssetBundleService.UnloadAssetBundles(hard: true);
}
