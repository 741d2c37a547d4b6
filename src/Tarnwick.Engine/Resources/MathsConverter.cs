/*
 * Converts the engine's small maths types to and from JSON for Newtonsoft. Reading loads one whole
 * token, and its shape decides where each component comes from; writing flattens the value to
 * floats, then emits an array, a hex string or named members. One table gives the accepted types
 * and their member names, and its order must match the order of the floats written and of the
 * indices read.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>
/// Vectors read as <c>[x, y]</c>, as <c>{"x":…}</c> or as one number for every axis; rotations as Euler angles or as one
/// turn about z; colours as "#rrggbb" or <c>{"r":…}</c>; rectangles as <c>[x, y, width, height]</c>.
/// </summary>
/// <param name="terse">Whether to write arrays and hex, for authored files, or named members, for saves.</param>
sealed class MathsConverter(bool terse) : JsonConverter
{
    static readonly Dictionary<Type, string[]> Members = new()
    {
        [typeof(Vec2)] = ["x", "y"],
        [typeof(Vec3)] = ["x", "y", "z"],
        [typeof(Quat)] = ["x", "y", "z"],
        [typeof(Color)] = ["r", "g", "b", "a"],
        [typeof(Rect)] = ["x", "y", "width", "height"],
    };

    public override bool CanConvert(Type type) => Members.ContainsKey(Nullable.GetUnderlyingType(type) ?? type);

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        // Only a nullable type takes a null; for a plain one it falls through to Number, which
        // throws.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return token.Type == JTokenType.Null ? null : Read(token, underlying);
        return Read(token, type);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        float[] numbers = value switch
        {
            Vec2 v => [v.x, v.y],
            Vec3 v => [v.x, v.y, v.z],
            Quat { EulerAngles: var v } => [v.x, v.y, v.z],
            Color c => [c.r, c.g, c.b, c.a],
            Rect r => [r.x, r.y, r.width, r.height],
            _ => throw new ArgumentException($"Cannot write {value}.", nameof(value)),
        };
        // Zip pairs names with numbers by position: a Vec2 of 3 and 4 is saved as {"x":3,"y":4}.
        if (!terse)
            serializer.Serialize(writer, Members[value.GetType()].Zip(numbers).ToDictionary());
        else
            serializer.Serialize(writer, value is Color color ? color.ToHex() : numbers);
    }

    static object Read(JToken token, Type type)
    {
        if (type == typeof(Color) && token.Type == JTokenType.String)
            return Color.TryParse((string)token!, out var color) ? color : throw Invalid(token, type);
        // This must come before At, which would give a lone number to all three axes: 90 means
        // Euler(0, 0, 90).
        if (type == typeof(Quat) && token is JValue)
            return Quat.Euler(0, 0, Number(token, type));

        var names = Members[type];
        // For a Vec3, [5] gives (5, 0, 0), {"y":2} gives (0, 2, 0) and 5 gives (5, 5, 5). Items
        // beyond the last member are ignored.
        float At(int i, float absent = 0) =>
            token switch
            {
                JArray array => i < array.Count ? Number(array[i], type) : absent,
                JObject named => named[names[i]] is { } member ? Number(member, type) : absent,
                _ => Number(token, type),
            };

        return type.Name switch
        {
            nameof(Vec2) => new Vec2(At(0), At(1)),
            nameof(Vec3) => new Vec3(At(0), At(1), At(2)),
            nameof(Quat) => Quat.Euler(At(0), At(1), At(2)),
            nameof(Color) => new Color(At(0), At(1), At(2), At(3, absent: 1)),
            _ => new Rect(At(0), At(1), At(2), At(3)),
        };
    }

    /// <summary>
    /// The type is checked first because the cast alone would also parse a string such as "5".
    /// </summary>
    static float Number(JToken token, Type type) =>
        token.Type is JTokenType.Float or JTokenType.Integer ? (float)token : throw Invalid(token, type);

    static JsonSerializationException Invalid(JToken token, Type type) => new($"'{token}' is not a {type.Name}.");
}
