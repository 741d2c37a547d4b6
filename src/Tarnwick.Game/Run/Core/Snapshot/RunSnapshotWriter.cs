/*
 * Turns a run's snapshot into JSON by naming each member by hand and passing its value to a typed
 * write call. Plain values go through Members, while lists and tables go through Lists with a
 * delegate for one element, and cells, ground things and enemies have writers of their own, held
 * here and shared by every save. Nothing is discovered by reflection, so a field added to
 * GameStateSaveData is not saved until it gets a line here. Reading is done by the serializer, so
 * names and shapes must stay what it expects.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>
/// Writes the run's snapshot as the serializer would, member for member, without boxing its numbers or making an
/// enumerator of each table: it is written at every wave.
/// </summary>
public sealed class RunSnapshotWriter : FieldWriter<GameStateSaveData>
{
    /// <summary>
    /// One of each serves all snapshots, so that a save makes no writer; their Writes delegates are
    /// handed to Lists below for the elements.
    /// </summary>
    static readonly CellWriter Cells = new();
    static readonly GroundSnapshotWriter Ground = new();
    static readonly EnemySnapshotWriter Enemies = new();

    /// <summary>
    /// Each name comes from nameof, so renaming a field also renames its JSON property, and a save
    /// written under the old name would no longer match it.
    /// </summary>
    protected override void WriteMembers(JsonWriter writer, GameStateSaveData value)
    {
        Members.Write(writer, nameof(value.available), value.available);
        Members.Write(writer, nameof(value.stageId), value.stageId);
        Members.Write(writer, nameof(value.waveCount), value.waveCount);
        // RunRestore reads this to choose between setting the wave up again and resuming with the
        // saved enemies.
        Members.Write(writer, nameof(value.isHordeWave), value.isHordeWave);
        Members.Write(writer, nameof(value.waveLastActiveTime), value.waveLastActiveTime);
        Members.Write(writer, nameof(value.gameTime), value.gameTime);
        // Compared on restore with waveLastActiveTime: in a boss wave, a kill time earlier than
        // the wave's start means that its boss may still be owed. The two must come from the same
        // moment.
        Members.Write(writer, nameof(value.bossKillTime), value.bossKillTime);
        Members.Write(writer, nameof(value.playerXPos), value.playerXPos);
        Members.Write(writer, nameof(value.playerYPos), value.playerYPos);
        Members.Write(writer, nameof(value.playerZPos), value.playerZPos);
        Members.Write(writer, nameof(value.level), value.level);
        Members.Write(writer, nameof(value.lastLevel), value.lastLevel);
        // The lambda is static, so it captures nothing and one delegate can serve every call. The
        // same holds for the lists below that pass one.
        Lists.Write(
            writer,
            nameof(value.lastShownSkills),
            value.lastShownSkills,
            static (json, each) => json.WriteValue(each)
        );
        Members.Write(writer, nameof(value.rerolled), value.rerolled);
        // When this is false, RunRestore adds no first chest and does not look at min2SkillChest.
        Members.Write(writer, nameof(value.hasLuckyChestRewards), value.hasLuckyChestRewards);
        Members.Write(writer, nameof(value.min2SkillChest), value.min2SkillChest);
        // One flag for each chest after the first, in order; true stands for a chest of at least
        // two skills. RunRestore queues them in this order.
        Lists.Write(
            writer,
            nameof(value.laterLuckyChests),
            value.laterLuckyChests,
            static (json, each) => json.WriteValue(each)
        );
        Members.Write(writer, nameof(value.xp), value.xp);
        Members.Write(writer, nameof(value.currentHp), value.currentHp);
        Members.Write(writer, nameof(value.maxHp), value.maxHp);
        Members.Write(writer, nameof(value.specialEnemiesKilled), value.specialEnemiesKilled);
        Members.Write(writer, nameof(value.bossKilled), value.bossKilled);
        Members.Write(writer, nameof(value.totalDamageDealt), value.totalDamageDealt);
        Members.Write(writer, nameof(value.totalDamageTaken), value.totalDamageTaken);
        Members.Write(writer, nameof(value.healthRestored), value.healthRestored);
        Members.Write(writer, nameof(value.totalKills), value.totalKills);
        Members.Write(writer, nameof(value.survivalTime), value.survivalTime);
        Members.Write(writer, nameof(value.totalSpawnedContainer), value.totalSpawnedContainer);
        Members.Write(writer, nameof(value.totalOpenedContainer), value.totalOpenedContainer);
        Members.Write(writer, nameof(value.totalOpenedGoldContainer), value.totalOpenedGoldContainer);
        Members.Write(writer, nameof(value.totalOpenedHealthContainer), value.totalOpenedHealthContainer);
        Members.Write(writer, nameof(value.totalOpenedMagnetContainer), value.totalOpenedMagnetContainer);
        Members.Write(writer, nameof(value.totalOpenedDoubleDamageContainer), value.totalOpenedDoubleDamageContainer);
        Members.Write(writer, nameof(value.totalOpenedBerserkContainer), value.totalOpenedBerserkContainer);
        Members.Write(writer, nameof(value.totalOpenedFreezeContainer), value.totalOpenedFreezeContainer);
        Members.Write(writer, nameof(value.totalOpenedDoubleXPContainer), value.totalOpenedDoubleXPContainer);
        // Of the collected counts, double damage, berserk, freeze and double XP are later summed
        // into one daily quest, while magnet and health go to quests of their own.
        Members.Write(writer, nameof(value.totalCollectedContainer), value.totalCollectedContainer);
        Members.Write(writer, nameof(value.totalCollectedGoldContainer), value.totalCollectedGoldContainer);
        Members.Write(writer, nameof(value.totalCollectedHealthContainer), value.totalCollectedHealthContainer);
        Members.Write(writer, nameof(value.totalCollectedMagnetContainer), value.totalCollectedMagnetContainer);
        Members.Write(
            writer,
            nameof(value.totalCollectedDoubleDamageContainer),
            value.totalCollectedDoubleDamageContainer
        );
        Members.Write(writer, nameof(value.totalCollectedBerserkContainer), value.totalCollectedBerserkContainer);
        Members.Write(writer, nameof(value.totalCollectedFreezeContainer), value.totalCollectedFreezeContainer);
        Members.Write(writer, nameof(value.totalCollectedDoubleXPContainer), value.totalCollectedDoubleXPContainer);
        Members.Write(writer, nameof(value.totalDroppedChest), value.totalDroppedChest);
        Members.Write(writer, nameof(value.totalCollectedChest), value.totalCollectedChest);
        Members.Write(writer, nameof(value.lives), value.lives);
        Lists.Write(writer, nameof(value.containerSpawnData), value.containerSpawnData, Cells.Writes);
        // Skill name to level. RunRestore looks each name up among the run's skills and leaves
        // out, with an error in the log, one that it cannot find.
        Lists.Write(
            writer,
            nameof(value.activeSkills),
            value.activeSkills,
            static (json, each) => json.WriteValue(each)
        );
        // Kept apart from the active and passive skills because RunRestore adds these a frame
        // later, once their parents' figures exist. It marks a skill that evolves as evolved and
        // does not use the level.
        Lists.Write(
            writer,
            nameof(value.evolveSkills),
            value.evolveSkills,
            static (json, each) => json.WriteValue(each)
        );
        Lists.Write(
            writer,
            nameof(value.passiveSkills),
            value.passiveSkills,
            static (json, each) => json.WriteValue(each)
        );
        // Keyed by the same skill names as the three tables above. A skill missing here is
        // restored without its damage total.
        Lists.Write(
            writer,
            nameof(value.skillTotalDamages),
            value.skillTotalDamages,
            static (json, each) => json.WriteValue(each)
        );
        Members.Write(writer, nameof(value.goldCollected), value.goldCollected);
        Members.Write(writer, nameof(value.silverKeysCollected), value.silverKeysCollected);
        Members.Write(writer, nameof(value.goldKeysCollected), value.goldKeysCollected);
        Members.Write(writer, nameof(value.revived), value.revived);
        Members.Write(writer, nameof(value.gameStart), value.gameStart);
        // RunRestore sets an encounter wave only for values above 0, so 0 resumes without one.
        Members.Write(writer, nameof(value.encounterWave), value.encounterWave);
        // Written as its number, so the enum's values are part of the save format: inserting a
        // member in the middle would change what existing saves mean. EncounterType.count is the
        // value that RunRestore takes as no encounter.
        Members.Write(writer, nameof(value.currentEncounterType), (int)value.currentEncounterType);
        Lists.Write(
            writer,
            nameof(value.swarmSpawnWaveIds),
            value.swarmSpawnWaveIds,
            static (json, each) => json.WriteValue(each)
        );
        // Each entry's parameter arrays carry meaning by position, agreed between WorldEntitySaver
        // and WorldEntityLoader; the writer passes them on as they are.
        Lists.Write(writer, nameof(value.entitySaveData), value.entitySaveData, Ground.Writes);
        Lists.Write(writer, nameof(value.enemyEntitySaveData), value.enemyEntitySaveData, Enemies.Writes);
        Members.Write(writer, nameof(value.healthBlessing), value.healthBlessing);
        Members.Write(writer, nameof(value.damageBlessing), value.damageBlessing);
        Members.Write(writer, nameof(value.speedBlessing), value.speedBlessing);
        // The three revive counts, like mapTaken, encounterTypeStr and encounterDone below, are
        // among the fields that ResetValues clears.
        Members.Write(writer, nameof(value.adReviveIndex), value.adReviveIndex);
        Members.Write(writer, nameof(value.tokenReviveIndex), value.tokenReviveIndex);
        Members.Write(writer, nameof(value.gemReviveIndex), value.gemReviveIndex);
        Members.Write(writer, nameof(value.mapTaken), value.mapTaken);
        // Written on the JsonWriter itself, which turns a null string into a JSON null, so the
        // property is present either way.
        writer.WritePropertyName(nameof(value.encounterTypeStr));
        writer.WriteValue(value.encounterTypeStr);
        Members.Write(writer, nameof(value.encounterDone), value.encounterDone);
    }
}

/// <summary>A grid cell of the snapshot, as the serializer would write it.</summary>
sealed class CellWriter : FieldWriter<SerializableVector2>
{
    /// <summary>
    /// Gives an object with x and y, such as {"x":3,"y":-2} if both are whole numbers, for each
    /// element of containerSpawnData.
    /// </summary>
    protected override void WriteMembers(JsonWriter writer, SerializableVector2 value)
    {
        Members.Write(writer, nameof(value.x), value.x);
        Members.Write(writer, nameof(value.y), value.y);
    }
}
