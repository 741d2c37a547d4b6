/*
 * Rebuilds the entities that one ground entry stands for, reading its parameter arrays by position
 * in the order WorldEntitySaver wrote them. Load switches on the entry's type; each branch makes
 * its entities through Create, which notes them in a list, and reads parameters through At, which
 * throws when one is missing. On that exception Load destroys what was noted and passes the error
 * on. The loader keeps its entry and list for life, so it serves a single entry and a single Load.
 */
namespace Tarnwick.Game;

/// <summary>Brings one saved object of the stage back, whole or not at all.</summary>
public sealed class WorldEntityLoader(GameContext game, EntitySaveData saved)
{
    /// <summary>
    /// All that this entry has made so far, in order, so that a failure halfway can be undone.
    /// </summary>
    readonly List<GameEntity> _created = [];

    /// <exception cref="InvalidDataException">The entry lacks something that its type needs.</exception>
    public void Load()
    {
        try
        {
            LoadByType();
        }
        catch (InvalidDataException)
        {
            // Parameters are often read after an entity exists: a camp and its chest are already
            // made when a missing fourth flag is found, and both must go.
            _created.ForEach(entity => entity.Destroy());
            throw;
        }
    }

    void LoadByType()
    {
        switch (saved.type)
        {
            case EntityType.Map:
                var map = Create("Map", PhysicsTemplates.Powerup);
                map.isEventMap = map.gettingTracked = true;
                break;
            case EntityType.Key:
                // The number is read before Create runs, so a key without one fails with nothing
                // made.
                Create($"Key{At(saved.intParams, 0)}", PhysicsTemplates.Key).AddKey(At(saved.intParams, 0));
                break;
            case EntityType.Chest:
                var chest = Create("Chest", PhysicsTemplates.Chest);
                chest.isChest = chest.gettingTracked = true;
                chest.isMin2SkillChest = At(saved.boolParams, 0);
                break;
            case EntityType.Shrine:
                LoadShrine(At(saved.boolParams, 0), (BlessingType)At(saved.intParams, 0));
                break;
            case EntityType.GuardianSpawner:
                LoadGuardians(At(saved.boolParams, 0));
                break;
            case EntityType.Pentagram:
                LoadBossRing(At(saved.boolParams, 0));
                break;
            case EntityType.XP:
                var gem = Create(At(saved.stringParams, 0), PhysicsTemplates.Xp);
                gem.isXp = true;
                gem.AddXpAmount(At(saved.floatParams, 0));
                gem.AddSize(1);
                break;
            case EntityType.CONTAINER:
                var container = Create("Container", PhysicsTemplates.Container);
                container.isContainer = true;
                container.AddDistanceToPlayerSqr(At(saved.floatParams, 0));
                break;
            case EntityType.POWERUP:
                LoadPowerup(At(saved.intParams, 0));
                break;
            // A stage that already has a cage takes the default branch instead and gets a bare
            // entity.
            case EntityType.CAGE when !game.isBossCage:
                var cage = Create(BossSpawnSystem.CageName, null);
                cage.isBossCage = true;
                cage.AddSize(At(saved.floatParams, 0));
                break;
            default:
                // Still made, so that the ids of the entries after it come out as they were.
                Create(null, null);
                break;
        }
    }

    void LoadShrine(bool isUnused, BlessingType blessing)
    {
        // Needs an id because the touch area below links to it by that id.
        var shrine = CreateWithId(Blessings.ShrineLook(blessing), PhysicsTemplates.BlessingShrine);
        shrine.isBlessingShrine = true;
        shrine.gettingTracked = isUnused;
        shrine.AddBlessingType(blessing);
        if (!isUnused)
            return;

        // A separate entity carries the touch area; a used shrine returned above without it, so it
        // stands there but cannot bless again.
        var touch = Create(null, PhysicsTemplates.Blessing);
        touch.AddLinkedEntity(shrine.id.value);
        touch.AddBlessingType(blessing);
    }

    void LoadGuardians(bool isGuarded)
    {
        var camp = CreateWithId("GuardianEncounter", PhysicsTemplates.GuardianEncounter);
        camp.isGuardianEncounter = true;
        camp.gettingTracked = camp.isActive = isGuarded;
        // Flags are: guarded, has a chest, chest active, chest of at least two skills. [false,
        // true, true, false] gives an untracked camp with an active, tracked chest and no spawner.
        // The last two are read only when there is a chest.
        if (At(saved.boolParams, 1))
        {
            var chest = CreateWithId("GuardianChest", PhysicsTemplates.GuardianChest);
            chest.isChest = chest.isGuardianEncounter = true;
            chest.isActive = At(saved.boolParams, 2);
            chest.isMin2SkillChest = At(saved.boolParams, 3);
            chest.gettingTracked = !isGuarded;
            camp.AddLinkedEntity(chest.id.value);
        }
        // The spawner is unique in the game context, so an existing one is kept. A guarded camp
        // past this point needs a count and two multipliers in its entry.
        if (!isGuarded || game.isGuardianSpawner)
            return;

        var spawner = Create(null, null);
        spawner.isGuardianSpawner = true;
        spawner.AddCount(At(saved.intParams, 0));
        spawner.AddLinkedEntity(camp.id.value);
        spawner.AddDamageMultiplier(At(saved.floatParams, 0));
        spawner.AddHealthMultiplier(At(saved.floatParams, 1));
    }

    void LoadBossRing(bool isOpen)
    {
        var marker = CreateWithId("BossEncounter", null);
        marker.isBossEncounter = true;
        marker.gettingTracked = isOpen;
        if (!isOpen)
            return;

        // The timed part of an open ring. WorldEntitySaver skips parts with an end time, so it is
        // made anew here from the marker's entry, with the full CallSeconds.
        var ring = Create(null, PhysicsTemplates.BossEncounter);
        ring.isBossEncounter = true;
        ring.AddLinkedEntity(marker.id.value);
        ring.AddEndTime(CallingBossSystem.CallSeconds);
    }

    void LoadPowerup(int type)
    {
        var powerup = Create(At(saved.stringParams, 0), PhysicsTemplates.Powerup);
        // Gold is saved as [kind, amount] and other power-ups as [kind]: a second number of 50
        // gives 50, and without one the amount falls back to 1.
        powerup.MarkAsPowerup((PowerupKind)type, gold: saved.intParams is [_, var amount, ..] ? amount : 1);
    }

    GameEntity CreateWithId(string? view, string? physics)
    {
        var entity = Create(view, physics);
        // The id is the entity's creation index, so it depends on how many entities were made
        // before it.
        entity.AddId(entity.CreationIndex);
        return entity;
    }

    GameEntity Create(string? view, string? physics)
    {
        // Gem and power-up names come from the save, so they are checked before the entity is
        // made; a name that climbs out of its folder with '..' is refused like an unknown one.
        if (view is not null && (view.Contains("..") || !Template.Exists(AddViewSystem.GetVisualPath(view))))
            throw new InvalidDataException($"there is no visual named '{view}'");

        var entity = game.CreateEntity();
        _created.Add(entity);
        entity.Place(saved.position, view, physics);
        return entity;
    }

    /// <summary>
    /// A null array, a short one and a null element all count as missing, so a saved name of null
    /// throws too.
    /// </summary>
    T At<T>(T[]? parameters, int index) =>
        parameters is not null && index < parameters.Length && parameters[index] is { } value
            ? value
            : throw new InvalidDataException($"a {saved.type} lacks one of its parameters");
}
