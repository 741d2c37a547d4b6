using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>The streak behind a moving object. Its curves run from the head to the tail.</summary>
public sealed class TrailView : RibbonView
{
    const float ShortestStep = 0.3f;

    // Farther than anything flies in a frame: the object was put somewhere new.
    const float Jump = 8;

    static readonly Curve Dwindling = Curve.Even(1, 0);
    readonly List<(Vec3 Point, float Along)> _path = [];
    readonly List<(Vec3 Point, double Time)> _marks = [];

    public TrailView() => (Taper, Fade, Order) = (Dwindling, Dwindling, -1);

    public float Seconds { get; set; } = 0.25f;

    public void Clear() => _marks.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        var (position, now) = (Owner.Position, Playhead.Seconds);
        var step = _marks.Count > 0 ? (position - _marks[^1].Point).Length : ShortestStep;
        if (step > Jump)
            Clear();
        if (step >= ShortestStep)
            _marks.Add((position, now));
        while (_marks.Count > 1 && now - _marks[1].Time > Seconds)
            _marks.RemoveAt(0);
    }

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var now = Playhead.Seconds;
        _path.Clear();
        _path.Add((Owner.Position, 0));
        for (var i = _marks.Count - 1; i >= 0; i--)
            _path.Add((_marks[i].Point, MathF.Min((float)(now - _marks[i].Time) / Seconds, 1)));
        DrawThrough(draw, view, CollectionsMarshal.AsSpan(_path), Width * Owner.WorldScale.x);
    }
}
