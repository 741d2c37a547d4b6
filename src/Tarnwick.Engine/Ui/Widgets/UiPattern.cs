namespace Tarnwick.Engine;

/// <summary>A picture repeated over its rectangle, which can drift by itself.</summary>
public sealed class UiPattern : UiImage
{
    public UiPattern() => Stretched = true;

    public Vec2 TileSize { get; set; } = new(256, 256);

    /// <summary>In tiles.</summary>
    public Vec2 Offset { get; set; }

    /// <summary>In tiles a second, on unscaled time.</summary>
    public Vec2 Drift { get; set; }

    protected override void DrawPicture(DrawList draw, Sprite sprite, Rect area, Paint paint) =>
        draw.Tiled(sprite, area, TileSize, Offset + Drift * Clock.UnscaledTime, paint);
}
