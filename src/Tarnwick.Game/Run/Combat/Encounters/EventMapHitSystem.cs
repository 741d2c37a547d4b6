/*
 * Builds the run's encounter once the map is collected. Execute picks a site, and Reveal creates a
 * tracked marker there, hands it to the method for the encounter type and notes the result in the
 * save data. Entities are tied together by id: the shrine's touch body and the boss ring point to
 * the marker, while the guardian spawner points to the marker and the marker to its chest.
 * BlessingHitSystem and CallingBossSystem follow those links later.
 */
namespace Tarnwick.Game;

/// <summary>The collected map reveals the run's encounter.</summary>
public sealed class EventMapHitSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    const int Guardians = 4;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.EventMap, GameMatcher.Destroyed));

    protected override bool Filter(GameEntity entity) => entity.isEventMap && entity.gettingDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        // Without an encounter type the collected map reveals nothing, and the save data stays as
        // it was.
        if (!_state.hasEncounterType)
            return;
        foreach (var map in entities)
        {
            map.isStopTracking = true;
            map.PlaySound("MapClip");
            Reveal(_state.encounterType.value, EncounterSite.Pick(_game));
        }
    }

    void Reveal(EncounterType type, Vec3 site)
    {
        var marker = _game.CreateEntityWithId();
        marker.gettingTracked = true;
        marker.AddPosition(site);
        if (type == EncounterType.BLESSING)
            PlaceShrine(marker, site);
        else if (type == EncounterType.BOSS)
            PlaceRing(marker, site);
        else if (type == EncounterType.GUARDIAN)
            PlaceGuardedChest(marker, site);

        // Must follow the placing, since PlaceShrine adds the blessing type read here. A speed
        // shrine is stored as "blessing_speed", a boss ring as "boss".
        var name = marker.hasBlessingType ? $"{type}_{marker.blessingType.value}" : type.ToString();
        var snapshot = SaveLoadManager.instance.gameStateData;
        snapshot.mapTaken = true;
        snapshot.encounterTypeStr = name.ToLowerInvariant();
    }

    void PlaceShrine(GameEntity marker, Vec3 site)
    {
        // The upper bound is exclusive, so count itself is not drawn.
        var blessing = (BlessingType)Rng.Range(0, (int)BlessingType.count);
        marker.isBlessingShrine = true;
        marker.AddBlessingType(blessing);
        marker.Place(site, Blessings.ShrineLook(blessing), PhysicsTemplates.BlessingShrine);

        // The body that the hero meets, with no view of its own. It repeats the blessing because
        // BlessingHitSystem reads it from here and not from the marker.
        var touch = _game.CreateEntity();
        touch.AddLinkedEntity(marker.id.value);
        touch.AddBlessingType(blessing);
        touch.Place(site, null, PhysicsTemplates.Blessing);
    }

    void PlaceRing(GameEntity marker, Vec3 site)
    {
        marker.isBossEncounter = true;
        marker.Place(site, "BossEncounter", null);

        var ring = _game.CreateEntity();
        ring.isBossEncounter = true;
        ring.AddLinkedEntity(marker.id.value);
        // Holds the length of the call, 3 seconds, not a moment on the clock.
        ring.AddEndTime(CallingBossSystem.CallSeconds);
        ring.Place(site, null, PhysicsTemplates.BossEncounter);
    }

    void PlaceGuardedChest(GameEntity marker, Vec3 site)
    {
        marker.isGuardianEncounter = true;
        marker.isActive = true;
        marker.Place(site, "GuardianEncounter", PhysicsTemplates.GuardianEncounter);

        // Setting the flag brings the spawner entity into being, so it has to come before the next
        // line fetches it.
        _game.isGuardianSpawner = true;
        var spawner = _game.guardianSpawnerEntity;
        spawner.AddPosition(site);
        spawner.AddCount(Guardians);
        spawner.AddLinkedEntity(marker.id.value);
        // Both multipliers are taken at the moment of the reveal, so the spawner keeps this wave's
        // strength.
        spawner.AddDamageMultiplier(_state.waveEntity.damageMultiplier.value);
        spawner.AddHealthMultiplier(_state.waveEntity.healthMultiplier.value);

        // Needs an id because the marker links to it below.
        var chest = _game.CreateEntityWithId();
        chest.isChest = true;
        chest.isGuardianEncounter = true;
        chest.isMin2SkillChest = _state.wave.value >= ChestSpawnSystem.FirstGenerousWave;
        chest.Place(site, "GuardianChest", PhysicsTemplates.GuardianChest);
        marker.AddLinkedEntity(chest.id.value);
        _state.ReplaceTotalDroppedChest(_state.totalDroppedChest.value + 1);
    }
}
