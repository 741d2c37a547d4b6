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

    // The least that any stage took of a death's puff, of gold dropped and of its bodies.
    const int DeathEffects = 62;
    const int GoldDrops = 50;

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
        SaveLoadManager.instance.gameStateData.Reserve(crowd, crowd + SpareEntities);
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
    /// Makes ahead the copies that every stage's crowd takes, whatever its enemies: a root for each view, the bodies
    /// of enemies and gems, and the commonest gems; then those of this stage's own crowd: its commonest enemy, its
    /// bats and its later gems. Once the pools have had their first frame, so that these are never enabled before play.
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
        pools.Reserve(AddViewSystem.GetVisualPath(Powerups.GoldLook), GoldDrops);

        if ((uint)stage >= Highs.Length || settings.chapterData[stage].t1Enemy is not { } commonest)
            return;
        // Only pools that the stage built: a copy of a template outside its bundle would have no view to wear.
        ReserveBuilt(pools, commonest.nameStr, crowd + SpareCommonest);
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

    static void ReserveBuilt(PoolManager pools, string path, int copies)
    {
        if (pools.HasPool(path))
            pools.Reserve(path, copies);
    }
}
