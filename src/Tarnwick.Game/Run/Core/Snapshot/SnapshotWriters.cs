using Newtonsoft.Json;

namespace Tarnwick.Game;

// The serializer boxes every number that it reads from a field, and a snapshot holds thousands of them, written every
// few seconds. These write the same JSON, member for member, straight from the fields. Reading is left to the
// serializer.

/// <summary>Writes a saved enemy as the serializer would, without boxing its numbers.</summary>
public sealed class EnemySnapshotWriter : JsonConverter<EnemyEntitySaveData>
{
    static readonly WrittenOnceConverter EnemyData = new();

    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, EnemyEntitySaveData? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Write(writer, nameof(value.health), value.health);
        Write(writer, nameof(value.healthMultiplier), value.healthMultiplier);
        Write(writer, nameof(value.damageMultiplier), value.damageMultiplier);
        Write(writer, nameof(value.xpAmount), value.xpAmount);
        Write(writer, nameof(value.lastActiveTime), value.lastActiveTime);
        Write(writer, nameof(value.isHorde), value.isHorde);
        Write(writer, nameof(value.isElite), value.isElite);
        Write(writer, nameof(value.isMinion), value.isMinion);
        Write(writer, nameof(value.isSwarm), value.isSwarm);
        Write(writer, nameof(value.isBossEncounter), value.isBossEncounter);
        Write(writer, nameof(value.enemyChapterIndex), value.enemyChapterIndex);
        writer.WritePropertyName(nameof(value.enemyData));
        if (value.enemyData is null)
            writer.WriteNull();
        else
            EnemyData.WriteJson(writer, value.enemyData, serializer);
        Write(writer, nameof(value.xPos), value.xPos);
        Write(writer, nameof(value.yPos), value.yPos);
        Write(writer, nameof(value.zPos), value.zPos);
        Write(writer, nameof(value.directionXPos), value.directionXPos);
        Write(writer, nameof(value.directionYPos), value.directionYPos);
        Write(writer, nameof(value.directionZPos), value.directionZPos);
        Write(writer, nameof(value.isWaiting), value.isWaiting);
        Write(writer, nameof(value.poolWave), value.poolWave);
        writer.WriteEndObject();
    }

    public override EnemyEntitySaveData ReadJson(
        JsonReader reader,
        Type type,
        EnemyEntitySaveData? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();

    internal static void Write(JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }

    internal static void Write(JsonWriter writer, string name, int value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }

    internal static void Write(JsonWriter writer, string name, bool value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }
}

/// <summary>Writes a saved thing on the ground as the serializer would, without boxing its numbers.</summary>
public sealed class GroundSnapshotWriter : JsonConverter<EntitySaveData>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, EntitySaveData? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        EnemySnapshotWriter.Write(writer, nameof(value.type), (int)value.type);
        EnemySnapshotWriter.Write(writer, nameof(value.xPos), value.xPos);
        EnemySnapshotWriter.Write(writer, nameof(value.yPos), value.yPos);
        EnemySnapshotWriter.Write(writer, nameof(value.zPos), value.zPos);
        Write(writer, nameof(value.intParams), value.intParams, static (json, each) => json.WriteValue(each));
        Write(writer, nameof(value.boolParams), value.boolParams, static (json, each) => json.WriteValue(each));
        Write(writer, nameof(value.floatParams), value.floatParams, static (json, each) => json.WriteValue(each));
        Write(writer, nameof(value.stringParams), value.stringParams, static (json, each) => json.WriteValue(each));
        writer.WriteEndObject();
    }

    static void Write<T>(JsonWriter writer, string name, T[]? values, Action<JsonWriter, T> write)
    {
        writer.WritePropertyName(name);
        if (values is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var each in values)
            write(writer, each);
        writer.WriteEndArray();
    }

    public override EntitySaveData ReadJson(
        JsonReader reader,
        Type type,
        EntitySaveData? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}
