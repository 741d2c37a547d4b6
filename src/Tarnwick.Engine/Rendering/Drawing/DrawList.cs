using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>One frame as textured triangles, back to front, in screen units with y pointing up.</summary>
public sealed partial class DrawList(Atlas atlas)
{
    const int MinimumVertices = 1 << 10;

    readonly List<DrawBatch> _batches = [];
    readonly Stack<Rect> _clips = [];
    readonly Stack<(DrawBatch Batch, float PixelsPerUnit)> _targets = [];
    Vertex[] _vertices = [];
    int _count;
    DrawBatch _open;

    // A part uses the atlas of the list that it was last started for.
    Atlas _atlas = atlas;

    // Whether, as a part, it has covered everything drawn before it.
    bool _hidesWhatCameBefore;

    // A part borrows its vertices from its start until it is joined, so that parts hold vertices only while they draw.
    bool _borrows;
    int _lastCount;

    /// <summary>
    /// The vertices that parts borrow. Not the shared pool: parts are started on the worker threads and joined on this
    /// one, and the shared pool keeps its arrays by thread, so it would now and then make a new array in play.
    /// </summary>
    static class Borrowed
    {
        // Beyond a small array for each part, a few larger ones for the parts that hold a dense effect (sparks,
        // trails): each size twice the last, and half as many of it, up to one of these.
        const int LargestReserved = 1 << 14;

        static readonly List<Vertex[]> Free = [];
        static int _made;
        static bool _hasLadder;

        public static Vertex[] Rent(int length)
        {
            lock (Free)
            {
                // The smallest that will do, so that a small part never takes what a large one needs.
                var best = -1;
                for (var i = 0; i < Free.Count; i++)
                    if (Free[i].Length >= length && (best < 0 || Free[i].Length < Free[best].Length))
                        best = i;
                if (best >= 0)
                {
                    var found = Free[best];
                    Free[best] = Free[^1];
                    Free.RemoveAt(Free.Count - 1);
                    return found;
                }
            }
            Interlocked.Increment(ref _made);
            return new Vertex[BitOperations.RoundUpToPowerOf2((uint)length)];
        }

        public static void Reserve(int arrays)
        {
            lock (Free)
            {
                for (; _made < arrays; _made++)
                    Free.Add(new Vertex[MinimumVertices]);
                if (_hasLadder)
                    return;
                _hasLadder = true;
                for (var length = MinimumVertices * 2; length <= LargestReserved; length *= 2)
                for (var i = 0; i < LargestReserved / length; i++)
                    Free.Add(new Vertex[length]);
            }
        }

        public static void Return(Vertex[] vertices)
        {
            lock (Free)
                Free.Add(vertices);
        }
    }

    public Atlas Atlas => _atlas;
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _count);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>What lies behind everything.</summary>
    public Color Background { get; set; }

    /// <summary>Takes the rectangles given to every other member into screen units.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Real pixels to a screen unit.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    public void Begin(float pixelsPerUnit)
    {
        var screen = Screen.Bounds;
        _batches.Clear();
        _clips.Clear();
        _targets.Clear();
        _count = 0;
        _open = new DrawBatch(0, 0, null, null, screen, screen, false);
        (PixelsPerUnit, Transform, Background) = (pixelsPerUnit, Matrix3x2.Identity, Color.Black);
    }

    public void End() => Switch(_open);

    /// <summary>Makes room ahead for this many vertices, as doubling would reach it, so that a frame that big allocates none.</summary>
    internal void ReserveVertices(int vertices)
    {
        if (!_borrows && _vertices.Length < vertices)
            Array.Resize(ref _vertices, (int)BitOperations.RoundUpToPowerOf2((uint)vertices));
    }

    /// <summary>A list for drawing part of this one's frame on another thread, to be given back to <see cref="Append"/>.</summary>
    internal DrawList NewPart() => new(_atlas) { _borrows = true };

    /// <summary>A part made ahead, before there is a list to draw for: it takes its atlas when it is started.</summary>
    internal static DrawList SparePart() => new(null!) { _borrows = true };

    /// <summary>Makes sure that this many parts can borrow at once without a new array, while none is borrowing.</summary>
    internal static void ReserveParts(int parts) => Borrowed.Reserve(parts);

    /// <summary>Empties a part, and sets it to go on from where this list stands now.</summary>
    internal void StartPart(DrawList part)
    {
        part._batches.Clear();
        part._atlas = _atlas;
        (part._count, part._hidesWhatCameBefore) = (0, false);
        // A little more than it took when last joined, so that it seldom grows.
        if (part._vertices.Length == 0)
            part._vertices = Borrowed.Rent(Math.Max(part._lastCount + part._lastCount / 4, MinimumVertices));
        part._open = _open with { Start = 0, Clears = false };
        (part.PixelsPerUnit, part.Transform) = (PixelsPerUnit, Matrix3x2.Identity);
    }

    /// <summary>Adds what a part drew, as if it had been drawn here.</summary>
    internal void Append(DrawList part)
    {
        if (part._hidesWhatCameBefore)
            DropAllBefore();
        foreach (var batch in part._batches)
            AppendRun(batch, part);
        AppendRun(part._open with { Count = part._count - part._open.Start }, part);
        part._lastCount = part._count;
        part.GiveBack();
    }

    void AppendRun(DrawBatch run, DrawList part)
    {
        if (run.Clears || !SameState(run, _open))
            Switch(run);
        _open = _open with { Clears = run.Clears || _open.Clears };
        part._vertices.AsSpan(run.Start, run.Count).CopyTo(Reserve(run.Count));
    }

    static bool SameState(in DrawBatch a, in DrawBatch b) =>
        a.Texture == b.Texture && a.Target == b.Target && a.View == b.View && a.Clip == b.Clip;

    /// <summary>Confines what follows to the upright bounds of a rectangle, within any clip already pushed.</summary>
    public void PushClip(Rect rect)
    {
        _clips.Push(_open.Clip);
        Switch(_open with { Clip = Intersection(BoundsOf(rect), _open.Clip) });
    }

    public void PopClip() => Switch(_open with { Clip = _clips.Pop() });

    public bool IsVisible(Rect rect) => Intersection(BoundsOf(rect), _open.Clip) is { width: > 0, height: > 0 };

    /// <summary>Empties a texture and draws what follows into it; it shows the screen area <paramref name="view"/>.</summary>
    public void BeginTarget(RenderTexture target, Rect view)
    {
        _targets.Push((_open, PixelsPerUnit));
        Switch(_open with { Target = target, View = view, Clip = view });
        _open = _open with { Clears = true };
        PixelsPerUnit = target.Width / view.width;
    }

    public void EndTarget()
    {
        (var outer, PixelsPerUnit) = _targets.Pop();
        Switch(outer);
    }

    /// <summary>Finds a sprite's pixels for drawing it at a size in screen units.</summary>
    internal TextureRegion Use(Sprite sprite, float width, float height)
    {
        var region = sprite.Resolve(_atlas, ScaleOf(sprite, width, height) * PixelsPerUnit);
        if (region.Texture != _open.Texture)
            Switch(_open with { Texture = region.Texture });
        return region;
    }

    /// <summary>Screen units to a unit of the picture, for drawing it at a size in screen units.</summary>
    internal static float ScaleOf(Sprite sprite, float width, float height)
    {
        var (across, up) = (width / sprite.Size.x, height / sprite.Size.y);
        // A picture stretched far along one side would otherwise be rasterised huge along both.
        return MathF.Min(MathF.Max(across, up), 2 * MathF.Min(across, up));
    }

    /// <summary>Adds four corners in order around their outline.</summary>
    internal void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var (first, second) = (Shows(a, b, c), Shows(a, c, d));
        if (first && second)
        {
            var room = Reserve(6);
            (room[0], room[1], room[2]) = (a, b, c);
            (room[3], room[4], room[5]) = (a, c, d);
        }
        else if (first)
            Triangle(a, b, c);
        else if (second)
            Triangle(a, c, d);
    }

    void Triangle(in Vertex a, in Vertex b, in Vertex c)
    {
        if (!Shows(a, b, c))
            return;
        var room = Reserve(3);
        (room[0], room[1], room[2]) = (a, b, c);
    }

    // Colours are premultiplied, so without alpha at any corner a triangle neither adds light nor covers anything:
    // a fading particle's last frames, a number's faded outline.
    static bool Shows(in Vertex a, in Vertex b, in Vertex c) =>
        (a.Paint.Color | b.Paint.Color | c.Paint.Color) >> 24 != 0;

    /// <summary>A vertex that shows the point (x, y) of a picture, from (0, 0) bottom left to (1, 1).</summary>
    internal static Vertex Corner(TextureRegion region, Vector2 position, float x, float y, PackedPaint paint) =>
        new(position, region.U + x * region.Width, region.V + y * region.Height, paint);

    /// <summary>Forgets the frame so far if what comes next hides it all. A screen often lies over several others.</summary>
    void DropWhatIsHidden(in Matrix3x2 square)
    {
        var (near, far) = (square.Translation, Vector2.Transform(Vector2.One, square));
        var covers = near is { X: <= 0, Y: <= 0 } && far.X >= Screen.Width && far.Y >= Screen.Height;
        if (!covers || square.M12 != 0 || square.M21 != 0 || _open.Target is not null || _open.Clip != Screen.Bounds)
            return;
        DropAllBefore();
        _hidesWhatCameBefore = true;
    }

    void DropAllBefore()
    {
        _batches.RemoveAll(static batch => batch.Target is null);
        _open = _open with { Start = _count };
    }

    Span<Vertex> Reserve(int count)
    {
        // A joined part can bring more than twice the room there is.
        if (_count + count > _vertices.Length)
            Grow(Math.Max(_vertices.Length * 2, _count + count));
        _count += count;
        return _vertices.AsSpan(_count - count, count);
    }

    void Grow(int length)
    {
        length = Math.Max(length, MinimumVertices);
        if (!_borrows)
        {
            Array.Resize(ref _vertices, length);
            return;
        }
        var larger = Borrowed.Rent(length);
        _vertices.AsSpan(0, _count).CopyTo(larger);
        GiveBack();
        _vertices = larger;
    }

    void GiveBack()
    {
        if (_vertices.Length > 0)
            Borrowed.Return(_vertices);
        _vertices = [];
    }

    void Switch(DrawBatch next)
    {
        if (_count > _open.Start || _open.Clears)
            _batches.Add(_open with { Count = _count - _open.Start });
        _open = next with { Start = _count, Clears = false };
    }

    Rect BoundsOf(Rect rect)
    {
        var m = Transform;
        var centre = Vector2.Transform(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2), m);
        var width = MathF.Abs(m.M11 * rect.width) + MathF.Abs(m.M21 * rect.height);
        var height = MathF.Abs(m.M12 * rect.width) + MathF.Abs(m.M22 * rect.height);
        return new Rect(centre.X - width / 2, centre.Y - height / 2, width, height);
    }

    static Rect Intersection(Rect a, Rect b)
    {
        var (x, y) = (MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
        var (right, top) = (MathF.Min(a.x + a.width, b.x + b.width), MathF.Min(a.y + a.height, b.y + b.height));
        return new Rect(x, y, MathF.Max(right - x, 0), MathF.Max(top - y, 0));
    }
}
