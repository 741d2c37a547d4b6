using SkiaSharp;

namespace Tarnwick.Engine;

partial class PaintedSprite
{
    // One thread paints them all, one after another: few are asked for at once, and the caller goes on meanwhile.
    static readonly Lock Queue = new();
    static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    static Task _backlog = Task.CompletedTask;

    // Replaced whole as each is done, so that a reader never sees one half made.
    PaintedPixels[] _ahead = [];
    List<(int Across, int Down)>? _asked;

    /// <summary>Done once every picture asked for so far has been painted ahead.</summary>
    internal static Task Backlog
    {
        get
        {
            lock (Queue)
                return _backlog;
        }
    }

    internal override void PaintAhead(float pixelsPerUnit)
    {
        var scale = ScaleOf(LevelAt(pixelsPerUnit, sharpness: 1, _lastLevel));
        // Rounded as the atlas rounds a copy's size.
        var size = (Math.Max(1, (int)MathF.Round(Size.x * scale)), Math.Max(1, (int)MathF.Round(Size.y * scale)));
        lock (Queue)
        {
            _asked ??= [];
            if (_asked.Contains(size))
                return;
            _asked.Add(size);
            _backlog = _backlog.ContinueWith(_ => Keep(size.Item1, size.Item2), TaskScheduler.Default);
        }
    }

    void Keep(int across, int down)
    {
        SKImage pixels;
        try
        {
            using var painted = ToBitmap(across, down);
            pixels = SKImage.FromBitmap(painted);
        }
        catch (Exception)
        {
            // The atlas paints it again when it is first drawn, and reports what goes wrong there.
            return;
        }
        Volatile.Write(ref _ahead, [.. _ahead, new PaintedPixels(across, down, pixels)]);
    }

    /// <summary>Copies the pixels painted ahead for this size onto the canvas, if there are any.</summary>
    bool CopyPaintedAhead(SKCanvas canvas, int across, int down)
    {
        foreach (var copy in Volatile.Read(ref _ahead))
        {
            if (copy.Across != across || copy.Down != down)
                continue;
            canvas.DrawImage(copy.Pixels, 0, 0, Exact, Copying);
            return true;
        }
        return false;
    }

    sealed record PaintedPixels(int Across, int Down, SKImage Pixels);
}
