using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>The menu's way out: into a run.</summary>
public sealed class UISceneTransitionManager : SceneTransitionManager
{
    /// <summary>The object that plays the menu's music; it falls silent as the cover rises.</summary>
    public SceneObject? audioListener;

    /// <summary>
    /// The menu falls silent, and its popup pass ends: what it would show next could only be made behind the cover,
    /// among the run's first objects, at a moment that depends on how long the load takes.
    /// </summary>
    protected override void SceneStartTransition()
    {
        audioListener?.Active = false;
        NavMenuController.instance?.StopPopups();
    }

    protected override Task Rehearse(Scene covered) => Rehearsal.Play();

    protected override Task<bool> WaitForLoading(ProgressCallback onProgress) =>
        InGameUIManager.instance.StartGame(onProgress);

    protected override void OnReady() => InGameUIManager.instance.FinalizeStart();

    protected override void Unload() => AssetBundleService.UnloadAssetBundles(hard: true);
}
