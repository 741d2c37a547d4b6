using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A sprite that keeps a copy in the atlas for each size at which it is drawn.</summary>
partial class PaintedSprite(string name, Vec2 size, Action<SKCanvas> paint) : Sprite(name, size)
{
    const int SmallestPixels = 8;
    const int LevelsPerDoubling = 3;
    const int LevelCount = 24;

    // Up to half size, bilinear filtering still reads every pixel.
    const int ReusableLevelsAbove = 2;

    // Where each level's sizes begin, so that finding a level takes a few comparisons instead of a logarithm.
    static readonly float[] LevelStarts = StartsOfLevels();

    // Renewed under the atlas's lock when the atlas changes, and read without it only once renewed.
    Levels? _cache;

    // The level of the last size asked for: a sprite is mostly drawn at about the same size, many times a frame.
    int _lastLevel;

    /// <summary>The longest side worth rasterising; soft pictures gain nothing from more.</summary>
    public int MaxPixels { get; init; } = int.MaxValue;

    public override SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, width, height);
        return bitmap;
    }

    /// <summary>
    /// Paints the picture over the canvas's pixels from (0, 0) to (<paramref name="width"/>, <paramref name="height"/>).
    /// </summary>
    internal void Paint(SKCanvas canvas, int width, int height)
    {
        if (CopyPaintedAhead(canvas, width, height))
            return;
        canvas.Scale(width / Size.x, height / Size.y);
        paint(canvas);
    }

    internal override TextureRegion Resolve(Atlas atlas, float pixelsPerUnit)
    {
        var level = _lastLevel = LevelAt(pixelsPerUnit, atlas.Sharpness, _lastLevel);
        var cache = Volatile.Read(ref _cache);
        if (cache is not null && cache.Holds(atlas) && Volatile.Read(ref cache.Found[level]) is { } found)
            return atlas.Drawn(found);

        // Sprites are drawn on several threads at once, and the atlas takes one picture at a time.
        lock (atlas.Gate)
        {
            cache = _cache;
            if (cache?.Atlas != atlas)
                Volatile.Write(ref _cache, cache = new Levels(atlas));
            else if (!cache.Holds(atlas))
                cache.Renew();
            return atlas.Drawn(Find(atlas, cache, level));
        }
    }

    TextureRegion Find(Atlas atlas, Levels cache, int level)
    {
        if (cache.Found[level] is { } settled)
            return settled;
        for (var i = level; i <= level + ReusableLevelsAbove && i < LevelCount; i++)
            if (cache.Made[i] is { } ready)
                return Found(
                    cache,
                    level,
                    ready.IsInAtlas ? ready : cache.Made[i] = atlas.Add(this, ScaleOf(i), planned: true)
                );
        if (atlas.IsOutOfTime && Nearest(cache, level) is { } standIn)
            return standIn;
        if (cache.Kept[level] is { IsInAtlas: true } kept)
            return atlas.Claim(kept) is var claimed && ReferenceEquals(claimed, kept)
                ? Found(cache, level, cache.Made[level] = kept)
                : claimed;
        return Found(cache, level, cache.Made[level] = atlas.Add(this, ScaleOf(level)));
    }

    int LevelAt(float pixelsPerUnit, float sharpness, int guess) =>
        LevelOf(MathF.Min(MathF.Max(Size.x, Size.y) * pixelsPerUnit * sharpness, MaxPixels), guess);

    /// <summary>The pixels to a unit of the picture at which a level is painted.</summary>
    float ScaleOf(int level) =>
        SmallestPixels * MathF.Pow(2, level / (float)LevelsPerDoubling) / MathF.Max(Size.x, Size.y);

    static TextureRegion Found(Levels cache, int level, TextureRegion region)
    {
        Volatile.Write(ref cache.Found[level], region);
        return region;
    }

    static int LevelOf(float pixels, int guess)
    {
        if (
            (guess == 0 || LevelStarts[guess - 1] <= pixels)
            && (guess == LevelStarts.Length || pixels < LevelStarts[guess])
        )
            return guess;
        var (low, high) = (0, LevelStarts.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (LevelStarts[middle] <= pixels)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    static int LevelFor(float pixels) =>
        pixels > SmallestPixels
            ? (int)
                MathF.Min(MathF.Ceiling(MathF.Log2(pixels / SmallestPixels) * LevelsPerDoubling - 0.1f), LevelCount - 1)
            : 0;

    /// <summary>The smallest size of each level above the first, found by halving the range of floats.</summary>
    static float[] StartsOfLevels()
    {
        var starts = new float[LevelCount - 1];
        for (var level = 1; level < LevelCount; level++)
        {
            var (below, atOrAbove) = (
                BitConverter.SingleToInt32Bits(SmallestPixels),
                BitConverter.SingleToInt32Bits(float.MaxValue)
            );
            while (atOrAbove - below > 1)
            {
                var middle = below + (atOrAbove - below) / 2;
                if (LevelFor(BitConverter.Int32BitsToSingle(middle)) >= level)
                    atOrAbove = middle;
                else
                    below = middle;
            }
            starts[level - 1] = BitConverter.Int32BitsToSingle(atOrAbove);
        }
        return starts;
    }

    static TextureRegion? Nearest(Levels cache, int level)
    {
        for (var i = level; i < LevelCount; i++)
            if (cache.Made[i] is { IsInAtlas: true } larger)
                return larger;
        for (var i = level; i >= 0; i--)
            if (cache.Made[i] is { IsInAtlas: true } smaller)
                return smaller;
        return null;
    }

    /// <summary>
    /// The copies made in one atlas since it last started, by level, and what each level has led to. Only a level with
    /// nothing ready near it adds another, so that stays the same until the atlas starts again. A copy whose row was
    /// freed is painted again at its own size when next wanted.
    /// </summary>
    sealed class Levels(Atlas atlas)
    {
        public readonly TextureRegion?[] Made = new TextureRegion?[LevelCount];
        public readonly TextureRegion?[] Found = new TextureRegion?[LevelCount];

        /// <summary>Copies from before the atlas last started that it still holds, for a level that wants its own size.</summary>
        public readonly TextureRegion?[] Kept = new TextureRegion?[LevelCount];

        int _generation = atlas.Generation;
        int _starts = atlas.Starts;

        public Atlas Atlas => atlas;

        /// <summary>
        /// Catches up with the atlas, under its lock. Only then does <see cref="Holds"/> let other threads read it, and the
        /// atlas changes only between drawings.
        /// </summary>
        public void Renew()
        {
            var started = _starts != atlas.Starts;
            for (var i = 0; i < LevelCount; i++)
            {
                Kept[i] = Held(started ? Made[i] : null) ?? Held(Kept[i]);
                Found[i] = started ? null : Held(Found[i]);
                if (started)
                    Made[i] = null;
            }
            _starts = atlas.Starts;
            Volatile.Write(ref _generation, atlas.Generation);
        }

        static TextureRegion? Held(TextureRegion? region) => region is { IsInAtlas: true } ? region : null;

        public bool Holds(Atlas other) => other == atlas && Volatile.Read(ref _generation) == other.Generation;
    }
}
