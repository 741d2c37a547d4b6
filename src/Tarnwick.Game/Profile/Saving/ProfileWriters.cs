using Newtonsoft.Json;

namespace Tarnwick.Game;

// The profile is written whole at every card picked, and the serializer boxes every number, flag and enum that it reads
// from a field: some 1,500 for the talents and gear alone. These write the same JSON, member for member, straight from
// the fields, in the serializer's order (a class's own members before those it inherits). Reading is left to the
// serializer.

/// <summary>A level's talents, as the serializer would write them.</summary>
public sealed class TalentGroupWriter : FieldWriter<TalentGroupData>
{
    static readonly TalentWriter Talents = new();

    protected override void WriteMembers(JsonWriter writer, TalentGroupData value)
    {
        Members.Write(writer, nameof(value.id), value.id);
        Lists.Write(writer, nameof(value.talents), value.talents, Talents.Writes);
        Members.Write(writer, nameof(value.totalPurchased), value.totalPurchased);
    }
}

/// <summary>A talent, as the serializer would write it.</summary>
public sealed class TalentWriter : FieldWriter<TalentData>
{
    protected override void WriteMembers(JsonWriter writer, TalentData value)
    {
        Members.Write(writer, nameof(value.level), value.level);
        Members.Write(writer, nameof(value.purchased), value.purchased);
        Members.Write(writer, nameof(value.type), (int)value.type);
        Members.Write(writer, nameof(value.value), value.value);
        Members.Write(writer, nameof(value.price), value.price);
    }
}

/// <summary>A piece of gear, as the serializer would write it.</summary>
public sealed class GearWriter : FieldWriter<Gear>
{
    protected override void WriteMembers(JsonWriter writer, Gear value)
    {
        Members.Write(writer, nameof(value.archetypeIndex), value.archetypeIndex);
        Members.Write(writer, nameof(value.equipped), value.equipped);
        Members.Write(writer, nameof(value.level), value.level);
        Members.Write(writer, nameof(value.amount), value.amount);
        Members.Write(writer, nameof(value.rarity), (int)value.rarity);
        Members.Write(writer, nameof(value.hideType), (int)value.hideType);
        ItemMembers.Write(writer, value);
    }
}

/// <summary>Blueprints, as the serializer would write them.</summary>
public sealed class MaterialWriter : FieldWriter<ItemMaterial>
{
    protected override void WriteMembers(JsonWriter writer, ItemMaterial value)
    {
        Members.Write(writer, nameof(value.amount), value.amount);
        ItemMembers.Write(writer, value);
    }
}

/// <summary>Keys, as the serializer would write them.</summary>
public sealed class KeyWriter : FieldWriter<ItemKey>
{
    protected override void WriteMembers(JsonWriter writer, ItemKey value)
    {
        Members.Write(writer, nameof(value.subType), value.subType);
        Members.Write(writer, nameof(value.stageIndex), value.stageIndex);
        Members.Write(writer, nameof(value.amount), value.amount);
        ItemMembers.Write(writer, value);
    }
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
