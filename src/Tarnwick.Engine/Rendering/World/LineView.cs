using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>A beam or bolt through points that the game sets.</summary>
public sealed class LineView : RibbonView
{
    readonly List<Vec3> _points = [];

    /// <summary>Whether the points, and the width, follow the object instead of being fixed in the world.</summary>
    public bool Local { get; set; }

    public Vec3[] Points
    {
        get => [.. _points];
        set
        {
            _points.Clear();
            _points.AddRange(value);
        }
    }

    /// <summary>New points start at the origin.</summary>
    [NotCopied]
    public int PointCount
    {
        get => _points.Count;
        set
        {
            if (value < _points.Count)
                _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value)
                _points.Add(default);
        }
    }

    public void SetPoint(int index, Vec3 point) => _points[index] = point;

    public void AddPoint(Vec3 point) => _points.Add(point);

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var path = ScratchPath();
        for (var i = 0; i < _points.Count; i++)
            path.Add((Local ? Owner.ToWorld(_points[i]) : _points[i], i / MathF.Max(_points.Count - 1, 1)));
        DrawThrough(draw, view, CollectionsMarshal.AsSpan(path), Local ? Width * Owner.WorldScale.x : Width);
    }
}
