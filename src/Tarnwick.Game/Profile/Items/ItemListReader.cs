using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Game;

/// <summary>
/// Reads a list of items back as the kinds they were written as, told apart by their type, since the save holds no
/// type names: read as plain items they would lose their amounts. Writing is left to the serializer.
/// </summary>
public sealed class ItemListReader : JsonConverter<List<Item>>
{
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, List<Item>? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    public override List<Item>? ReadJson(
        JsonReader reader,
        Type objectType,
        List<Item>? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var items = new List<Item>();
        foreach (var element in JArray.Load(reader))
        {
            if (element is not JObject written)
            {
                items.Add(element.ToObject<Item>(serializer)!);
                continue;
            }
            var type = written.Value<int?>(nameof(Item.type)) is { } number ? (ItemType)number : ItemType.Gear;
            items.Add(
                type == ItemType.Skill ? written.ToObject<ItemSkill>(serializer)! : Fill(type, written, serializer)
            );
        }
        return items;
    }

    static Item Fill(ItemType type, JObject written, JsonSerializer serializer)
    {
        var item = Item.CreateItemFromType(type, isQuestionMark: false);
        using var members = written.CreateReader();
        serializer.Populate(members, item);
        return item;
    }
}
