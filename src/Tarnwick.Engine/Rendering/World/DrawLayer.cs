using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>
/// One of the world's layers: a lower one is drawn first, whatever the y. The game names them at start-up, in
/// <see cref="EngineSettings.Layers"/>, and templates give them by name.
/// </summary>
[JsonConverter(typeof(DrawLayerConverter))]
public readonly record struct DrawLayer(int Depth)
{
    public override string ToString() => DrawLayers.Current.NameOf(this);
}

/// <summary>Reads and writes a layer by its name.</summary>
sealed class DrawLayerConverter : JsonConverter<DrawLayer>
{
    public override DrawLayer ReadJson(
        JsonReader reader,
        Type type,
        DrawLayer existing,
        bool hasExisting,
        JsonSerializer serializer
    ) =>
        reader.Value is string name
            ? DrawLayers.Current[name]
            : throw new JsonSerializationException($"A layer is named, not {reader.TokenType}.");

    public override void WriteJson(JsonWriter writer, DrawLayer value, JsonSerializer serializer) =>
        writer.WriteValue(value.ToString());
}
