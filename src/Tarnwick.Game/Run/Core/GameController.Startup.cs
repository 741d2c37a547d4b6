namespace Tarnwick.Game;

public enum LoadState
{
    Loading,
    Loaded,
    Failed,
}

public sealed partial class GameController
{
    const string SkillFolder = "data/Settings/Skills/";
    const int FirstEncounterWave = 15;
    const int LastEncounterWave = 44;

    public LoadState loadState;

    CallCounting? _counting;

    Sound?[] _sounds = [];

    /// <summary>Builds the run's world. Nothing in it moves until <see cref="Load"/> has succeeded.</summary>
    public void StartGame()
    {
        gameConfigData = new GameConfigData
        {
            evolveSkillDatas = LoadSkills<EvolveSkillData>("EvolveSkillData"),
            activeSkillDatas = LoadSkills<ActiveSkillData>("SkillData"),
            passiveSkillDatas = LoadSkills<PassiveSkillData>("PassiveSkillData"),
            gameSettings = GameSettings.Load(),
        };
        foreach (var skill in gameConfigData.activeSkillDatas.Values)
            skill.UpdateData();
        _contexts.config.ReplaceGameConfig(gameConfigData);
        _systems = new RootSystems(_contexts);
        _systems.Initialize();

        var stage = RunOrigin.Stage;
        if (RunOrigin.FindWalls(stage) is { } walls)
            SaveLoadManager.instance.playerData.currentStageWallInfo = walls;
        ShowHero(CreateHero());
        footstepsParent.Children[stage % footstepsParent.Children.Count].Active = true;
        PickEncounter(stage);
        Clock.Scale = GameSpeed;
    }

    /// <summary>Loads the stage's content and builds the pools; false if either fails.</summary>
    public async Task<bool> Load(Corbel.Assets.ProgressCallback? onProgress)
    {
        loadState = LoadState.Loading;
        BackgroundDownloadManager.StartLoadStageAssets(RunOrigin.Stage, onProgress, OnStageLoaded, OnStageLoadFailed);
        await Wait.Until(() => loadState != LoadState.Loading, Lifetime);
        return loadState == LoadState.Loaded;
    }

    static Dictionary<string, T> LoadSkills<T>(string folder)
        where T : SkillData => Content.ReadAllJson<T>(SkillFolder + folder).ToDictionary(skill => skill.id);

    GameEntity CreateHero()
    {
        var hero = _contexts.game.CreateEntityWithId();
        hero.isPlayer = true;
        hero.Place(RunOrigin.HeroPosition, null, PhysicsTemplates.Player);
        hero.AddTotalDistanceWalked(0);
        hero.AddCoordinate(0, 0);
        hero.AddDirection(Vec3.Up);
        hero.AddXpAmount(0);
        hero.AddLevel(0);
        hero.AddKillCount(0);
        hero.AddHealed(0);
        return hero;
    }

    void ShowHero(GameEntity hero)
    {
        _contexts.game.SetSpellSource(spellSource);
        _contexts.game.SetPlayerHead(playerHead);
        hero.AddView(playerMainObject);
        hero.AddVisual(playerRotatorObject);
        hero.AddBloodEffect(bloodEffect);
        if (playerVisualObject.GetInChildren<SpriteView>() is { } renderer)
            hero.AddRenderer(renderer);
        if (playerVisualObject.Get<MotionPlayer>() is { } animator)
            hero.AddAnimator(animator);
        playerMainObject.Link(hero);
        playerMainObject.Position = hero.position.value;
    }

    void PickEncounter(int stage)
    {
        currentEncounter = RunOrigin.Snapshot?.currentEncounterType ?? EncounterType.count;
        if (
            RunOrigin.Snapshot is not null
            || stage == 0
            || Rng.Range(0, 100) >= VeskaFramework.Settings.RandomEncounterChance
        )
            return;

        currentEncounter = (EncounterType)Rng.Range(0, (int)EncounterType.count);
        encounterWave = Rng.Range(FirstEncounterWave, LastEncounterWave + 1);
        Log.Info($"<Color=green>Encounter {currentEncounter}, wave: {encounterWave}</color>");
    }

    void OnStageLoaded() => Initialize().Forget();

    void OnStageLoadFailed() => loadState = LoadState.Failed;

    async Task Initialize()
    {
        try
        {
            await InitializePools(gameConfigData);
            isInitialized = true;
        }
        finally
        {
            loadState = isInitialized ? LoadState.Loaded : LoadState.Failed;
        }
    }

    async Task InitializePools(GameConfigData config)
    {
        _counting?.Dispose();
        _counting = CallCounting.Listen();
        SceneTransitionManager.ProgressBar?.UpdateProgress(1, 0.7f, 1);
        var pools = PoolManager.instance;
        await Task.WhenAll(BuildStagePools(pools, config.gameSettings, RunOrigin.Stage));
        foreach (var folder in (string[])["VisualPrefabs/Other", "VisualPrefabs/Effects"])
        foreach (var name in Content.ListResources($"{Template.Folder}/{folder}", ".json"))
            pools.InitializePool($"{folder}/{name}", 1);
        PaintAhead(
            config.gameSettings.chapterData[RunOrigin.Stage],
            SaveLoadManager.instance.playerData,
            VeskaFramework.Settings.CameraDistance
        );
        // The first copy of each kind of object is by far the slowest.
        foreach (var name in Content.ListResources($"{Template.Folder}/PhysicsPrefabs", ".json"))
            Template.Load($"PhysicsPrefabs/{name}").Build();
        AssetBundleService.UnloadAssetBundles(false);
        // A sound's recipe is read when it is first heard, and in play that text is garbage. The run holds them itself:
        // what the menu loaded is let go as the cover lifts, and these would go with it, to be read again in play.
        _sounds =
        [
            .. Content
                .ListResources($"{Sound.Folder}/{PlayAudioClipSystem.Folder}", Sound.Extension)
                .Select(name => CustomResourceManager.LoadAudioClip($"{PlayAudioClipSystem.Folder}/{name}")),
        ];
        Prefill();

        pools.ActivateAll();
        await Wait.EndOfFrame(Lifetime);
        pools.DeactivateAll();
        PrefillViews(config.gameSettings, RunOrigin.Stage);
        if (!Sprite.PaintedAhead.IsCompleted)
            await Wait.Until(() => Sprite.PaintedAhead.IsCompleted, Lifetime);
        audioListener.Active = true;
    }

    /// <summary>
    /// Once the load's last work is done, its records of the start included, waits a little for the runtime to set its
    /// call counting, so that the batch falls behind the cover; then keeps the collector to young collections where it
    /// can. A rehearsal never comes here: it waits on its own counting.
    /// </summary>
    public void BeginPlay()
    {
        _counting?.Settle();
        _counting = null;
        Garbage.BeginPlay();
    }

    IEnumerable<Task> BuildStagePools(PoolManager pools, GameSettings settings, int stage)
    {
        foreach (var enemy in settings.chapterData[stage].GetRoster())
            yield return pools.InitializeEnemyPool(enemy);
        yield return pools.InitializeEnemyPool(settings.swarmData);
        if (stage > 0 && currentEncounter == EncounterType.BOSS)
            yield return pools.InitializeEnemyPool(settings.megaBossData);
        if (stage > 0 && currentEncounter == EncounterType.GUARDIAN)
            yield return pools.InitializeEnemyPool(settings.guardianData);
        if (RunOrigin.FindWalls(stage) is { } walls)
            yield return pools.InitializePoolFromAssetBundle(walls.GetTemplateName());
        yield return pools.InitializePoolFromAssetBundle(BootstrapSystem.GetGroundTemplateName(stage));
    }
}
