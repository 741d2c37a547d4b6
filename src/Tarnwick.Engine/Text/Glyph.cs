using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>The shape of one letter. Its measures are in ems, from the pen on the baseline, y up.</summary>
internal sealed class Glyph(SKPath shape, float advance)
{
    /// <summary>The size at which shapes are kept. They are vectors, so it does not limit sharpness.</summary>
    public const float Em = 64;

    const float Margin = 2;
    const int MostWholeLooks = 8;

    /// <summary>The outline hangs a little below the letter, like the lip of a button.</summary>
    const float LipPerOutline = 0.4f;

    readonly Dictionary<float, Picture> _outlines = [];
    readonly Dictionary<(float Thickness, Color Outline, Color Face), Picture> _wholes = [];
    Picture? _face;

    public readonly record struct Picture(Sprite Sprite, Rect Box);

    public float Advance { get; } = advance / Em;

    public bool IsBlank { get; } = shape.IsEmpty;

    public Picture Face => _face ??= Paint(0);

    public Picture Outline(float thickness)
    {
        if (!_outlines.TryGetValue(thickness, out var picture))
            _outlines[thickness] = picture = Paint(thickness * Em);
        return picture;
    }

    /// <summary>
    /// The outline and the face in one picture of their own colours, over the outline's box; none once a few looks
    /// have been made, so that a text whose colour keeps changing does not fill the atlas.
    /// </summary>
    public Picture? Whole(float thickness, Color outline, Color face)
    {
        if (_wholes.TryGetValue((thickness, outline, face), out var picture))
            return picture;
        if (_wholes.Count >= MostWholeLooks)
            return null;
        return _wholes[(thickness, outline, face)] = Paint(thickness * Em, (outline, face));
    }

    Picture Paint(float outline, (Color Outline, Color Face)? colours = null)
    {
        var lip = outline * LipPerOutline;
        var box = SKRect.Inflate(shape.Bounds, outline + Margin, outline + Margin);
        box.Bottom += lip;
        var sprite = Sprite.Painted(
            new Vec2(box.Width, box.Height),
            canvas =>
            {
                using var brush = new SKPaint
                {
                    Color = colours is { } tints ? Skia(tints.Outline) : SKColors.White,
                    IsAntialias = true,
                    Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                    StrokeWidth = outline * 2,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.Translate(-box.Left, -box.Top);
                canvas.DrawPath(shape, brush);
                if (lip > 0)
                {
                    canvas.Translate(0, lip);
                    canvas.DrawPath(shape, brush);
                    canvas.Translate(0, -lip);
                }
                if (colours is { } both)
                {
                    using var fill = new SKPaint
                    {
                        Color = Skia(both.Face),
                        IsAntialias = true,
                        Style = SKPaintStyle.Fill,
                    };
                    canvas.DrawPath(shape, fill);
                }
            }
        );
        return new Picture(sprite, new Rect(box.Left / Em, -box.Bottom / Em, box.Width / Em, box.Height / Em));
    }

    // Rounded as a draw list packs a tint, so that the letter comes out as it would tinted.
    static SKColor Skia(Color color) => new(Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a));

    static byte Byte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
