namespace Tarnwick.Game;

/// <summary>Owns a run from start to finish: builds it, drives its systems each frame, pauses it and leaves it.</summary>
public sealed partial class GameController : Behaviour
{
    const float LivingTilt = 30;

    /// <summary>The current world's run.</summary>
    public static GameController instance
    {
        get => World.Sole<GameController>.Value!;
        set => World.Sole<GameController>.Value = value;
    }

    /// <summary>The stage has loaded and the pools are built, so the systems may run.</summary>
    public bool isInitialized;

    /// <summary>The scene transition is over, so the waves may begin.</summary>
    public bool ready;
    public bool pausedUntilTouch;
    public int pauseCount;

    /// <summary>The run is being left, and nothing may touch its entities any more.</summary>
    public bool restarting;

    /// <summary><see cref="EncounterType.count"/> when this run has none.</summary>
    public EncounterType currentEncounter = EncounterType.count;
    public int encounterWave;

    public SceneObject spellSource = null!;
    public SceneObject playerHead = null!;
    public SceneObject playerMainObject = null!;
    public SceneObject playerVisualObject = null!;
    public SceneObject playerRotatorObject = null!;
    public SceneObject playerAnglerTransform = null!;

    /// <summary>Has one child for each stage.</summary>
    public SceneObject footstepsParent = null!;

    /// <summary>Holds the music, which waits until the stage has loaded.</summary>
    public SceneObject audioListener = null!;
    public ParticleEmitter bloodEffect = null!;
    public ParticleEmitter levelUpEffect = null!;
    public OptimizationManager optimizationManager = null!;
    public Camera cam = null!;

    readonly Contexts _contexts = Contexts.sharedInstance;
    RootSystems? _systems;

    public GameConfigData gameConfigData { get; private set; } = null!;

    public bool paused => pauseCount != 0;

    /// <summary>Before the joystick and the screens.</summary>
    protected override int UpdateOrder => -100;

    static float GameSpeed => VeskaFramework.Settings.GameSpeedMultiplier / 100;

    /// <summary>An empty root of the run's scene, to keep many objects of one kind under.</summary>
    public static SceneObject CreateContainer(string name) => new SceneObject(name).Spawn(instance.Owner);

    public bool GetPaused() => paused;

    /// <summary>Stops the clock. The systems run on, so that screens still hear of events.</summary>
    public void Pause()
    {
        InputController.instance.MouseUp();
        Clock.Scale = 0;
        if (!pausedUntilTouch)
        {
            pauseCount++;
            return;
        }

        // The new pause takes over the one that awaited a touch, or a press on its screen would restart the run.
        pausedUntilTouch = false;
        InGameUIManager.instance.CloseTutorialMovementVisual();
    }

    /// <summary>Ends one pause. The last one holds until the player takes the joystick again.</summary>
    public void UnPauseAfterTouch()
    {
        if (pauseCount > 1)
            pauseCount--;
        else if (pauseCount == 1)
        {
            pausedUntilTouch = true;
            InGameUIManager.instance.OpenTutorialMovementVisual();
        }
    }

    /// <summary>Ends every pause at once.</summary>
    public void Unpause()
    {
        Clock.Scale = GameSpeed;
        pauseCount = 0;
        if (!pausedUntilTouch)
            return;
        pausedUntilTouch = false;
        InGameUIManager.instance.CloseTutorialMovementVisual();
    }

    public void UpdatePlayerAngler(bool dead) =>
        playerAnglerTransform.LocalRotation = Quat.Euler(dead ? 0 : LivingTilt, 0, 0);

    public void LoadMainMenu()
    {
        if (restarting)
            return;
        EndRun();
        SceneTransitionManager.instance.LoadNewScene(SceneNames.Menu);
        Prefs.Flush();
    }

    public void TrySave(bool onPause)
    {
        var (game, state) = (_contexts.game, _contexts.gameState);
        if (onPause && isInitialized && ready && !restarting && !state.hasGameOver && !game.playerEntity.isDead)
            SaveLoadManager.instance.gameStateData.SaveNew(game, state);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => optimizationManager.Initialize();

    protected override void OnUpdate()
    {
        if (restarting || !isInitialized)
            return;

        // A resumed run gets its wave from the game start, which therefore has to come first.
        var state = _contexts.gameState;
        if (ready && !paused && !state.hasWave && !_contexts.game.isGameStart)
        {
            state.SetWave(0);
            state.waveEntity.AddLastActiveTime(state.time.value);
        }

        _systems!.Execute();
        _systems.Cleanup();
        CameraRig.Follow(_contexts.game, SaveLoadManager.instance.playerData.currentStageWallInfo, cam);
    }

    protected override void OnAppPause(bool paused) => TrySave(paused);

    protected override void OnAppQuit() => TrySave(true);

    protected override void OnDestroy()
    {
        // The scene can also go without the run having been left, as when its stage fails to load.
        if (!restarting)
            EndRun();
        Clock.Scale = 1;
        _counting?.Dispose();
        Garbage.EndPlay();
    }

    void EndRun()
    {
        restarting = true;
        if (_systems is null)
            return;
        _systems.DeactivateReactiveSystems();
        _systems.TearDown();
        _systems.Cleanup();
        _contexts.Reset();
    }
}
