using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A band through a row of points. A round picture gives it round ends.</summary>
public abstract class RibbonView : Drawable
{
    const float JitterStep = 0.9f;
    const float JittersPerSecond = 24;
    const int MostJitterSteps = 48;
    const float LongestMitre = 1.6f;

    // Each thread has its own, for ribbons are drawn at the same time on several, and a ribbon's draw leaves nothing in
    // them for the next: so many ribbons made in play share a few lists that have grown, where each grew its own.
    // Shared by the band and its core, and each found once.
    [ThreadStatic]
    static Scratch? _scratch;

    sealed class Scratch
    {
        public readonly List<Knot> Knots = [];
        public readonly List<Vector2> Headings = [];
        public readonly List<Vector2> Tangents = [];
        public readonly List<(Vec3 Point, float Along)> Path = [];
    }

    static Scratch Lists => _scratch ??= new();

    /// <summary>An empty list of points for this thread, to hand to <see cref="DrawThrough"/>.</summary>
    private protected static List<(Vec3 Point, float Along)> ScratchPath()
    {
        var path = Lists.Path;
        path.Clear();
        return path;
    }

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
        var lists = Lists;
        Project(lists.Knots, view, points, width * pose.ScaleY);
        if (lists.Knots.Count < 2)
            return;
        FindTangents(lists);
        Strip(lists, draw, Sprite ?? Discs.Soft, 1, new Paint(view.Faded(Color, pose.Alpha)) { Additive = Additive });
        if (Core > 0)
            Strip(lists, draw, Discs.Firm, Core, view.Faded(CoreColor, pose.Alpha * Color.a));
    }

    void Project(List<Knot> knots, in Projection view, ReadOnlySpan<(Vec3 Point, float Along)> points, float width)
    {
        knots.Clear();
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
                if (knots.Count == 0 || Vector2.DistanceSquared(at, knots[^1].At) > 1)
                    knots.Add(new Knot(at, width / 2 * scale * Taper.At(along), along, Fade.At(along)));
            }
        }
    }

    void Strip(Scratch lists, DrawList draw, Sprite sprite, float widthShare, Paint paint)
    {
        var (knots, tangents) = (lists.Knots, lists.Tangents);
        var thickness = 2 * widthShare * knots[knots.Count / 2].HalfWidth;
        var region = draw.Use(sprite, thickness * sprite.Size.x / sprite.Size.y, thickness);
        (Vertex Low, Vertex High) previous = default;
        var (first, last) = Stretched ? (0, knots.Count - 1) : (-1, knots.Count);
        for (var i = first; i <= last; i++)
        {
            var index = Math.Clamp(i, 0, knots.Count - 1);
            var (knot, beyondEnd) = (knots[index], i - index);
            var tangent = tangents[index] * (knot.HalfWidth * widthShare);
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
    static void FindTangents(Scratch lists)
    {
        var (knots, headings, tangents) = (lists.Knots, lists.Headings, lists.Tangents);
        headings.Clear();
        for (var i = 0; i < knots.Count - 1; i++)
            headings.Add(Vector2.Normalize(knots[i + 1].At - knots[i].At));
        tangents.Clear();
        for (var i = 0; i < knots.Count; i++)
        {
            var arriving = headings[Math.Max(i - 1, 0)];
            var middle = (arriving + headings[Math.Min(i, knots.Count - 2)]) / 2;
            var length = middle.Length();
            tangents.Add(length < 0.01f ? arriving : middle / length * MathF.Min(1 / length, LongestMitre));
        }
    }

    // The alpha is found once for the band and its core.
    readonly record struct Knot(Vector2 At, float HalfWidth, float Along, float Alpha);
}
