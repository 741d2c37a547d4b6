using Newtonsoft.Json;

namespace Tarnwick.Game;

// The serializer boxes every number that it reads from a field, and a snapshot holds thousands of them, written every
// few seconds. These write the same JSON, member for member, straight from the fields. Reading is left to the
// serializer.

/// <summary>Writes a saved enemy as the serializer would, without boxing its numbers.</summary>
public sealed class EnemySnapshotWriter : FieldWriter<EnemyEntitySaveData>
{
    protected override void WriteMembers(JsonWriter writer, EnemyEntitySaveData value)
    {
        Members.Write(writer, nameof(value.health), value.health);
        Members.Write(writer, nameof(value.healthMultiplier), value.healthMultiplier);
        Members.Write(writer, nameof(value.damageMultiplier), value.damageMultiplier);
        Members.Write(writer, nameof(value.xpAmount), value.xpAmount);
        Members.Write(writer, nameof(value.lastActiveTime), value.lastActiveTime);
        Members.Write(writer, nameof(value.isHorde), value.isHorde);
        Members.Write(writer, nameof(value.isElite), value.isElite);
        Members.Write(writer, nameof(value.isMinion), value.isMinion);
        Members.Write(writer, nameof(value.isSwarm), value.isSwarm);
        Members.Write(writer, nameof(value.isBossEncounter), value.isBossEncounter);
        Members.Write(writer, nameof(value.enemyChapterIndex), value.enemyChapterIndex);
        writer.WritePropertyName(nameof(value.enemyData));
        if (value.enemyData is null)
            writer.WriteNull();
        else
            WrittenOnceConverter.Write(writer, value.enemyData);
        Members.Write(writer, nameof(value.xPos), value.xPos);
        Members.Write(writer, nameof(value.yPos), value.yPos);
        Members.Write(writer, nameof(value.zPos), value.zPos);
        Members.Write(writer, nameof(value.directionXPos), value.directionXPos);
        Members.Write(writer, nameof(value.directionYPos), value.directionYPos);
        Members.Write(writer, nameof(value.directionZPos), value.directionZPos);
        Members.Write(writer, nameof(value.isWaiting), value.isWaiting);
        Members.Write(writer, nameof(value.poolWave), value.poolWave);
    }
}

/// <summary>Writes a saved thing on the ground as the serializer would, without boxing its numbers.</summary>
public sealed class GroundSnapshotWriter : FieldWriter<EntitySaveData>
{
    protected override void WriteMembers(JsonWriter writer, EntitySaveData value)
    {
        Members.Write(writer, nameof(value.type), (int)value.type);
        Members.Write(writer, nameof(value.xPos), value.xPos);
        Members.Write(writer, nameof(value.yPos), value.yPos);
        Members.Write(writer, nameof(value.zPos), value.zPos);
        Lists.Write(writer, nameof(value.intParams), value.intParams, static (json, each) => json.WriteValue(each));
        Lists.Write(writer, nameof(value.boolParams), value.boolParams, static (json, each) => json.WriteValue(each));
        Lists.Write(writer, nameof(value.floatParams), value.floatParams, static (json, each) => json.WriteValue(each));
        Lists.Write(
            writer,
            nameof(value.stringParams),
            value.stringParams,
            static (json, each) => json.WriteValue(each)
        );
    }
}
