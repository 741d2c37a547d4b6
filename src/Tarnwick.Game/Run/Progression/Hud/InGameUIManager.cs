using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>The hub of the run's interface. This side of it leads the run through its start, its pauses and its end.</summary>
public sealed partial class InGameUIManager : Behaviour, IAnyReviveListener, IAnyGameOverListener
{
    const int QuitResult = -2;
    const int FailResult = 0;
    const int WinResult = 1;

    public static InGameUIManager instance
    {
        get => World.Sole<InGameUIManager>.Value!;
        set => World.Sole<InGameUIManager>.Value = value;
    }

    public PauseUI pauseUI = null!;
    public ReviveUI reviveUI = null!;
    public EndGameUI endGameUI = null!;
    public SlotMachineUI slotMachineUI = null!;

    /// <summary>The end of this run has been handled.</summary>
    public bool gameover;

    static GameContext Game => Contexts.sharedInstance.game;
    static GameStateContext State => Contexts.sharedInstance.gameState;
    static SaveLoadManager Records => SaveLoadManager.instance;

    /// <summary>Loads the run's content; false when that has to be tried again.</summary>
    public async Task<bool> StartGame(ProgressCallback? onProgress)
    {
        if (!await GameController.instance.Load(onProgress))
            return false;

        LoadingComplete(false);
        Game.isGameStart = true;
        GameController.instance.BeginPlay();
        return true;
    }

    /// <summary>Counts the start and charges for it, unless this run has been started before.</summary>
    public void LoadingComplete(bool tutorialComplete)
    {
        FPSRecorder.instance?.Reset();
        if (SaveLoadManager.IsTutorialActive())
            return;

        var stage = Records.playerData.GetCurrentStageIndex();
        var attempts = Records.trackingEventData.GetStageAttempts(stage);
        var snapshot = Records.gameStateData;
        if (snapshot.available || snapshot.gameStart)
            Records.trackingEventData.SendStageContinueEvent();
        else
            CountNewRun(isFree: tutorialComplete);
        Records.playerData.Save();

        VeskaFramework.OnGameStarted(
            stage + 1,
            Captions.EnglishStageTitle(stage),
            attempts == 0 ? StartType.First : StartType.Retry
        );
        snapshot.gameStart = true;
        snapshot.Save();
        Prefs.Flush();
    }

    /// <summary>The cover has lifted: play begins.</summary>
    public void FinalizeStart()
    {
        ShowHUD(0);
        OfferedSkills.instance.CheckInitial();
        slotMachineUI.CheckInitial();
        GameController.instance.ready = true;
    }

    /// <summary>
    /// Holds one pause however often it is asked, since the screen's one resume gives back one. Before the run is ready
    /// it does nothing: the stage's load waits on the run's own clock, and would never end.
    /// </summary>
    public void Pause()
    {
        if (Game.playerEntity is { isDead: true } || pauseUI.IsOpen || !GameController.instance.ready)
            return;

        pauseUI.Open();
        GameController.instance.Pause();
    }

    public void OnAnyRevive(GameStateEntity entity, bool superRevive)
    {
        // The screen's one answer gives back one pause.
        if (State.hasGameOver || reviveUI.popup.isOpen)
            return;

        reviveUI.Open();
        GameController.instance.Pause();
    }

    /// <summary>The reward of the revive video; the ad service's flag plays no part.</summary>
    public void Revive(bool b) => reviveUI.Revive(superRevive: false, ReviveKind.Video);

    public void OnAnyGameOver(GameStateEntity entity, bool success, bool canceled)
    {
        if (gameover)
            return;

        gameover = true;
        EndGame(success, canceled);
    }

    public void GoToMainMenu() => GameController.instance.LoadMainMenu();

    /// <summary>Leaves with the stage's progress kept, but without rewards or an end screen.</summary>
    [Designed(
        "The scene's way back to the menu that keeps the stage's progress: the snapshot dropped, the wave reached recorded and saved."
    )]
    public void GoToMainMenuWithSave()
    {
        Records.gameStateData.Abort();
        if (State.hasWave)
        {
            Records.playerData.UpdateStageProgress(State.stateEntity.level.value, State.wave.value);
            Records.playerData.Save();
        }

        GoToMainMenu();
    }

    /// <summary>
    /// Only the loading screen tells it, to a new player. A first run that is lost and tried again from the menu goes
    /// without, or its lessons would wait for a story that nobody starts.
    /// </summary>
    static bool IsStoryTold =>
        SaveLoadManager.IsTutorialActive()
        && VeskaFramework.Settings.ShowStory
        && Scenes.Find<LoadingSceneHandler>().Exists();

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        analogGo = InputController.instance.visuals;
        analogGo.Active = !Records.settingsData.joystickDisabled;
        if (!IsStoryTold)
            StoryManager.instance.Dismiss();

        var stateListener = State.CreateEntity();
        stateListener.AddAnyReviveListener(this);
        stateListener.AddAnyGameOverListener(this);
        Game.CreateEntity().AddAnyTrackedListener(this);
        // Made while the run loads: made at the first chest, it held up that frame by several milliseconds.
        PoolManager.instance.InitializePool(Tracker.TemplatePath, 1);
        // The health bars' pool, made at the first elite, held it up by 4 to 9 ms, most of it compiling their copier.
        // Only that is done now: the pool's own drawables take their places in the draw order then, as they did.
        Spawning.PrepareClonesAhead(EnemyHealthBar.Create);

        if (VeskaFramework.Settings.RerollResetAttemptEachGame)
            Records.playerData.GetRewardedAdData(RewardedType.REROLL).GainMaxAttempts();

        GameController.instance.StartGame();
        foreach (var listener in Owner.GetAllInChildren<IRunListener>(includeInactive: true))
            listener.Listen(Contexts.sharedInstance);
    }

    protected override void OnAppFocus(bool focused)
    {
        // An unseen run has no player to wait for, and its pause would only stand its frames still.
        if (
            !focused
            && !App.Unseen
            && GameController.instance is { ready: true, restarting: false } run
            && !run.GetPaused()
        )
            Pause();
    }

    static void CountNewRun(bool isFree)
    {
        Records.trackingEventData.SendStageStartEvent();
        if (isFree)
            return;

        Records.playerData.SpendEnergy(ContextCategory.StartStage, Records.remoteConfigData.energyPerPlay);
        OfferPopupManager.instance.OnTriggered(OfferTriggerType.Attempt, dontShow: true);
    }

    void EndGame(bool success, bool cancel)
    {
        var record = SettleRun(success, cancel);
        GameController.instance.Pause();
        endGameUI.Open(success, record);
        HideHUD();
        (OfferPopupManager.lastGameSuccess, OfferPopupManager.lastGameFail) = (success, !success);
    }

    /// <summary>Turns the run into quest progress, rewards and stage progress, and leaves nothing to resume.</summary>
    static GameStateSaveData SettleRun(bool success, bool cancel)
    {
        var stage = State.stateEntity.level.value;
        var waves = State.hasWave ? State.wave.value : 0;

        var record = Records.gameStateData;
        record.SaveNew(Game, State);
        record.UpdateDailyQuests();
        record.Abort();

        var rewards = Records.playerData.GainEndGameRewards(record);
        var result =
            cancel ? QuitResult
            : success ? WinResult
            : FailResult;
        Records.trackingEventData.SendStageEndEvent(result, rewards, record);
        Records.playerData.UpdateStageProgress(stage, success ? waves + 1 : waves);
        Records.playerData.Save();

        if (VeskaFramework.Settings.IsBannerEnabled)
            VeskaFramework.HideBanner();
        Records.piggyBankData.GainGems(success);
        Prefs.Flush();
        return record;
    }
}
