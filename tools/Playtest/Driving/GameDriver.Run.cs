namespace Tarnwick.Playtest;

public sealed record RunOptions
{
    /// <summary>Counted from 0. It is unlocked, with every spell that comes before it.</summary>
    public int Stage { get; init; }

    /// <summary>Off, the field stays empty but for what the scenario puts on it.</summary>
    public bool Waves { get; init; }

    /// <summary>Changes the profile before the run starts: gear, talents, tokens.</summary>
    public Action<PlayerData>? Prepare { get; init; }
}

public sealed partial class GameDriver
{
    public static readonly Vec2 JoystickRest = new(Screen.Width / 2f, 500);

    public GameContext World => Contexts.sharedInstance.game;
    public GameStateContext RunState => Contexts.sharedInstance.gameState;
    public GameEntity Hero => World.playerEntity;
    public Group<GameEntity> Enemies => World.GetGroup(GameMatcher.Enemy);

    /// <summary>Launches the game as a player who is past the tutorial, and goes from the menu into a run.</summary>
    public static GameDriver StartRun(RunOptions? run = null, DriverOptions? options = null)
    {
        var driver = LaunchToMenu(options);
        driver.EnterRun(run);
        return driver;
    }

    /// <summary>From the menu into a new run, or into the saved one if there is one.</summary>
    public void EnterRun(RunOptions? run = null)
    {
        run ??= new();
        AcceptTermsUntil(() => CurrentScene == SceneNames.Menu && Scenes.Find<SceneTransitionManager>() is null);
        var profile = SaveLoadManager.instance.playerData;
        for (var locked = run.Stage - profile.lastUnlockedStage; locked > 0; locked--)
            profile.UnlockNextStage();
        profile.TryChangeCurrentStage(run.Stage);
        run.Prepare?.Invoke(profile);

        SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
        UntilRunIsReady();
        if (!run.Waves)
            HoldWaves();
    }

    public void UntilRunIsReady()
    {
        // The rehearsal behind the cover has a run that is ready too.
        AcceptTermsUntil(() => !Rehearsal.Running && GameController.instance.Exists() && GameController.instance.ready);
        Step();
    }

    /// <summary>Clears the field, and keeps the current wave from ever ending.</summary>
    public void HoldWaves()
    {
        foreach (var waiting in World.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyData).NoneOf(GameMatcher.Enemy)))
            waiting.Destroy();
        ClearField();
        GameController.instance.Owner.Add<WaveHold>();
        Step();
        Hero.ReplaceKillCount(0);
    }

    /// <summary>Removes every enemy with the next frame, leaving no gems.</summary>
    public void ClearField()
    {
        foreach (var enemy in Enemies)
        {
            if (enemy.hasXpAmount)
                enemy.RemoveXpAmount();
            enemy.gettingDestroyed = true;
            enemy.isInstant = !enemy.isBoss;
        }
    }

    /// <summary>Takes the hero's spells away and makes him immune, for scenarios that are not about fighting.</summary>
    public void CallTruce()
    {
        foreach (
            var spell in World.GetGroup(GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Active, GameMatcher.Level))
        )
        {
            spell.RemoveLevel();
            if (spell.hasCooldown)
                spell.RemoveCooldown();
        }
        Hero.ReplaceInvulnerable(RunState.time.value, float.MaxValue);
    }

    /// <summary>Puts an enemy of content/data/Enemies on the field, at an offset from the hero.</summary>
    /// <param name="configure">Adds to the request before it is completed: experience, the elite flag.</param>
    public GameEntity SpawnEnemy(
        string name,
        Vec2 offset,
        float healthMultiplier = 1,
        float damageMultiplier = 1,
        Action<GameEntity>? configure = null
    )
    {
        var enemy = RequestEnemy(name, offset, healthMultiplier, damageMultiplier);
        configure?.Invoke(enemy);
        Step();
        return enemy;
    }

    /// <summary>Like <see cref="SpawnEnemy"/>, but the enemy appears with the next frame: for making crowds.</summary>
    public GameEntity RequestEnemy(string name, Vec2 offset, float healthMultiplier = 1, float damageMultiplier = 1)
    {
        var kind = EnemyDataSO.Load("Enemies/" + name);
        if (!PoolManager.instance.HasPool(kind.nameStr))
            Await(PoolManager.instance.InitializeEnemyPool(kind));
        var enemy = World.RequestEnemy(kind.GetData(), damageMultiplier, healthMultiplier);
        enemy.AddInitialPosition(Hero.position.value + offset);
        enemy.isSavable = true;
        return enemy;
    }

    /// <summary>Holds the joystick in a direction until the next call; zero lets it go. Takes a frame or two.</summary>
    public void Steer(Vec2 direction)
    {
        if (direction == Vec2.Zero)
        {
            PointerUp();
            return;
        }
        if (Pointer.IsDown && GameController.instance.pausedUntilTouch)
            PointerUp();
        if (!Pointer.IsDown)
            PointerDown(JoystickRest);
        PointerDown(JoystickRest + direction.Normalized * 100);
    }

    public void Walk(Vec2 direction, float seconds)
    {
        Steer(direction);
        Run(seconds);
        Steer(Vec2.Zero);
    }

    public void Teleport(GameEntity entity, Vec2 position)
    {
        entity.rigidbody.value.Position = position;
        Step();
    }

    /// <summary>Stays in the pause that follows a boss, in which no wave ends.</summary>
    sealed class WaveHold : Behaviour
    {
        protected override void OnCreate() => OnUpdate();

        protected override void OnUpdate()
        {
            var state = Contexts.sharedInstance.gameState;
            if (state.hasWave && state.time.value > state.bossKillTime.value + 3)
                state.ReplaceBossKillTime(float.MaxValue);
            state.waveEntity?.isPreSpecial = true;
        }
    }
}
