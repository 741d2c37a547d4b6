using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>The streak behind a moving object. Its curves run from the head to the tail.</summary>
public sealed class TrailView : RibbonView
{
    const float ShortestStep = 0.3f;

    // Farther than anything flies in a frame: the object was put somewhere new.
    const float Jump = 8;

    static readonly Curve Dwindling = Curve.Even(1, 0);

    // Enough marks of each size made ahead that a busy frame seldom lends a new array.
    static readonly (int Length, int Count)[] MarksAhead = [(8, 96), (16, 64), (32, 48), (64, 2)];

    // Where it has been, oldest first, from _first on: lent while it has any, so that trails made in play take
    // what those gone before gave back.
    (Vec3 Point, double Time)[] _marks = [];
    int _first;
    int _count;

    public TrailView() => (Taper, Fade, Order) = (Dwindling, Dwindling, -1);

    public float Seconds { get; set; } = 0.25f;

    /// <summary>Makes the arrays that trails borrow for their marks, so that a busy field makes none.</summary>
    internal static void ReserveMarks()
    {
        foreach (var (length, count) in MarksAhead)
            Lent<(Vec3, double)>.Reserve(length, count);
    }

    public void Clear()
    {
        (_first, _count) = (0, 0);
        Lent<(Vec3, double)>.Return(ref _marks);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        var (position, now) = (Owner.Position, Playhead.Seconds);
        var step = _count > 0 ? (position - _marks[_first + _count - 1].Point).Length : ShortestStep;
        if (step > Jump)
            Clear();
        if (step >= ShortestStep)
            Mark(position, now);
        while (_count > 1 && now - _marks[_first + 1].Time > Seconds)
            (_first, _count) = (_first + 1, _count - 1);
    }

    void Mark(Vec3 position, double now)
    {
        if (_first + _count == _marks.Length)
        {
            // Slide back to the start while there is room, so that a steady trail keeps the array it has: another
            // would cost the same copy, and the lock besides.
            if (_count < _marks.Length)
                Array.Copy(_marks, _first, _marks, 0, _count);
            else
                Lent<(Vec3, double)>.Grow(ref _marks, _count, _count + 1);
            _first = 0;
        }
        _marks[_first + _count++] = (position, now);
    }

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var now = Playhead.Seconds;
        var path = ScratchPath();
        path.Add((Owner.Position, 0));
        for (var i = _first + _count - 1; i >= _first; i--)
            path.Add((_marks[i].Point, MathF.Min((float)(now - _marks[i].Time) / Seconds, 1)));
        DrawThrough(draw, view, CollectionsMarshal.AsSpan(path), Width * Owner.WorldScale.x);
    }
}
