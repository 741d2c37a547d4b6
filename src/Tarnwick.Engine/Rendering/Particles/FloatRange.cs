/*
 * Holds a span's two ends and picks values between them by share or by dice.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>A span to draw a value from. In JSON: a number, or <c>[min, max]</c>.</summary>
[JsonConverter(typeof(TokenReader<FloatRange>))]
public readonly record struct FloatRange(float Min, float Max) : IReadFromToken<FloatRange>
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>
    /// The ends keep their written order, unsorted.
    /// </summary>
    public static FloatRange Read(JToken token) =>
        token switch
        {
            JArray { Count: 2 } pair => new FloatRange((float)pair[0], (float)pair[1]),
            JValue value => (float)value,
            _ => throw new FormatException("a range is a number or [min, max]"),
        };

    /// <summary>
    /// The share is not clamped: from 2 to 6, 0.25 gives 3 and 1.5 gives 8.
    /// </summary>
    public float At(float share) => Min + (Max - Min) * share;

    /// <summary>
    /// Equal ends take no roll, so widening a fixed value shifts later rolls of the same dice.
    /// </summary>
    internal float Roll(RandomStream dice) => Min == Max ? Min : dice.Range(Min, Max);
}
