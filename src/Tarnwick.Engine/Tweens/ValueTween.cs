namespace Tarnwick.Engine;

/// <summary>Takes one value to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    readonly Blend<T> _blend;

    // With a target, the accessors take it and capture nothing, so that a tween of a widget or an object makes no closure.
    readonly object? _target;
    readonly Delegate _get;
    readonly Delegate _set;
    T _start;
    T _end;

    /// <summary>The value that a given start displaced.</summary>
    T? _displaced;

    internal ValueTween(Blend<T> blend, Func<T> get, Action<T> set, T end, float seconds)
        : base(seconds) => (_blend, _get, _set, _end) = (blend, get, set, end);

    internal ValueTween(Blend<T> blend, object target, Func<object, T> get, Action<object, T> set, T end, float seconds)
        : base(seconds) => (_blend, _target, _get, _set, _end) = (blend, target, get, set, end);

    /// <summary>Starts at the given value, which is shown at once.</summary>
    public ValueTween<T> From(T start)
    {
        _displaced = Get();
        Set(_start = start);
        return this;
    }

    internal override void Reverse()
    {
        var current = Get();
        From(IsRelative ? _blend.Add(current, _end) : _end);
        (_end, IsRelative) = (current, false);
    }

    private protected override float Prepare()
    {
        if (_displaced is null)
            _start = Get();
        if (IsRelative)
            _end = _blend.Add(_start, _end);
        return _blend.Distance(_start, _end);
    }

    private protected override void Apply(float progress, int loop)
    {
        if (LoopMode == LoopMode.Incremental)
            progress += loop;
        Set(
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
            Set(displaced);
        else if (begun || _displaced is not null)
            Set(_start);
    }

    T Get() => _target is null ? ((Func<T>)_get)() : ((Func<object, T>)_get)(_target);

    void Set(T value)
    {
        if (_target is null)
            ((Action<T>)_set)(value);
        else
            ((Action<object, T>)_set)(_target, value);
    }
}
