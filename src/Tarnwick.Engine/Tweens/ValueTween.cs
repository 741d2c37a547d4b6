/*
 * Moves a value from a start to an end through delegates that read and write it, while the blend
 * does the arithmetic. Prepare settles both ends and returns their distance, Apply writes the
 * value for a progress, and Undo writes the start or the displaced value back. From and Reverse
 * write at once, and Prepare then keeps that start instead of reading one.
 */
namespace Tarnwick.Engine;

/// <summary>Takes one value to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    readonly Blend<T> _blend;
    readonly Func<T> _get;
    readonly Action<T> _set;
    T _start;
    T _end;

    /// <summary>The value that a given start displaced.</summary>
    T? _displaced;

    internal ValueTween(Blend<T> blend, Func<T> get, Action<T> set, T end, float seconds)
        : base(seconds) => (_blend, _get, _set, _end) = (blend, get, set, end);

    /// <summary>Starts at the given value, which is shown at once.</summary>
    public ValueTween<T> From(T start)
    {
        _displaced = _get();
        _set(_start = start);
        return this;
    }

    internal override void Reverse()
    {
        // Read before From overwrites it: at 10, a relative end of 5 shows 15 and runs back to 10.
        var current = _get();
        From(IsRelative ? _blend.Add(current, _end) : _end);
        (_end, IsRelative) = (current, false);
    }

    private protected override float Prepare()
    {
        if (_displaced is null)
            _start = _get();
        if (IsRelative)
            _end = _blend.Add(_start, _end);
        return _blend.Distance(_start, _end);
    }

    private protected override void Apply(float progress, int loop)
    {
        // Loop 2 at progress 0.5 blends at 2.5, a step further along than loop 1.
        if (LoopMode == LoopMode.Incremental)
            progress += loop;
        _set(
            progress switch
            {
                0 => _start,
                1 => _end,
                _ => _blend.Lerp(_start, _end, progress),
            }
        );
    }

    private protected override void Undo(bool begun, bool restore)
    {
        if (_displaced is { } displaced && restore)
            _set(displaced);
        else if (begun || _displaced is not null)
            _set(_start);
    }
}
