namespace Tarnwick.Game;

public sealed partial class GameController
{
    // Measured at the height of a crowd: entities and hit numbers per enemy alive, with room for the gems and spells.
    const int EntitiesPerEnemy = 2;
    const int SpareEntities = 512;
    const int NumbersPerEnemy = 3;

    // A lingering spell over the crowd makes a contact entity for every target it covers, at every step: at 600
    // enemies the most entities alive at once came to some 2,850.
    const int LingeringContacts = 1536;

    // Over the crowd's own, the most that the ten stages took: roots for views that outlive their entities in an
    // exit, and bodies for the enemies leaving as others enter.
    const int SpareViews = 256;
    const int SpareEnemyBodies = 96;
    const int SpareGemBodies = 16;

    // The next wave's enemies wait in the spawn pool beside the crowd, and a snapshot saves them too.
    const int SpareSavedEnemies = 128;

    // The most that any stage took of a death's puff, and of gold dropped, its bodies and its pickup's burst.
    const int DeathEffects = 122;
    const int GoldDrops = 50;

    // The most copies that any stage took: of each of its other enemies (and of a minion), of a bomb that an enemy
    // drops as it dies, and of a spell's impact.
    const int OtherEnemies = 96;
    const int Minions = 16;
    const int DroppedBombs = 192;
    const int Impacts = 136;

    /// <summary>Where the spells' visuals are, each named after its spell, and after its part for an evolved one.</summary>
    const string SpellVisuals = "VisualPrefabs/Other";

    /// <summary>What every stage takes many copies of, whatever its enemies: the most that any stage took.</summary>
    static readonly (string Path, int Copies)[] EveryStage =
    [
        (AddViewSystem.GetVisualPath("Container"), 40),
        (PhysicsTemplates.Container, 40),
        (Hazard.Shot.Physics, 64),
        (Hazard.BossBomb.Physics, 41),
        (PhysicsTemplates.BossSwarm, 120),
    ];

    // Over the crowd, the most copies of a stage's commonest enemy that the ten stages took: leavers and newcomers.
    const int SpareCommonest = 72;

    // Beyond the crowd and the gems, the most instances of these that any of the ten stages took after its first
    // minute, with room to spare: the spells' shots and bodies, bosses and their minions, the swarm's bats, gold.
    const int SpareFieldComponents = 384;
    const int SpareEnemyComponents = 256;
    const int SwarmBats = 512;
    const int ShotComponents = 256;
    const int FewComponents = 128;

    // What the stages' play took of components that the crowd does not carry: the swarm's bats, each contact's two
    // ids, the spells' shots and hits, and gold.
    static readonly (int Component, int Instances)[] PlayComponents =
    [
        (GameComponentsLookup.InitialPosition, SwarmBats),
        (GameComponentsLookup.LastActiveTime, SwarmBats),
        (GameComponentsLookup.PhysicInfo, LingeringContacts),
        (GameComponentsLookup.CritChance, ShotComponents),
        (GameComponentsLookup.DpsMeterId, ShotComponents),
        (GameComponentsLookup.Duration, ShotComponents),
        (GameComponentsLookup.Knockback, ShotComponents),
        (GameComponentsLookup.Emission, FewComponents),
        (GameComponentsLookup.Magnitude, FewComponents),
        (GameComponentsLookup.AudioClip, FewComponents),
        (GameComponentsLookup.PierceCount, FewComponents),
        (GameComponentsLookup.LinkedEntity, FewComponents),
        (GameComponentsLookup.EnemyBuffed, FewComponents),
        (GameComponentsLookup.TimePassed, FewComponents),
        (GameComponentsLookup.FieryBootsImmunity, FewComponents),
        (GameComponentsLookup.ArcaneBeamImmunity, FewComponents),
        (GameComponentsLookup.PowerupType, FewComponents),
        (GameComponentsLookup.Gold, FewComponents),
        (GameComponentsLookup.SpawnAnimation, FewComponents),
        (GameComponentsLookup.StartTime, FewComponents),
        (GameComponentsLookup.Slowed, FewComponents),
        (GameComponentsLookup.Damaged, FewComponents),
    ];

    // What every enemy carries, and what every enemy and every gem does: a wave that dies at once gives all of
    // theirs back to the pools in one frame.
    static readonly int[] EnemyComponents =
    [
        GameComponentsLookup.Animator,
        GameComponentsLookup.Damage,
        GameComponentsLookup.DamageMultiplier,
        GameComponentsLookup.Direction,
        GameComponentsLookup.DistanceToPlayerSqr,
        GameComponentsLookup.EnemyChapterIndex,
        GameComponentsLookup.EnemyData,
        GameComponentsLookup.Health,
        GameComponentsLookup.HealthMultiplier,
        GameComponentsLookup.Id,
        GameComponentsLookup.KnockbackInfo,
        GameComponentsLookup.Mass,
        GameComponentsLookup.MaterialPropertyBlock,
        GameComponentsLookup.MaxHealth,
        GameComponentsLookup.Radius,
        GameComponentsLookup.Rigidbody,
        GameComponentsLookup.Size,
        GameComponentsLookup.Speed,
        GameComponentsLookup.WaveId,
    ];
    static readonly int[] FieldComponents =
    [
        GameComponentsLookup.Collider,
        GameComponentsLookup.PhysicsGO,
        GameComponentsLookup.PhysicsPrefab,
        GameComponentsLookup.Position,
        GameComponentsLookup.Prefab,
        GameComponentsLookup.Renderer,
        GameComponentsLookup.View,
        GameComponentsLookup.Visual,
        GameComponentsLookup.VisualReferences,
        GameComponentsLookup.XpAmount,
    ];

    /// <summary>
    /// The most copies that the stage bot's run through each stage took of the swarm's bats and of the gems that the
    /// waves of the stage's second and last thirds drop: they differ from stage to stage by as much as 300.
    /// </summary>
    readonly record struct StageHighs(int Swarm, int SecondGems, int LastGems);

    static readonly StageHighs[] Highs =
    [
        new(274, 462, 248),
        new(492, 230, 486),
        new(213, 227, 328),
        new(377, 277, 316),
        new(175, 331, 392),
        new(297, 117, 111),
        new(385, 173, 273),
        new(436, 218, 245),
        new(217, 180, 150),
        new(320, 180, 285),
    ];

    FloatingTexts? _damageNumbers;

    /// <summary>The hit numbers' copies, shared by every hit.</summary>
    public FloatingTexts DamageNumbers => _damageNumbers ??= new(CreateContainer("Damage Numbers"));

    /// <summary>
    /// Makes ahead, behind the loading cover, what a crowd of this many would otherwise make as it first rises:
    /// entities and their slot arrays, the physics' contacts, room to draw them, hit numbers and the run's snapshot entries. A young
    /// collection in play costs a frame; the memory costs nothing that a player sees.
    /// </summary>
    public void Prefill(int crowd = SpawnHordeSystem.MaxLiveEnemies)
    {
        var entities = crowd * EntitiesPerEnemy + SpareEntities + LingeringContacts;
        _contexts.game.Reserve(entities);
        Physics.Reserve(crowd * EntitiesPerEnemy + SpareEntities);
        // Most entities with a view have one drawable, and a lingering spell's contacts have none.
        Renderer.Reserve(entities);
        DamageNumbers.Reserve(crowd * NumbersPerEnemy, CalcUtils.LongestNumber);
        SaveLoadManager.instance.gameStateData.Reserve(crowd + SpareSavedEnemies, crowd + SpareEntities);
        foreach (var component in EnemyComponents)
            _contexts.game.ReservePool(component, crowd + SpareEnemyBodies + SpareEnemyComponents);
        foreach (var component in FieldComponents)
        {
            _contexts.game.ReservePool(
                component,
                crowd + SpareEnemyBodies + SpawnXPGemSystem.GemCap + SpareGemBodies + SpareFieldComponents
            );
        }
        foreach (var (component, instances) in PlayComponents)
            _contexts.game.ReservePool(component, instances);
        // A gem's last place, as it flies to the hero.
        _contexts.game.ReservePool(GameComponentsLookup.LastPosition, SpawnXPGemSystem.GemCap);
    }

    /// <summary>
    /// Makes ahead the copies that every stage takes, whatever its enemies: a root for each view, the bodies of
    /// enemies and gems, the commonest gems, the effects of deaths and gold, containers, enemies' shots and bombs, the
    /// boss cage and the impacts of the spells that the profile has unlocked; then those of this stage's own crowd:
    /// its enemies from its table, their minions and bombs, its bats and its later gems. Once the pools have had their
    /// first frame, so that these are never enabled before play. Each takes its place in the draw order as it is handed
    /// out, where play would have made it.
    /// </summary>
    public void PrefillViews(GameSettings settings, int stage, int crowd = SpawnHordeSystem.MaxLiveEnemies)
    {
        var pools = PoolManager.instance;
        pools.Reserve(AddViewSystem.RootPath, crowd * EntitiesPerEnemy + SpareViews);
        pools.Reserve(PhysicsTemplates.Enemy, crowd + SpareEnemyBodies);
        pools.Reserve(PhysicsTemplates.Xp, SpawnXPGemSystem.GemCap + SpareGemBodies);
        foreach (var look in SpawnXPGemSystem.CommonestLooks)
            pools.Reserve(AddViewSystem.GetVisualPath(look), SpawnXPGemSystem.GemCap);
        pools.Reserve(Exit.DeathEffect, DeathEffects);
        pools.Reserve(PhysicsTemplates.Powerup, GoldDrops);
        var gold = AddViewSystem.GetVisualPath(Powerups.GoldLook);
        pools.Reserve(gold, GoldDrops);
        pools.MakeAhead(Template.Load(gold).Prototype.Require<PickupEffect>().effect, GoldDrops);
        foreach (var (path, copies) in EveryStage)
            pools.MakeAhead(path, copies);
        MakeImpactsAhead(pools);
        // Its ring of stones and bars is built at its first showing, some 30 KB.
        pools.MakeAhead(
            AddViewSystem.GetVisualPath(BossSpawnSystem.CageName),
            1,
            cage => cage.Require<CageVisual>().BuildAhead()
        );

        if ((uint)stage >= Highs.Length || settings.chapterData[stage].t1Enemy is not { } commonest)
            return;
        // Only pools that the stage built: a copy of a template outside its bundle would have no view to wear.
        ReserveBuilt(pools, commonest.nameStr, crowd + SpareCommonest);
        var chapter = settings.chapterData[stage];
        foreach (var enemy in (EnemyDataSO?[])[chapter.t1AltEnemy, chapter.t2Enemy, chapter.t3Enemy, chapter.t4Enemy])
        {
            if (enemy is not null && enemy != commonest)
                ReserveBuilt(pools, enemy.nameStr, OtherEnemies);
        }
        foreach (var enemy in chapter.GetRoster())
        {
            if (enemy is null)
                continue;
            // A boss or an elite comes one at a time; play would make its copy as it arrives.
            ReserveBuilt(pools, enemy.nameStr, 1);
            if (enemy.minionSo is { } minion && minion != enemy)
                ReserveBuilt(pools, minion.nameStr, Minions);
            if (enemy.type == EnemyType.ONDEATH1)
                pools.MakeAhead(AddViewSystem.GetVisualPath(Hazard.DroppedBomb.View), DroppedBombs);
        }
        var highs = Highs[stage];
        ReserveBuilt(pools, settings.swarmData.nameStr, highs.Swarm);
        pools.Reserve(AddViewSystem.GetVisualPath(SpawnXPGemSystem.LookOfThird(1)), highs.SecondGems);
        pools.Reserve(AddViewSystem.GetVisualPath(SpawnXPGemSystem.LookOfThird(2)), highs.LastGems);
    }

    /// <summary>
    /// Paints ahead, off the main thread, the largest pictures that the stage first shows in play, at the size at which
    /// they will be seen: the boss cage's ring, which took the frame that raised the cage 5 to 6 ms to paint, the marker
    /// where each boss lands, and the magnet's ring, 2 to 6 ms. The camera's height as a boss arrives is the one that
    /// the waves before it have zoomed to, and a magnet may be picked up at any height that they take. The atlas then
    /// copies them, also when it shows them again after it has started again.
    /// </summary>
    static void PaintAhead(ChapterData chapter, PlayerData profile, float cameraDistance)
    {
        var cage = Template.Load(AddViewSystem.GetVisualPath(BossSpawnSystem.CageName)).Prototype.Require<SpriteView>();
        var cageSize = profile.GetMajorTalent(TalentType.ENLARGE) > 0 ? BossSpawnSystem.EnlargedCage : 1;
        // The marker's first view is its target; the warning that closes in on it is small.
        var marker = Template.Load(EnemySmashActivationSystem.Marker).Prototype.Require<SpriteView>();
        var heights = new List<float> { cameraDistance };
        foreach (var wave in chapter.chapterWaveData)
        {
            if (wave is { isBoss: true, enemies: [{ } boss, ..] })
            {
                cage.PaintAhead(cageSize, cameraDistance);
                marker.PaintAhead(boss.radius, cameraDistance);
            }
            if (WaveSpawnSystem.ZoomOf(wave) is not { } zoom)
                continue;
            cameraDistance = -zoom;
            if (!heights.Contains(cameraDistance))
                heights.Add(cameraDistance);
        }

        var magnet = Template.Load(AddViewSystem.GetVisualPath(Powerups.LookOf(PowerupKind.Magnet))).Prototype;
        var pickup = Template.Load(magnet.Require<PickupEffect>().effect).Prototype;
        foreach (var burst in pickup.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        foreach (var height in heights)
            burst.PaintAhead(height);
    }

    /// <summary>The impacts of the spells that the profile has unlocked, each named on its spell's visuals.</summary>
    static void MakeImpactsAhead(PoolManager pools)
    {
        var spells = SaveLoadManager
            .instance.playerData.GetUnlockedSkills()
            .Select(SkillCatalog.SkillTypeToString)
            .ToHashSet();
        foreach (var name in Content.ListResources($"{Template.Folder}/{SpellVisuals}", ".json"))
        {
            if (
                Template.Load($"{SpellVisuals}/{name}").Prototype.Get<SpellImpact>() is { } impact
                && spells.Contains(SpellOf(name))
            )
                pools.MakeAhead(impact.effect, Impacts);
        }
    }

    /// <summary>"Evolves/FrostfireBolt_Visual" and "FrostboltVisual" name the spells FrostfireBolt and Frostbolt.</summary>
    static string SpellOf(string visual)
    {
        var name = visual[(visual.LastIndexOf('/') + 1)..];
        var end = name.IndexOf('_');
        return end >= 0 ? name[..end]
            : name.EndsWith("Visual", StringComparison.Ordinal) ? name[..^"Visual".Length]
            : name;
    }

    static void ReserveBuilt(PoolManager pools, string path, int copies)
    {
        if (pools.HasPool(path))
            pools.Reserve(path, copies);
    }
}
