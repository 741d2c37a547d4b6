using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>Premultiplied RGBA pixels that the host has yet to copy into the atlas texture.</summary>
public readonly record struct AtlasUpload(int X, int Y, int Width, int Height, uint[] Pixels);

/// <summary>The one texture that holds every sprite in use. When it fills up, it starts again.</summary>
public sealed class Atlas(int width = Atlas.DefaultWidth, int height = Atlas.DefaultHeight)
{
    // Not a power of two: on a software renderer such rows would compete for the same cache lines.
    const int DefaultWidth = 4080;
    const int DefaultHeight = 4096;
    const int Padding = 1;
    const uint AlmostOpaque = 0xFEFFFFFF;
    const float SharpnessStep = 0.7f;
    const float FrameBudgetSeconds = 0.003f;
    static readonly TextureRegion Nothing = new(null, 0, 0, 0, 0, default);

    readonly ShelfPacker _packer = new(width, height);
    readonly Stopwatch _spent = new();
    bool _patient;

    public int Width => width;
    public int Height => height;
    public List<AtlasUpload> Uploads { get; } = [];

    /// <summary>Rises whenever the atlas is emptied, which voids every region given out before.</summary>
    internal int Generation { get; private set; }

    /// <summary>Below 1 only when the sprites of a single frame do not fit at full resolution.</summary>
    internal float Sharpness { get; private set; } = 1;

    internal bool Overflowed { get; private set; }

    /// <summary>Held while a sprite looks for its copy, or adds one: sprites are drawn on several threads at once.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Whether sprites should make do, for this frame, with a size they already have.</summary>
    internal bool IsOutOfTime => !_patient && _spent.Elapsed.TotalSeconds > FrameBudgetSeconds;

    internal void BeginFrame(bool patient)
    {
        _patient = patient;
        _spent.Reset();
    }

    internal void Empty(bool coarser)
    {
        Sharpness = coarser ? Sharpness * SharpnessStep : 1;
        Overflowed = false;
        Generation++;
        Uploads.Clear();
        _packer.Clear();
    }

    internal TextureRegion Add(Sprite sprite, float scale)
    {
        var across = Math.Max(1, (int)MathF.Round(sprite.Size.x * scale));
        var down = Math.Max(1, (int)MathF.Round(sprite.Size.y * scale));
        var (paddedWidth, paddedHeight) = (across + 2 * Padding, down + 2 * Padding);
        if (Overflowed || !_packer.TryPlace(paddedWidth, paddedHeight, out var x, out var y))
        {
            Overflowed = true;
            return Nothing;
        }

        _spent.Start();
        using var bitmap = sprite.ToBitmap(across, down);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (ink, outline) = InkOf(pixels, across, down);
        Uploads.Add(new AtlasUpload(x, y, paddedWidth, paddedHeight, Padded(pixels, across, down)));
        _spent.Stop();

        // Rows run downward in the texture and upward on the screen.
        float left = x + Padding,
            bottom = y + Padding + down;
        return new TextureRegion(null, left / width, bottom / height, across / (float)width, -down / (float)height, ink)
        {
            IsOpaque = !pixels.ContainsAnyInRange(0u, AlmostOpaque),
            Outline = outline,
        };
    }

    /// <summary>Repeats the outermost pixels, so that filtering never reads a neighbour and tiles meet cleanly.</summary>
    static uint[] Padded(ReadOnlySpan<uint> pixels, int across, int down)
    {
        var stride = across + 2 * Padding;
        var padded = new uint[stride * (down + 2 * Padding)];
        for (var y = 0; y < down + 2 * Padding; y++)
        {
            var source = pixels.Slice(Math.Clamp(y - Padding, 0, down - 1) * across, across);
            var row = padded.AsSpan(y * stride, stride);
            source.CopyTo(row[Padding..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }
        return padded;
    }

    /// <summary>
    /// The box around the pixels that are not empty, and an outline that cuts its empty corners off along the
    /// diagonals. Both keep every point at which filtering still reads one of those pixels.
    /// </summary>
    static (Rect Box, Vector2[]? Outline) InkOf(ReadOnlySpan<uint> pixels, int across, int down)
    {
        int left = across,
            right = -1,
            top = down,
            bottom = -1;
        // The least and greatest x + y and x − y of the pixels, row by row from the top.
        int leastSum = int.MaxValue,
            mostSum = int.MinValue,
            leastDifference = int.MaxValue,
            mostDifference = int.MinValue;
        for (var y = 0; y < down; y++)
        {
            var row = pixels.Slice(y * across, across);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            var last = row.LastIndexOfAnyExcept(0u);
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            (top, bottom) = (Math.Min(top, y), y);
            (leastSum, mostSum) = (Math.Min(leastSum, first + y), Math.Max(mostSum, last + y));
            (leastDifference, mostDifference) = (
                Math.Min(leastDifference, first - y),
                Math.Max(mostDifference, last - y)
            );
        }
        if (bottom < 0)
            return default;

        // One empty pixel stays on each side, for the filter to fade into.
        (left, top) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        (right, bottom) = (Math.Min(right + 2, across), Math.Min(bottom + 2, down));
        var box = new Rect(
            left / (float)across,
            1 - bottom / (float)down,
            (right - left) / (float)across,
            (bottom - top) / (float)down
        );

        // Filtering reads a pixel from points less than a pixel from its centre along each axis, which reach 1 below
        // and 3 above its corner's x + y, and 2 either side of its x − y. Half a pixel more, as for the box.
        Span<Vector2> outline = stackalloc Vector2[8];
        Span<Vector2> cut = stackalloc Vector2[8];
        (outline[0], outline[1], outline[2], outline[3]) = (
            new(left, top),
            new(right, top),
            new(right, bottom),
            new(left, bottom)
        );
        var (corners, whole) = (4, (right - left) * (bottom - top));
        corners = Cut(outline, corners, cut, new(1, 1), leastSum - 1.5f, whole);
        corners = Cut(cut, corners, outline, new(-1, -1), -(mostSum + 3.5f), whole);
        corners = Cut(outline, corners, cut, new(1, -1), leastDifference - 2.5f, whole);
        corners = Cut(cut, corners, outline, new(-1, 1), -(mostDifference + 2.5f), whole);
        if (corners == 4)
            return (box, null);
        var shape = new Vector2[corners];
        for (var i = 0; i < corners; i++)
            shape[i] = new Vector2(outline[i].X / across, 1 - outline[i].Y / down);
        return (box, shape);
    }

    /// <summary>
    /// Keeps the part of a convex outline where <c>Dot(point, normal) ≥ least</c>, if that saves enough area to be
    /// worth another corner; otherwise copies it whole.
    /// </summary>
    static int Cut(ReadOnlySpan<Vector2> from, int count, Span<Vector2> to, Vector2 normal, float least, float whole)
    {
        const float LeastShareWorthACorner = 0.02f;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (from[i], from[(i + 1) % count]);
            var (sideA, sideB) = (Vector2.Dot(a, normal) - least, Vector2.Dot(b, normal) - least);
            if (sideA >= 0)
                to[kept++] = a;
            if (sideA >= 0 != sideB >= 0)
                to[kept++] = a + (b - a) * (sideA / (sideA - sideB));
        }
        // A corner cut off along a diagonal adds one corner, and more would not fit.
        if (kept > count + 1 || kept < 3 || Area(from[..count]) - Area(to[..kept]) < LeastShareWorthACorner * whole)
        {
            from[..count].CopyTo(to);
            return count;
        }
        return kept;
    }

    static float Area(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Length; i++)
            twice += Vector2.Cross(outline[i], outline[(i + 1) % outline.Length]);
        return MathF.Abs(twice) / 2;
    }
}
