/*
 * Keeps a set of layers as one bit each in a uint, and passes JSON through the same range check as
 * layers given in code.
 */
using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>A set of layers, written in JSON as their numbers: <c>[6, 12]</c>.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
        {
            // A uint shift uses only the low five bits of its count, so unchecked, 32 would set
            // layer 0.
            if (layer is < 0 or >= LayerCount)
                throw new ArgumentOutOfRangeException(nameof(layers), layer, $"Layers run from 0 to {LayerCount - 1}.");
            // Duplicates merge: 6, 12, 6 gives 64 + 4096 = 4160.
            bits |= 1u << layer;
        }
        return new(bits);
    }

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    sealed class Converter : JsonConverter<LayerMask>
    {
        /// <summary>
        /// A JSON null becomes an empty span, hence an empty mask.
        /// </summary>
        public override LayerMask ReadJson(
            JsonReader reader,
            Type objectType,
            LayerMask existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => Of(serializer.Deserialize<int[]>(reader));

        /// <summary>
        /// Writes in ascending order, whatever order was read.
        /// </summary>
        public override void WriteJson(JsonWriter writer, LayerMask value, JsonSerializer serializer) =>
            serializer.Serialize(writer, Enumerable.Range(0, LayerCount).Where(value.Contains));
    }
}
