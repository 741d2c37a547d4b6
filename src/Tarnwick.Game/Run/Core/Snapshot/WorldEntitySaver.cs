/*
 * Walks the stage kind by kind and adds an entry to the shared SnapshotEntries for each thing
 * worth keeping, with its details in small arrays whose order WorldEntityLoader relies on. Placed
 * finds things that have a position, and Flying finds those being pulled that have none. Shrines,
 * camps, gems and power-ups have methods of their own, while the rest are written in the loop.
 * SaveAll only adds, so the entries must be emptied with Refill before the next save.
 */
namespace Tarnwick.Game;

/// <summary>
/// Records what lies about the stage. The cage is left out: a restored boss raises its own. A chest, key or power-up on its way to
/// the hero is put at his feet, or a run resumed from this moment would never hand it over.
/// </summary>
public sealed class WorldEntitySaver(GameContext game, SnapshotEntries entries)
{
    public List<EntitySaveData> SaveAll()
    {
        // Loops rather than queries, for this runs at every wave's end in play.
        foreach (var map in Placed(GameMatcher.EventMap))
            SaveEntity(EntityType.Map, map);
        // A camp's chest is skipped here because SaveGuardians writes it into the camp's own
        // entry.
        foreach (var chest in Placed(GameMatcher.Chest))
            if (!chest.isGuardianEncounter)
                SaveEntity(EntityType.Chest, chest).boolParams = entries.Flag(chest.isMin2SkillChest);
        // No such check here: a camp's chest in flight has no position, so SaveGuardians does not
        // find it, and it is kept as a plain chest.
        foreach (var chest in Flying(GameMatcher.Chest))
            SaveEntity(EntityType.Chest, chest).boolParams = entries.Flag(chest.isMin2SkillChest);
        foreach (var key in Placed(GameMatcher.Key))
            SaveEntity(EntityType.Key, key).intParams = entries.Int((int)key.key.type);
        foreach (var key in Flying(GameMatcher.Key))
            SaveEntity(EntityType.Key, key).intParams = entries.Int((int)key.key.type);
        foreach (var shrine in Placed(GameMatcher.BlessingShrine))
            if (shrine.hasBlessingType)
                SaveShrine(shrine);
        // One encounter is made of several entities. Leaving out the boss and the timed part
        // leaves the marker, from which the loader rebuilds the ring.
        foreach (var ring in Placed(GameMatcher.BossEncounter))
            if (!ring.hasEndTime && !ring.isBoss)
                SaveEntity(EntityType.Pentagram, ring).boolParams = entries.Flag(IsBossEncounterOpen());
        // The camp's chest carries the same component, and would otherwise be saved as a second
        // camp.
        foreach (var camp in Placed(GameMatcher.GuardianEncounter))
            if (!camp.isChest)
                SaveGuardians(camp);
        // Gems already flying in are not kept, only those that still lie about.
        foreach (var gem in Placed(GameMatcher.Xp))
            if (gem.hasXpAmount && gem.hasPrefab)
                SaveGem(gem);
        foreach (var container in Placed(GameMatcher.Container))
            if (container.hasDistanceToPlayerSqr)
                SaveEntity(EntityType.CONTAINER, container).floatParams = entries.Amount(
                    container.distanceToPlayerSqr.value
                );
        foreach (var powerup in Placed(GameMatcher.Powerup))
            if (powerup.hasPowerupType && powerup.hasPrefab)
                SavePowerup(powerup);
        foreach (var powerup in Flying(GameMatcher.Powerup))
            if (powerup.hasPowerupType && powerup.hasPrefab)
                SavePowerup(powerup);
        // This is the list held by the entries, not a copy, so the next Refill empties it.
        return entries.Ground;
    }

    // Made once for each kind, not at every save.
    static readonly Dictionary<Matcher<GameEntity>, Matcher<GameEntity>> PlacedKinds = [];
    static readonly Dictionary<Matcher<GameEntity>, Matcher<GameEntity>> FlyingKinds = [];

    /// <summary>
    /// The combined matcher is built at the first request for a kind and then looked up, by this
    /// and later savers alike.
    /// </summary>
    Group<GameEntity> Placed(Matcher<GameEntity> kind)
    {
        if (!PlacedKinds.TryGetValue(kind, out var placed))
            PlacedKinds[kind] = placed = GameMatcher.AllOf(kind, GameMatcher.Position).NoneOf(GameMatcher.Destroyed);
        return game.GetGroup(placed);
    }

    /// <summary>
    /// Requires that there is no position where Placed requires one, so nothing is saved by both
    /// loops.
    /// </summary>
    Group<GameEntity> Flying(Matcher<GameEntity> kind)
    {
        if (!FlyingKinds.TryGetValue(kind, out var flying))
            FlyingKinds[kind] = flying = GameMatcher
                .AllOf(kind, GameMatcher.Pulled)
                .NoneOf(GameMatcher.Destroyed, GameMatcher.Position);
        return game.GetGroup(flying);
    }

    EntitySaveData SaveEntity(EntityType type, GameEntity entity)
    {
        // A thing in flight has no position of its own and takes the hero's, so the hero must
        // exist and have one.
        var position = entity.hasPosition ? entity.position.value : game.playerEntity.position.value;
        return entries.AddGround(type, position);
    }

    /// <summary>
    /// True while the called boss or the timed part exists; the marker alone means that the
    /// encounter is over.
    /// </summary>
    bool IsBossEncounterOpen() => game.GetGroup(GameMatcher.BossEncounter).Any(part => part.isBoss || part.hasEndTime);

    void SaveShrine(GameEntity shrine)
    {
        var saved = SaveEntity(EntityType.Shrine, shrine);
        saved.boolParams = entries.Flag(shrine.gettingTracked && !shrine.isStopTracking);
        saved.intParams = entries.Int((int)shrine.blessingType.value);
    }

    void SaveGuardians(GameEntity camp)
    {
        var chest = Placed(GameMatcher.GuardianEncounter).FirstOrDefault(part => part.isChest);
        // Without a spawner, or with one that has no count, the entry gets a count of 0 and no
        // multipliers.
        var spawner = game.isGuardianSpawner && game.guardianSpawnerEntity.hasCount ? game.guardianSpawnerEntity : null;
        var saved = SaveEntity(EntityType.GuardianSpawner, camp);
        // The order is the one LoadGuardians reads. A camp still guarded, with an inactive chest
        // of at least two skills, gives [true, true, false, true]. Made afresh, since the entries
        // recycle flag arrays of length one.
        saved.boolParams = [camp.isActive, chest is not null, chest?.isActive == true, chest?.isMin2SkillChest == true];
        saved.intParams = entries.Int(spawner?.count.value ?? 0);
        if (spawner is not null)
            saved.floatParams = [spawner.damageMultiplier.value, spawner.healthMultiplier.value];
    }

    void SaveGem(GameEntity gem)
    {
        var saved = SaveEntity(EntityType.XP, gem);
        saved.stringParams = entries.Name(gem.prefab.name);
        saved.floatParams = entries.Amount(gem.xpAmount.value);
    }

    void SavePowerup(GameEntity powerup)
    {
        var saved = SaveEntity(EntityType.POWERUP, powerup);
        saved.stringParams = entries.Name(powerup.prefab.name);
        // The length tells the loader whether an amount was saved: two numbers for gold, one for
        // anything else.
        saved.intParams = powerup.hasGold
            ? entries.Ints(powerup.powerupType.value, powerup.gold.value)
            : entries.Int(powerup.powerupType.value);
    }
}
