using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A band through a row of points. A round picture gives it round ends.</summary>
public abstract class RibbonView : Drawable
{
    const float JitterStep = 0.9f;
    const float JittersPerSecond = 24;
    const int MostJitterSteps = 48;
    const float LongestMitre = 1.6f;

    // Each ribbon has its own, for ribbons may be drawn at the same time. Shared by the band and its core, and each
    // found once.
    readonly List<Knot> _knots = [];
    readonly List<Vector2> _headings = [];
    readonly List<Vector2> _tangents = [];

    protected RibbonView() => Layer = DrawLayers.Current.Ribbons;

    /// <summary>A soft disc unless given.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the picture is stretched from end to end, instead of making the ends from its two halves.</summary>
    public bool Stretched { get; set; }

    public float Width { get; set; } = 0.6f;
    public Color Color { get; set; } = Color.White;
    public float Additive { get; set; }

    /// <summary>The share of the width taken by a bright inner line; 0 for none.</summary>
    public float Core { get; set; }
    public Color CoreColor { get; set; } = Color.White;

    /// <summary>Width from the first point to the last.</summary>
    public Curve Taper { get; set; } = Curve.One;

    /// <summary>Alpha from the first point to the last.</summary>
    public Curve Fade { get; set; } = Curve.One;

    /// <summary>How far it crackles from side to side, in world units.</summary>
    public float Jitter { get; set; }

    /// <summary>Its scale and alpha, over the time since it was enabled.</summary>
    public MotionClip? Clip { get; set; }

    protected internal override float Reach => float.PositiveInfinity;

    /// <summary>Draws through world points, each with its share of the way along.</summary>
    private protected void DrawThrough(
        DrawList draw,
        in Projection view,
        ReadOnlySpan<(Vec3 Point, float Along)> points,
        float width
    )
    {
        var pose = Clip?.Sample("", Playhead.Seconds) ?? Pose.Rest;
        Project(view, points, width * pose.ScaleY);
        if (_knots.Count < 2)
            return;
        FindTangents();
        Strip(draw, Sprite ?? Discs.Soft, 1, new Paint(view.Faded(Color, pose.Alpha)) { Additive = Additive });
        if (Core > 0)
            Strip(draw, Discs.Firm, Core, view.Faded(CoreColor, pose.Alpha * Color.a));
    }

    void Project(in Projection view, ReadOnlySpan<(Vec3 Point, float Along)> points, float width)
    {
        _knots.Clear();
        var noise = new Noise(Serial, (int)(Playhead.Seconds * JittersPerSecond), 0);
        for (var i = 0; i < points.Length; i++)
        {
            var (from, to) = (points[Math.Max(i - 1, 0)], points[i]);
            var span = to.Point - from.Point;
            var steps = Jitter > 0 ? Math.Clamp((int)(span.Length / JitterStep), 1, MostJitterSteps) : 1;
            var side = steps > 1 ? new Vec3(span.z - span.y, span.x, 0).Normalized : default;
            for (var step = 1; step <= steps; step++)
            {
                var share = step / (float)steps;
                var point = from.Point + span * share;
                if (step < steps)
                    point += side * (Jitter * (noise.Next() * 2 - 1));
                var along = float.Lerp(from.Along, to.Along, share);
                var at = view.Point(point, out var scale);
                if (_knots.Count == 0 || Vector2.DistanceSquared(at, _knots[^1].At) > 1)
                    _knots.Add(new Knot(at, width / 2 * scale * Taper.At(along), along, Fade.At(along)));
            }
        }
    }

    void Strip(DrawList draw, Sprite sprite, float widthShare, Paint paint)
    {
        var thickness = 2 * widthShare * _knots[_knots.Count / 2].HalfWidth;
        var region = draw.Use(sprite, thickness * sprite.Size.x / sprite.Size.y, thickness);
        (Vertex Low, Vertex High) previous = default;
        var (first, last) = Stretched ? (0, _knots.Count - 1) : (-1, _knots.Count);
        for (var i = first; i <= last; i++)
        {
            var index = Math.Clamp(i, 0, _knots.Count - 1);
            var (knot, beyondEnd) = (_knots[index], i - index);
            var tangent = _tangents[index] * (knot.HalfWidth * widthShare);
            var (at, normal) = (knot.At + tangent * beyondEnd, new Vector2(-tangent.Y, tangent.X));
            var u = Stretched ? knot.Along : 0.5f + beyondEnd / 2f;
            var packed = (paint with { Color = paint.Color with { a = paint.Color.a * knot.Alpha } }).Pack();
            var (low, high) = (
                DrawList.Corner(region, at - normal, u, 0, packed),
                DrawList.Corner(region, at + normal, u, 1, packed)
            );
            if (i > first)
                draw.Quad(previous.Low, low, high, previous.High);
            previous = (low, high);
        }
    }

    /// <summary>The direction at each knot, longer at a bend so that the band keeps its width.</summary>
    void FindTangents()
    {
        _headings.Clear();
        for (var i = 0; i < _knots.Count - 1; i++)
            _headings.Add(Vector2.Normalize(_knots[i + 1].At - _knots[i].At));
        _tangents.Clear();
        for (var i = 0; i < _knots.Count; i++)
        {
            var arriving = _headings[Math.Max(i - 1, 0)];
            var middle = (arriving + _headings[Math.Min(i, _knots.Count - 2)]) / 2;
            var length = middle.Length();
            _tangents.Add(length < 0.01f ? arriving : middle / length * MathF.Min(1 / length, LongestMitre));
        }
    }

    // The alpha is found once for the band and its core.
    readonly record struct Knot(Vector2 At, float HalfWidth, float Along, float Alpha);
}
