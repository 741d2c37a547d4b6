using Newtonsoft.Json;

namespace Tarnwick.Game;

// The profile is written whole at every card picked, and the serializer boxes every number, flag and enum that it reads
// from a field: some 1,500 for the talents and gear alone. These write the same JSON, member for member, straight from
// the fields, in the serializer's order (a class's own members before those it inherits). Reading is left to the
// serializer.

/// <summary>A level's talents, as the serializer would write them.</summary>
public sealed class TalentGroupWriter : JsonConverter<TalentGroupData>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, TalentGroupData? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Members.Write(writer, nameof(value.id), value.id);
        writer.WritePropertyName(nameof(value.talents));
        if (value.talents is null)
            writer.WriteNull();
        else
        {
            writer.WriteStartArray();
            foreach (var talent in value.talents)
                TalentWriter.Write(writer, talent);
            writer.WriteEndArray();
        }
        Members.Write(writer, nameof(value.totalPurchased), value.totalPurchased);
        writer.WriteEndObject();
    }

    public override TalentGroupData ReadJson(
        JsonReader reader,
        Type type,
        TalentGroupData? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}

/// <summary>A talent, as the serializer would write it.</summary>
public sealed class TalentWriter : JsonConverter<TalentData>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, TalentData? value, JsonSerializer serializer) =>
        Write(writer, value);

    internal static void Write(JsonWriter writer, TalentData? value)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Members.Write(writer, nameof(value.level), value.level);
        Members.Write(writer, nameof(value.purchased), value.purchased);
        Members.Write(writer, nameof(value.type), (int)value.type);
        Members.Write(writer, nameof(value.value), value.value);
        Members.Write(writer, nameof(value.price), value.price);
        writer.WriteEndObject();
    }

    public override TalentData ReadJson(
        JsonReader reader,
        Type type,
        TalentData? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}

/// <summary>A piece of gear, as the serializer would write it.</summary>
public sealed class GearWriter : JsonConverter<Gear>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, Gear? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Members.Write(writer, nameof(value.archetypeIndex), value.archetypeIndex);
        Members.Write(writer, nameof(value.equipped), value.equipped);
        Members.Write(writer, nameof(value.level), value.level);
        Members.Write(writer, nameof(value.amount), value.amount);
        Members.Write(writer, nameof(value.rarity), (int)value.rarity);
        Members.Write(writer, nameof(value.hideType), (int)value.hideType);
        ItemMembers.Write(writer, value);
        writer.WriteEndObject();
    }

    public override Gear ReadJson(
        JsonReader reader,
        Type type,
        Gear? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}

/// <summary>Blueprints, as the serializer would write them.</summary>
public sealed class MaterialWriter : JsonConverter<ItemMaterial>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, ItemMaterial? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Members.Write(writer, nameof(value.amount), value.amount);
        ItemMembers.Write(writer, value);
        writer.WriteEndObject();
    }

    public override ItemMaterial ReadJson(
        JsonReader reader,
        Type type,
        ItemMaterial? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}

/// <summary>Keys, as the serializer would write them.</summary>
public sealed class KeyWriter : JsonConverter<ItemKey>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, ItemKey? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Members.Write(writer, nameof(value.subType), value.subType);
        Members.Write(writer, nameof(value.stageIndex), value.stageIndex);
        Members.Write(writer, nameof(value.amount), value.amount);
        ItemMembers.Write(writer, value);
        writer.WriteEndObject();
    }

    public override ItemKey ReadJson(
        JsonReader reader,
        Type type,
        ItemKey? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}

static class ItemMembers
{
    /// <summary>What every item saves, after its own members.</summary>
    public static void Write(JsonWriter writer, Item item)
    {
        Members.Write(writer, nameof(item.slot), (int)item.slot);
        Members.Write(writer, nameof(item.type), (int)item.type);
    }
}
