using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>The menu's way out: into a run.</summary>
public sealed class UISceneTransitionManager : SceneTransitionManager
{
    /// <summary>The object that plays the menu's music; it falls silent as the cover rises.</summary>
    public SceneObject? audioListener;

    protected override void SceneStartTransition() => audioListener?.Active = false;

    protected override Task Rehearse(Scene covered) => Rehearsal.Play(covered);

    protected override Task<bool> WaitForLoading(ProgressCallback onProgress) =>
        InGameUIManager.instance.StartGame(onProgress);

    protected override void OnReady() => InGameUIManager.instance.FinalizeStart();

    protected override void Unload() => AssetBundleService.UnloadAssetBundles(hard: true);
}
