using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// Premultiplied RGBA pixels that the host has yet to copy into the atlas texture, row after row from the start of
/// <see cref="Pixels"/>, which may be longer. The array is the atlas's again once the uploads are cleared.
/// </summary>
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

    /// <summary>Pixels of upload buffers kept for later pictures: enough for the largest that come in play.</summary>
    const int KeptPixels = 1 << 22;
    static readonly TextureRegion Nothing = new(null, 0, 0, 0, 0, default);

    readonly ShelfPacker _packer = new(width, height);
    readonly Stopwatch _spent = new();
    bool _patient;

    // A picture drawn in play at a size not drawn before must not leave garbage behind: its buffer comes from those
    // that earlier uploads have finished with.
    readonly List<uint[]> _handedOut = [];
    readonly List<uint[]> _spare = [];
    int _sparePixels;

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
        var ink = InkOf(pixels, across, down);
        Uploads.Add(
            new AtlasUpload(
                x,
                y,
                paddedWidth,
                paddedHeight,
                Padded(pixels, across, down, Buffer(paddedWidth * paddedHeight))
            )
        );
        _spent.Stop();

        // Rows run downward in the texture and upward on the screen.
        float left = x + Padding,
            bottom = y + Padding + down;
        return new TextureRegion(null, left / width, bottom / height, across / (float)width, -down / (float)height, ink)
        {
            IsOpaque = !pixels.ContainsAnyInRange(0u, AlmostOpaque),
        };
    }

    /// <summary>A buffer of at least this many pixels, from those whose uploads are over where one is large enough.</summary>
    uint[] Buffer(int length)
    {
        if (Uploads.Count == 0)
            TakeBackBuffers();

        var best = -1;
        for (var i = 0; i < _spare.Count; i++)
            if (_spare[i].Length >= length && (best < 0 || _spare[i].Length < _spare[best].Length))
                best = i;
        uint[] buffer;
        if (best < 0)
            buffer = new uint[length];
        else
        {
            buffer = _spare[best];
            _spare[best] = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            _sparePixels -= buffer.Length;
        }
        _handedOut.Add(buffer);
        return buffer;
    }

    /// <summary>Keeps the largest buffers of uploads that are over, the small ones being the easiest to make again.</summary>
    void TakeBackBuffers()
    {
        foreach (var done in _handedOut)
        {
            _spare.Add(done);
            _sparePixels += done.Length;
        }
        _handedOut.Clear();
        while (_sparePixels > KeptPixels)
        {
            var smallest = 0;
            for (var i = 1; i < _spare.Count; i++)
                if (_spare[i].Length < _spare[smallest].Length)
                    smallest = i;
            _sparePixels -= _spare[smallest].Length;
            _spare[smallest] = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
    }

    /// <summary>Repeats the outermost pixels, so that filtering never reads a neighbour and tiles meet cleanly.</summary>
    static uint[] Padded(ReadOnlySpan<uint> pixels, int across, int down, uint[] padded)
    {
        var stride = across + 2 * Padding;
        for (var y = 0; y < down + 2 * Padding; y++)
        {
            var source = pixels.Slice(Math.Clamp(y - Padding, 0, down - 1) * across, across);
            var row = padded.AsSpan(y * stride, stride);
            source.CopyTo(row[Padding..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }
        return padded;
    }

    static Rect InkOf(ReadOnlySpan<uint> pixels, int across, int down)
    {
        int left = across,
            right = -1,
            top = down,
            bottom = -1;
        for (var y = 0; y < down; y++)
        {
            var row = pixels.Slice(y * across, across);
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
