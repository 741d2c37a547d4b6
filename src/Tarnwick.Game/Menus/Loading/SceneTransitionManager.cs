using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>
/// Covers the screen while its scene gives way to another. It outlives its scene to see the change through, by which
/// time the new scene's manager is already <see cref="instance"/>.
/// </summary>
public class SceneTransitionManager : Behaviour
{
    const float CoverSeconds = 0.2f;
    const float UncoverSeconds = 0.4f;
    const float SceneShareOfBar = 0.5f;

    public UiRect cg = null!;
    public LoadingProgressBar progressBar = null!;
    public CustomPopup noInternetPopup = null!;
    public CustomPopup somethingWentWrongPopup = null!;

    Scene myScene = null!;

    public delegate void SceneReadyDelegate();

    /// <summary>A new scene has loaded and its cover has lifted.</summary>
    public static event SceneReadyDelegate? SceneReady;

    /// <summary>The cover on screen, whichever world plays behind it.</summary>
    public static SceneTransitionManager instance { get; private set; } = null!;

    /// <summary>
    /// The bar that is on screen while a new scene finishes loading. It is its world's: a branch has none until it
    /// sets one.
    /// </summary>
    public static LoadingProgressBar? ProgressBar
    {
        get => World.Sole<LoadingProgressBar>.Value;
        set => World.Sole<LoadingProgressBar>.Value = value;
    }

    public void LoadNewScene(string sceneName)
    {
        // A second click can land before the cover has risen.
        if (Owner.Active)
            return;
        cg.Alpha = 0;
        Owner.Active = true;
        SceneStartTransition();
        // In the fade's own last frame, before anything else moves behind the cover.
        cg.FadeTo(1, CoverSeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                Tweens.KillAll();
                SaveLoadManager.instance.playerData.Save();
                LoadScene(sceneName).Forget();
            });
    }

    public async Task LoadScene(string sceneName)
    {
        try
        {
            await Rehearse(myScene);
        }
        catch (Exception error)
        {
            // Whatever the rehearsal left undone, the cover must still give way to the real run.
            Log.Error($"The run's rehearsal failed: {error}");
        }
        await SceneLoading.LoadAdditively(sceneName, progressBar, 0, SceneShareOfBar);
        await Scenes.Unload(myScene);
        // Held on to, the scene seen out would stay in memory for as long as this cover's bar is the one shown.
        myScene = null!;
        ProgressBar = progressBar;
        await SceneLoading.RetryUntilLoaded(
            () => WaitForLoading(UpdateVeskaFrameworkProgress),
            () => VeskaFramework.HasInternetReachability() ? somethingWentWrongPopup : noInternetPopup
        );
        Unload();
        CustomResourceManager.UnloadAll();

        await Hide();
        InvokeSceneReady();
        Owner.Destroy();
        await Wait.Frames(SceneLoading.FramesBeforePlay);
        OnReady();
    }

    public void InvokeSceneReady() => SceneReady?.Invoke();

    public async Task Hide() => await cg.FadeTo(0, UncoverSeconds).Unscaled();

    public void UpdateVeskaFrameworkProgress(
        Dictionary<string, string>? downloaded,
        List<string>? loading,
        double bytesTotal,
        double bytesLoaded
    ) => progressBar.ShowDownload(bytesTotal, bytesLoaded);

    protected virtual void SceneStartTransition() { }

    /// <summary>Plays what the new scene will first run, before it loads, while the old one waits covered.</summary>
    protected virtual Task Rehearse(Scene covered) => Task.CompletedTask;

    /// <summary>Lets the new scene load what it needs; false asks for another try.</summary>
    protected virtual Task<bool> WaitForLoading(ProgressCallback onProgress) => Task.FromResult(true);

    protected virtual void OnReady() { }

    protected virtual void Unload() { }

    protected override void OnCreate()
    {
        myScene = Owner.Scene!;
        Owner.Active = false;
        // A cover that no one sees has no change to see through: it goes with its scene, and the cover on screen
        // stays the one that the game asks for.
        if (App.Unseen)
            return;
        instance = this;
        Owner.Persist();
    }
}
