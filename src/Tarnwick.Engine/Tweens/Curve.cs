using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>
/// A value over the time 0 to 1 that passes smoothly through its keys and never overshoots them. In JSON: a number,
/// evenly spaced keys <c>[0, 1, 0]</c>, or timed keys <c>"0:0 0.2:1 1:0"</c>.
/// </summary>
[JsonConverter(typeof(TokenReader<Curve>))]
public sealed class Curve : IReadFromToken<Curve>
{
    public static readonly Curve One = Even(1);

    readonly (float Time, float Value)[] _keys;
    readonly float[] _slopes;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time <= pair.First.Time))
            throw new FormatException("a curve needs keys whose times rise");
        _keys = keys;
        _slopes = [.. keys.Select((_, index) => SlopeAt(index))];
    }

    public static Curve Even(params float[] values) =>
        new([.. values.Select((value, index) => (index / MathF.Max(values.Length - 1, 1), value))]);

    public static Curve Read(JToken token) =>
        token.Type switch
        {
            JTokenType.Array => Even([.. token.Values<float>()]),
            JTokenType.String => new([
                .. token.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Key),
            ]),
            _ => Even((float)token),
        };

    /// <summary>The highest value it takes, which is its highest key's.</summary>
    public float Highest => _keys.Max(key => key.Value);

    /// <summary>Where the last key lies; from there on the value stays the same.</summary>
    public float LastTime => _keys[^1].Time;

    public float At(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time >= to.Time)
                continue;
            var span = to.Time - from.Time;
            var t = (time - from.Time) / span;
            var bend = span * t * (1 - t) * (_slopes[i - 1] * (1 - t) - _slopes[i] * t);
            return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
        }
        return _keys[^1].Value;
    }

    float SlopeAt(int index)
    {
        var last = _keys.Length - 1;
        if (last == 0)
            return 0;
        // A curve that ends where it began is likely a loop, so its two ends share a slope.
        var closed = _keys[0].Value == _keys[last].Value;
        var before = Secant(
            index > 0 ? index - 1
            : closed ? last - 1
            : 0
        );
        var after = Secant(
            index < last ? index
            : closed ? 0
            : last - 1
        );
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float Secant(int index) =>
        (_keys[index + 1].Value - _keys[index].Value) / (_keys[index + 1].Time - _keys[index].Time);

    static (float, float) Key(string text) =>
        text.Split(':') is [var time, var value]
            ? (float.Parse(time, CultureInfo.InvariantCulture), float.Parse(value, CultureInfo.InvariantCulture))
            : throw new FormatException($"'{text}' is not time:value");
}
