using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A sprite that keeps a copy in the atlas for each size at which it is drawn.</summary>
class PaintedSprite(string name, Vec2 size, Action<SKCanvas> paint) : Sprite(name, size)
{
    const int SmallestPixels = 8;
    const int LevelsPerDoubling = 3;
    const int LevelCount = 24;

    // Up to half size, bilinear filtering still reads every pixel.
    const int ReusableLevelsAbove = 2;

    TextureRegion?[]? _levels;
    Atlas? _atlas;
    int _generation;

    // The last region given out, and the sizes known to lead to it. Levels rise with the size, and what a level finds
    // stays the same until the atlas empties, so any size between two of those leads there too.
    TextureRegion? _last;
    int _lastLevel;
    float _smallest;
    float _largest;

    /// <summary>The longest side worth rasterising; soft pictures gain nothing from more.</summary>
    public int MaxPixels { get; init; } = int.MaxValue;

    public override SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.x, height / Size.y);
        paint(canvas);
        return bitmap;
    }

    internal override TextureRegion Resolve(Atlas atlas, float pixelsPerUnit)
    {
        if (_levels is null || _atlas != atlas || _generation != atlas.Generation)
            (_levels, _atlas, _generation, _last) = (new TextureRegion?[LevelCount], atlas, atlas.Generation, null);

        var longest = MathF.Max(Size.x, Size.y);
        var pixels = MathF.Min(longest * pixelsPerUnit * atlas.Sharpness, MaxPixels);
        if (_last is { } last && pixels >= _smallest && pixels <= _largest)
            return last;

        var level = LevelFor(pixels);
        for (var i = level; i <= level + ReusableLevelsAbove && i < LevelCount; i++)
            if (_levels[i] is { } ready)
                return Remember(ready, level, pixels);
        if (atlas.IsOutOfTime && Nearest(level) is { } standIn)
            return standIn;

        var scale = SmallestPixels * MathF.Pow(2, level / (float)LevelsPerDoubling) / longest;
        return Remember(_levels[level] = atlas.Add(this, scale), level, pixels);
    }

    TextureRegion Remember(TextureRegion region, int level, float pixels)
    {
        if (_last is not null && level == _lastLevel)
            (_smallest, _largest) = (MathF.Min(_smallest, pixels), MathF.Max(_largest, pixels));
        else
            (_last, _lastLevel, _smallest, _largest) = (region, level, pixels, pixels);
        return region;
    }

    static int LevelFor(float pixels) =>
        pixels > SmallestPixels
            ? (int)
                MathF.Min(MathF.Ceiling(MathF.Log2(pixels / SmallestPixels) * LevelsPerDoubling - 0.1f), LevelCount - 1)
            : 0;

    TextureRegion? Nearest(int level)
    {
        for (var i = level; i < LevelCount; i++)
            if (_levels![i] is { } larger)
                return larger;
        for (var i = level; i >= 0; i--)
            if (_levels![i] is { } smaller)
                return smaller;
        return null;
    }
}
