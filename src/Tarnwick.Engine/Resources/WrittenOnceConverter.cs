using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>For a member that hundreds of records share and that never changes: its JSON is made once and repeated.</summary>
public sealed class WrittenOnceConverter : JsonConverter
{
    static readonly ConditionalWeakTable<object, string> Written = [];

    public override bool CanRead => false;

    public override bool CanConvert(Type type) => !type.IsValueType;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        Write(writer, value!);

    public static void Write(JsonWriter writer, object value) =>
        writer.WriteRawValue(Written.GetValue(value, Json.Write));

    public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
