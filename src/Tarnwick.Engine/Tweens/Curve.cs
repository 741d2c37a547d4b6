namespace Tarnwick.Engine;

/// <summary>A smooth authored curve through (time, value) keys, flat before the first and after the last.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] _keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = [.. keys.OrderBy(key => key.Time)];
    }

    public float At(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        var i = 0;
        while (time >= _keys[i + 1].Time)
            i++;

        var span = _keys[i + 1].Time - _keys[i].Time;
        var t = (time - _keys[i].Time) / span;
        var rise = _keys[i + 1].Value - _keys[i].Value;
        var bend = (1 - t) * (Slope(i) * span - rise) - t * (Slope(i + 1) * span - rise);
        return _keys[i].Value + t * rise + t * (1 - t) * bend;
    }

    float Slope(int key)
    {
        var before = _keys[Math.Max(key - 1, 0)];
        var after = _keys[Math.Min(key + 1, _keys.Length - 1)];
        var value = _keys[key].Value;

        // Level at a peak or a trough, so that the curve turns at the key and not beyond it.
        var turns = key > 0 && key < _keys.Length - 1 && (value - before.Value) * (after.Value - value) <= 0;
        return turns ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
    }
}
