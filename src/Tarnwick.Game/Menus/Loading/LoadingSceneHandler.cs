/*
 * Carries a launch from the framework's start to the menu or a first run. Launch waits for the
 * framework and the controllers, stops if an update is required, initialises the saves, queues
 * downloads and picks the scene. LoadScene then loads that scene beside this one, lifts the cover,
 * signals that the scene is ready and unloads its own. A first run also loads its content under
 * the cover and starts play a few frames later.
 */
namespace Tarnwick.Game;

/// <summary>Waits for the framework, loads the saved game and brings in the menu, or a new player's first run.</summary>
public sealed class LoadingSceneHandler : Behaviour
{
    const float ReadinessTimeout = 1.5f;
    const float FadeSeconds = 0.5f;
    /// <summary>
    /// The framework fills the bar from 0 to 0.4 and the scene from there to 0.7, so a scene that
    /// is half loaded puts it at 0.55.
    /// </summary>
    const float FrameworkShareOfBar = 0.4f;
    const float SceneShareOfBar = 0.3f;

    public string sceneToLoad = SceneNames.Menu;
    public SceneObject forcePopup = null!;
    public CustomPopup somethingWentWrongPopup = null!;
    public UiRect canvasGroup = null!;
    public LoadingProgressBar progressBar = null!;

    // Unlike the framework's own check, this one also stops a build that is newer than the latest.
    static bool MustUpdate =>
        VeskaFramework.Settings is { ForceUpdate: true } settings
        && VeskaVersionUtils.CompareVersions(settings.LatestVersion, App.Version) != 0;

    public void OnUpdatePressed() => Links.Open(StorePage.Address);

    public async Task LoadScene()
    {
        // Read once, so that the later steps agree even if the tutorial flag changes while the
        // scene loads.
        var isFirstRun = SaveLoadManager.IsTutorialActive();
        if (isFirstRun)
            ForgetInterruptedRun();

        await SceneLoading.LoadAdditively(
            sceneToLoad,
            progressBar,
            FrameworkShareOfBar,
            FrameworkShareOfBar + SceneShareOfBar
        );
        SceneTransitionManager.ProgressBar = progressBar;
        if (isFirstRun)
            await SceneLoading.RetryUntilLoaded(WaitForLoading, () => somethingWentWrongPopup);

        await Hide();
        SceneTransitionManager.instance.InvokeSceneReady();
        if (isFirstRun && VeskaFramework.Settings.ShowStory)
            StoryManager.instance.PlayStory();
        // Not awaited, as this scene holds the handler itself. What follows uses only a local,
        // static members and the new scene's manager.
        Scenes.Unload(Owner.Scene!).Forget();
        if (!isFirstRun)
            return;

        await Wait.Frames(SceneLoading.FramesBeforePlay);
        InGameUIManager.instance.FinalizeStart();
    }

    public Task<bool> WaitForLoading() => InGameUIManager.instance.StartGame(UpdateVeskaFrameworkProgress);

    public async Task Hide() => await canvasGroup.FadeTo(0, FadeSeconds).Unscaled();

    protected override void OnStart() => StartRoutine(Launch);

    /// <summary>
    /// Takes back the subscription made in Launch, so that later progress is not sent to a bar that
    /// is gone.
    /// </summary>
    protected override void OnDestroy() =>
        VeskaFramework.frameworkHandler?.LoadingProgress.ProgressChanged -= UpdateVeskaFrameworkProgress;

    async Task Launch(CancellationToken token)
    {
        var framework = VeskaFramework.frameworkHandler!;
        framework.LoadingProgress.ProgressChanged += UpdateVeskaFrameworkProgress;
        // This wait has no time limit; the readiness check after it has one of 1.5 seconds.
        await Wait.Until(() => framework.IsInitialized, token);
        await Timeouts.Until(VeskaFramework.IsReady, ReadinessTimeout, token);
        await Wait.Until(() => SaveLoadManager.instance.Exists(), token);
        await Wait.Until(() => ServerTimeController.instance.Exists(), token);
        // A required update ends the launch here, before the saves are initialised or a scene is
        // loaded.
        if (MustUpdate)
        {
            forcePopup.Active = true;
            return;
        }

        var saves = SaveLoadManager.instance;
        // Has to come before the player and offer data are read below.
        saves.Initialize();
        Prefs.Held = Content.Damage is not null;
        await SaveWarnings.TellOfDamage();
        // Starting one stage back puts the current stage's bundle first in line.
        if (saves.playerData.GetCurrentStageIndex() is > 0 and var stage)
            BackgroundDownloadManager.StartDownloadStageAssets(stage - 1, null, null, null);
        BackgroundDownloadManager.StartDownloadOfferAssets(saves.offersData.GetOffers());
        if (SaveLoadManager.IsTutorialActive())
            sceneToLoad = SceneNames.Run;
        await LoadScene();
    }

    void UpdateVeskaFrameworkProgress(object? sender, float percentage) =>
        progressBar.UpdateProgress(percentage, 0, FrameworkShareOfBar);

    /// <summary>
    /// Serves StartGame's downloads, while the overload above serves the framework's event. A total
    /// of 0 bytes counts as finished and sends the bar to 0.7.
    /// </summary>
    void UpdateVeskaFrameworkProgress(
        Dictionary<string, string>? downloaded,
        List<string>? loading,
        double bytesTotal,
        double bytesLoaded
    ) => progressBar.ShowDownload(bytesTotal, bytesLoaded);

    /// <summary>
    /// A failing Abort is reported and goes no further, so it cannot stop the first run from
    /// loading.
    /// </summary>
    static void ForgetInterruptedRun()
    {
        try
        {
            SaveLoadManager.instance.gameStateData.Abort();
        }
        catch (Exception error)
        {
            VeskaFramework.TrackCrash(error);
        }
    }
}
