using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>
/// Premultiplied RGBA pixels that the host has yet to copy into the atlas texture, row after row from
/// <see cref="Start"/> in <see cref="Pixels"/>, which other uploads may share. The array is the atlas's again once the
/// uploads are cleared.
/// </summary>
public readonly record struct AtlasUpload(int X, int Y, int Width, int Height, uint[] Pixels, int Start = 0)
{
    public ReadOnlySpan<uint> Span => Pixels.AsSpan(Start, Width * Height);
}

/// <summary>
/// The one texture that holds every sprite in use. When it fills up, it starts again: each sprite then chooses its sizes
/// afresh, but a size that it still has in the atlas is not painted again. Rows that the frame has not drawn from make
/// way for new pictures.
/// </summary>
public sealed class Atlas(int width = Atlas.DefaultWidth, int height = Atlas.DefaultHeight)
{
    // Not a power of two: on a software renderer such rows would compete for the same cache lines.
    const int DefaultWidth = 4080;
    const int DefaultHeight = 4096;
    const int Padding = 1;
    const uint AlmostOpaque = 0xFEFFFFFF;
    const float SharpnessStep = 0.7f;
    const float FrameBudgetSeconds = 0.003f;

    /// <summary>The share of the rows that making room frees at least, so that the next picture rarely finds it full.</summary>
    const int RoomShare = 4;

    /// <summary>
    /// Pixels that one frame's uploads share at first, and at most: the buffer grows to what the busiest frame has
    /// needed, for one made that large at once slowed the launch.
    /// </summary>
    const int FirstStagedPixels = 1 << 18;

    const int MostStagedPixels = 1 << 22;
    static readonly TextureRegion Nothing = new(null, 0, 0, 0, 0, default);

    readonly ShelfPacker _packer = new(width, height);

    // Where the pictures since the last start would lie had the atlas been empty then: when they would not fit, it
    // starts again, so that which sizes each sprite shows does not hang on what the atlas still keeps.
    readonly ShelfPacker _plan = new(width, height);
#pragma warning disable RS0030 // A frame's painting budget is real time: past it, sprites make do rather than stall the frame.
    readonly Stopwatch _spent = new();
    TimeSpan Spent => _spent.Elapsed;

    void BeginPainting() => _spent.Start();

    void EndPainting() => _spent.Stop();

    void SpendNothing() => _spent.Reset();
#pragma warning restore RS0030

    // What the copies taken back this frame took to paint: a frame makes do with the sizes it has just when it would
    // have, had it painted them again.
    TimeSpan _claimed;
    bool _patient;

    // Rises with each drawing of a frame: a frame drawn again shows only what its last drawing drew.
    int _drawing;

    // A picture drawn in play at a size not drawn before must not leave garbage behind: it is painted on a canvas kept
    // for every picture, and staged for upload in a buffer that each frame's uploads share.
    SKBitmap? _scratch;
    SKCanvas? _canvas;
    uint[]? _staged;
    int _stagedPixels;
    int _unstagedPixels;

    public int Width => width;
    public int Height => height;
    public List<AtlasUpload> Uploads { get; } = [];

    /// <summary>Rises whenever the atlas starts again or frees rows, which voids the regions that they held.</summary>
    internal int Generation { get; private set; }

    /// <summary>Rises whenever the atlas starts again.</summary>
    internal int Starts { get; private set; }

    /// <summary>Below 1 only when the sprites of a single frame do not fit at full resolution.</summary>
    internal float Sharpness { get; private set; } = 1;

    /// <summary>Set when a picture found no room: the frame must be drawn again, after making some.</summary>
    internal bool Overflowed { get; private set; }

    /// <summary>Set when the pictures since the last start would not fit an empty atlas: it must start again.</summary>
    internal bool MustStart { get; private set; }

    /// <summary>Held while a sprite looks for its copy, or adds one: sprites are drawn on several threads at once.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Whether sprites should make do, for this frame, with a size they already have.</summary>
    internal bool IsOutOfTime => !_patient && (Spent + _claimed).TotalSeconds > FrameBudgetSeconds;

    internal void BeginFrame(bool patient)
    {
        _patient = patient;
        SpendNothing();
        _claimed = TimeSpan.Zero;
        BeginDrawing();
    }

    internal void BeginDrawing() => _drawing++;

    /// <summary>Notes that this drawing uses the region, whose row must then stay until the frame is shown.</summary>
    internal TextureRegion Drawn(TextureRegion region)
    {
        if (region.Shelf is { } shelf && shelf.Drawn != _drawing)
            shelf.Drawn = _drawing;
        return region;
    }

    /// <summary>
    /// Frees rows that this drawing has not used, those used longest ago first, until a share of the atlas is free; the
    /// pictures of this drawing, and their uploads, stay where they are. False when nothing could be freed.
    /// </summary>
    internal bool MakeRoom()
    {
        var freed = false;
        while (!freed || _packer.FreeRows < height / RoomShare)
        {
            Shelf? oldest = null;
            foreach (var shelf in _packer.Shelves)
                if (shelf.Drawn != _drawing && (oldest is null || shelf.Drawn < oldest.Drawn))
                    oldest = shelf;
            if (oldest is null)
                break;
            _packer.Free(oldest);
            freed = true;
        }
        if (!freed)
            return false;
        Overflowed = false;
        Generation++;
        return true;
    }

    /// <summary>Lets every sprite choose its sizes afresh, keeping the pixels where they are.</summary>
    internal void Start(bool coarser)
    {
        Sharpness = coarser ? Sharpness * SharpnessStep : 1;
        (Overflowed, MustStart) = (false, false);
        Starts++;
        Generation++;
        _plan.Clear();
    }

    /// <summary>Frees every row, this frame's too.</summary>
    internal void ClearPixels()
    {
        Overflowed = false;
        Generation++;
        Uploads.Clear();
        _packer.Clear();
    }

    internal void Empty(bool coarser)
    {
        Start(coarser);
        ClearPixels();
    }

    /// <summary>Takes back a region from before the atlas started again, as if it were painted now; or nothing.</summary>
    internal TextureRegion Claim(TextureRegion kept)
    {
        if (!Planned(kept.Room.Across, kept.Room.Down))
            return Nothing;
        _claimed += kept.Painting;
        return kept;
    }

    bool Planned(int paddedWidth, int paddedHeight)
    {
        if (!MustStart && _plan.TryPlace(paddedWidth, paddedHeight, out _, out _) is not null)
            return true;
        (Overflowed, MustStart) = (true, true);
        return false;
    }

    /// <param name="planned">Whether the picture is painted again, at a size that it had since the last start.</param>
    internal TextureRegion Add(PaintedSprite sprite, float scale, bool planned = false)
    {
        var across = Math.Max(1, (int)MathF.Round(sprite.Size.x * scale));
        var down = Math.Max(1, (int)MathF.Round(sprite.Size.y * scale));
        var (paddedWidth, paddedHeight) = (across + 2 * Padding, down + 2 * Padding);
        if (MustStart || !planned && !Planned(paddedWidth, paddedHeight))
            return Nothing;
        if (
            Overflowed
            || _packer.TryPlace(paddedWidth, paddedHeight, out var x, out var y, squeeze: true) is not { } shelf
        )
        {
            Overflowed = true;
            return Nothing;
        }
        shelf.Drawn = _drawing;

        var painting = Spent;
        BeginPainting();
        var canvas = CanvasFor(across, down);
        // The canvas outlives this picture: a painter that throws, or leaves a save behind, must not shift the next.
        var saved = canvas.Save();
        try
        {
            canvas.ClipRect(new SKRect(0, 0, across, down));
            canvas.Clear();
            sprite.Paint(canvas, across, down);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
        var stride = _scratch!.RowBytes / sizeof(uint);
        var pixels = MemoryMarshal.Cast<byte, uint>(_scratch.GetPixelSpan())[..((down - 1) * stride + across)];
        var ink = InkOf(pixels, stride, across, down);
        var (buffer, start) = Buffer(paddedWidth * paddedHeight);
        var padded = buffer.AsSpan(start, paddedWidth * paddedHeight);
        Pad(pixels, stride, across, down, padded);
        Uploads.Add(new AtlasUpload(x, y, paddedWidth, paddedHeight, buffer, start));
        EndPainting();

        // Rows run downward in the texture and upward on the screen.
        float left = x + Padding,
            bottom = y + Padding + down;
        return new TextureRegion(null, left / width, bottom / height, across / (float)width, -down / (float)height, ink)
        {
            IsOpaque = !padded.ContainsAnyInRange(0u, AlmostOpaque),
            Shelf = shelf,
            Room = (paddedWidth, paddedHeight),
            Painting = Spent - painting,
        };
    }

    /// <summary>The kept canvas, over pixels of at least this size; it grows only for a larger picture than before.</summary>
    SKCanvas CanvasFor(int across, int down)
    {
        if (_scratch is { } kept && kept.Width >= across && kept.Height >= down)
            return _canvas!;
        var (wide, high) = (Math.Max(across, _scratch?.Width ?? 0), Math.Max(down, _scratch?.Height ?? 0));
        _canvas?.Dispose();
        _scratch?.Dispose();
        _scratch = new SKBitmap(wide, high, SKColorType.Rgba8888, SKAlphaType.Premul);
        return _canvas = new SKCanvas(_scratch);
    }

    /// <summary>
    /// Room for this many pixels in the staging buffer, once the uploads before are over; or a buffer of its own.
    /// </summary>
    (uint[] Pixels, int Start) Buffer(int length)
    {
        if (Uploads.Count == 0)
        {
            // An atlas never takes more pixels than it holds, so a small one needs no more.
            var wanted = Math.Min(Math.Max(_stagedPixels + _unstagedPixels, FirstStagedPixels), MostStagedPixels);
            wanted = Math.Min(wanted, width * height);
            if (_staged is null || _staged.Length < wanted)
                _staged = new uint[wanted];
            (_stagedPixels, _unstagedPixels) = (0, 0);
        }
        if (_stagedPixels + length > _staged!.Length)
        {
            _unstagedPixels += length;
            return (new uint[length], 0);
        }
        var start = _stagedPixels;
        _stagedPixels += length;
        return (_staged, start);
    }

    /// <summary>Repeats the outermost pixels, so that filtering never reads a neighbour and tiles meet cleanly.</summary>
    static void Pad(ReadOnlySpan<uint> pixels, int stride, int across, int down, Span<uint> padded)
    {
        var paddedStride = across + 2 * Padding;
        for (var y = 0; y < down + 2 * Padding; y++)
        {
            var source = pixels.Slice(Math.Clamp(y - Padding, 0, down - 1) * stride, across);
            var row = padded.Slice(y * paddedStride, paddedStride);
            source.CopyTo(row[Padding..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }
    }

    static Rect InkOf(ReadOnlySpan<uint> pixels, int stride, int across, int down)
    {
        int left = across,
            right = -1,
            top = down,
            bottom = -1;
        for (var y = 0; y < down; y++)
        {
            var row = pixels.Slice(y * stride, across);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            (top, bottom) = (Math.Min(top, y), y);
        }
        if (bottom < 0)
            return default;

        // One empty pixel stays on each side, for the filter to fade into.
        (left, top) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        (right, bottom) = (Math.Min(right + 2, across), Math.Min(bottom + 2, down));
        return new Rect(
            left / (float)across,
            1 - bottom / (float)down,
            (right - left) / (float)across,
            (bottom - top) / (float)down
        );
    }
}
