using System.Runtime.InteropServices;

namespace Tarnwick.Desktop;

/// <summary>
/// The triangles of a draw list that can change a pixel, in runs that say whether they need the shader's grey. A
/// software renderer sets up every triangle it is given, even one wholly outside the clip or without any alpha, and a
/// crowd's particles and shadows give it many of those.
/// </summary>
sealed class VisibleTriangles
{
    const uint GreyBits = 0xFF00;

    readonly List<(DrawBatch Batch, bool Greys)> _runs = [];
    Vertex[] _vertices = new Vertex[1 << 14];
    int _count;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _count);
    public ReadOnlySpan<(DrawBatch Batch, bool Greys)> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <param name="window">The pixels that the window's batches fill; a target's batches fill the whole target.</param>
    public void Pick(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<DrawBatch> batches, Rect window)
    {
        _runs.Clear();
        _count = 0;
        // Grown by doubling, as a crowd's lists creep upward: each step is a large object.
        if (_vertices.Length < vertices.Length)
            _vertices = new Vertex[Math.Max(vertices.Length, 2 * _vertices.Length)];
        foreach (var batch in batches)
            Keep(batch, vertices.Slice(batch.Start, batch.Count), Bounds(batch, window));
    }

    /// <summary>The batch's clip, grown by a pixel so that rounding the scissor can never lose a triangle.</summary>
    static Rect Bounds(in DrawBatch batch, Rect window)
    {
        var pixels = batch.Target is { } target ? new Rect(0, 0, target.Width, target.Height) : window;
        var (across, up) = (batch.View.width / pixels.width, batch.View.height / pixels.height);
        var clip = batch.Clip;
        return new Rect(clip.x - across, clip.y - up, clip.width + 2 * across, clip.height + 2 * up);
    }

    void Keep(in DrawBatch batch, ReadOnlySpan<Vertex> triangles, Rect bounds)
    {
        var (right, top) = (bounds.x + bounds.width, bounds.y + bounds.height);
        // Only the first run of a batch empties its target.
        var (start, greys, clears) = (_count, false, batch.Clears);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // Without alpha at any corner the shader gives nothing to add and nothing to cover.
            if ((a.Paint.Color | b.Paint.Color | c.Paint.Color) >> 24 == 0)
                continue;
            var (p, q, r) = (a.Position, b.Position, c.Position);
            if (
                MathF.Max(p.X, MathF.Max(q.X, r.X)) < bounds.x
                || MathF.Min(p.X, MathF.Min(q.X, r.X)) > right
                || MathF.Max(p.Y, MathF.Max(q.Y, r.Y)) < bounds.y
                || MathF.Min(p.Y, MathF.Min(q.Y, r.Y)) > top
            )
                continue;
            var grey = ((a.Paint.Effects | b.Paint.Effects | c.Paint.Effects) & GreyBits) != 0;
            if (grey != greys && _count > start)
            {
                End(batch, start, greys, clears);
                (start, clears) = (_count, false);
            }
            greys = grey;
            _vertices[_count] = a;
            _vertices[_count + 1] = b;
            _vertices[_count + 2] = c;
            _count += 3;
        }
        End(batch, start, greys, clears);
    }

    void End(in DrawBatch batch, int start, bool greys, bool clears)
    {
        if (_count > start || clears)
            _runs.Add((batch with { Start = start, Count = _count - start, Clears = clears }, greys));
    }
}
