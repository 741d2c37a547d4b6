/*
 * Runs the start screen while it is the current panel. Activate subscribes to energy and mail
 * events and redraws everything; Deactivate undoes both, and OnUpdate does its work only in
 * between. The play and continue handlers load the run scene, while ContinueGameCanceled settles
 * an interrupted run in place. Player and Records are looked up afresh at each use, so no copy of
 * the saved state is held here.
 */
namespace Tarnwick.Game;

/// <summary>The start panel: the stage's island, the play button, and the buttons of the features around them.</summary>
public sealed partial class MainPanel : CustomPanel
{
    const int RunCancelled = -1;

    public static MainPanel instance = null!;

    /// <summary>
    /// MainPanelLayout.Create fills the widgets and stageUiManager. It leaves playerCommService,
    /// stageRoad and the popups unset, and these must be in place before the panel is activated or
    /// their buttons are pressed.
    /// </summary>
    public CustomButton playButton = null!;
    public UiText energyText = null!;
    public UiText progressText = null!;
    public FillBarImage chapterProgressFill = null!;
    public StageUIManager stageUiManager = null!;
    public PlayerCommService playerCommService = null!;
    public StageRoad stageRoad = null!;
    public IdleEarningsPopup idleEarningsPopup = null!;

    /// <summary>The menu's one popup for showing what a feature has granted.</summary>
    public RewardsPopup rewardsPopup = null!;

    /// <summary>Shown only while this is the current panel.</summary>
    public UiRect[] menuObjects = [];

    // The parts that a screen over the island moves out of its way.
    public SceneryView sceneryView = null!;
    public UiRect titleGroup = null!;
    public UiRect bottomGroup = null!;
    public UiRect leftGroup = null!;
    public UiRect rightGroup = null!;

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;
    static int EnergyPerPlay => Records.remoteConfigData.energyPerPlay;

    /// <summary>The old island stays until the new one has been announced.</summary>
    static int ShownStage => Player.GetCurrentStageIndex() - (Player.showNewStagePopup ? 1 : 0);

    public override void Activate(bool init)
    {
        base.Activate(init);
        // Removing before adding keeps one subscription however often Activate runs; removing a
        // handler that is not there does nothing. The events are static, so without the removal in
        // Deactivate they would go on calling this panel.
        PlayerData.OnEnergyGained -= OnEnergyChanged;
        PlayerData.OnEnergySpent -= OnEnergyChanged;
        PlayerData.OnEnergyGained += OnEnergyChanged;
        PlayerData.OnEnergySpent += OnEnergyChanged;
        UpdateProgress();
        Array.ForEach(menuObjects, shown => shown.Active = true);
        UpdateChapterVisual();
        UpdatePlayButton();
        UpdateIcons();
        if (Player.newFeaturePopupIdleEarningsComplete)
            Records.idleEarningsSaveData.CheckLastStage();
        playerCommService.OnAnyMessageStatusUpdated -= UpdateMailBoxIcon;
        playerCommService.OnAnyMessageStatusUpdated += UpdateMailBoxIcon;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        PlayerData.OnEnergyGained -= OnEnergyChanged;
        PlayerData.OnEnergySpent -= OnEnergyChanged;
        Array.ForEach(menuObjects, shown => shown.Active = false);
        playerCommService.OnAnyMessageStatusUpdated -= UpdateMailBoxIcon;
    }

    /// <summary>
    /// With 7 of 30 waves reached the bar fills to 0.233 and the text says 23 percent, as the
    /// integer division drops the rest. A stage needs at least one wave, or that division throws.
    /// </summary>
    public void UpdateProgress()
    {
        var stage = Player.GetCurrentStageIndex();
        var reached = Player.GetStageProgress(stage);
        var waves = Records.gameSettings.chapterData[stage].chapterWaveData.Length;
        chapterProgressFill.FillAmount = (float)reached / waves;
        progressText.Text = Captions.Percent(reached * 100 / waves);
    }

    void OnEnergyChanged(int amount) => UpdatePlayButton();

    /// <summary>
    /// While showNewStagePopup is set, a current stage index of 4 draws island 3. Call this again
    /// once the flag is cleared. UpdateProgress does not make this shift and measures stage 4
    /// throughout.
    /// </summary>
    public void UpdateChapterVisual() => stageUiManager.UpdateChapter(ShownStage, updateSea: true);

    /// <summary>
    /// Writes the price of a run from the remote config, not the player's balance.
    /// </summary>
    public void UpdatePlayButton() => energyText.Text = LanguageManager.Format("xAmount", EnergyPerPlay);

    /// <summary>The run spends the energy, once it starts.</summary>
    public void StartGame()
    {
        // Holding exactly the price is enough to start. Nothing is subtracted here.
        if (Player.energy >= EnergyPerPlay)
        {
            SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
            return;
        }
        StorePanel.instance.OpenEnergyPopup();
    }

    /// <summary>
    /// Unlike StartGame, this makes no energy check, since the run being resumed was already
    /// started.
    /// </summary>
    public void OnContinueConfirmed()
    {
        NavMenuController.instance!.StopPopups();
        SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
        Records.trackingEventData.SendStageContinueEvent();
    }

    /// <summary>Settles the interrupted run as if it had ended where it was left.</summary>
    public void ContinueGameCanceled()
    {
        // Quests are updated from the run's state before Abort is called on it. The run that Abort
        // returns then feeds the rewards, the tracking event and the stage progress, so those must
        // follow.
        Records.gameStateData.UpdateDailyQuests();
        var run = Records.gameStateData.Abort();
        var rewards = Player.GainEndGameRewards(run);
        Records.trackingEventData.SendStageEndEvent(RunCancelled, rewards, run);
        Player.UpdateStageProgress(run.stageId, run.waveCount);
        // Saved only after both the rewards and the stage progress are in, and before the menu
        // goes on to its next popups.
        Player.Save();

        var menu = NavMenuController.instance!;
        menu.CheckFlow();
        menu.ShowAllPopups();
        Prefs.Flush();
        UpdateProgress();
    }

    public void OpenStageRoad() => stageRoad.Open();

    public void CloseStageRoad() => stageRoad.OnBack();

    public void OpenRewardRoad() => RewardRoad.instance.Open();

    public void OpenMailBox() => playerCommService.ShowPopup();

    public void OpenIdleEarnings() => idleEarningsPopup.Open();

    /// <summary>
    /// StartPanelPopup reaches the panel through this, so the panel must exist before such a popup
    /// opens or closes.
    /// </summary>
    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        Player.CheckEnergyTimer();
        blackMarketIcon.Check();
        endlessRewardV1Icon.Check();
        endlessRewardV2Icon.Check();
    }
}
