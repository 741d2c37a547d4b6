namespace Tarnwick.Engine;

/// <summary>How a picture that is only partly filled gives way.</summary>
public enum FillMode
{
    LeftToRight,
    BottomToTop,
    Clockwise,
}

/// <summary>
/// A picture. One with borders is nine-sliced; any other keeps its shape unless it is <see cref="Stretched"/>.
/// Without a sprite it draws nothing; <see cref="Sprite.White"/> gives a plain colour.
/// </summary>
public class UiImage : UiRect
{
    public UiImage() { }

    /// <summary>An image at its sprite's own size.</summary>
    public UiImage(Sprite? sprite)
    {
        Sprite = sprite;
        Stretched = sprite == Sprite.White;
        SetNativeSize();
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Off hides the picture alone; its children still show.</summary>
    public bool Visible { get; set; } = true;

    public bool Stretched { get; set; }

    /// <summary>Scales the corners and the outline of a nine-sliced picture.</summary>
    public float BorderScale { get; set; } = 1;

    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>From 0 to 1, toward a white silhouette.</summary>
    public float Flash { get; set; }

    /// <summary>From 0 to 1, toward grey.</summary>
    public float Grey { get; set; }

    /// <summary>From 0 to 1, how much it lights up.</summary>
    public float Glow { get; set; }

    /// <summary>Adds its light to what is behind it.</summary>
    public bool Additive { get; set; }

    /// <summary>Where a band of light is on its way across, from 0 to 1; at either end it is out of sight.</summary>
    public float Shine { get; set; }

    public float ShineWidth { get; set; } = 0.18f;

    public void SetNativeSize() => Size = Sprite?.Size ?? Size;

    protected override void Draw(DrawList draw, float opacity)
    {
        if (Sprite is not { } sprite || !Visible || FillAmount <= 0)
            return;
        var alpha = Color.a * opacity;
        var area = AreaOf(sprite);
        DrawPicture(
            draw,
            sprite,
            area,
            new Paint(Color.WithAlpha(alpha))
            {
                Flash = Flash,
                Grey = Grey,
                Additive = Additive ? 1 : 0,
            }
        );
        if (Glow > 0)
            draw.Glow(sprite, area, Color.White.WithAlpha(alpha * MathF.Min(Glow, 1)));
        if (Shine is > 0 and < 1)
            draw.Shine(sprite, area, Shine, ShineWidth, Color.White.WithAlpha(alpha * 0.6f));
    }

    protected virtual void DrawPicture(DrawList draw, Sprite sprite, Rect area, Paint paint)
    {
        if (FillAmount < 1 && FillMode == FillMode.Clockwise)
        {
            draw.Radial(sprite, area, 0, 360 * FillAmount, paint);
            return;
        }
        var part = FillMode == FillMode.BottomToTop ? new Rect(0, 0, 1, FillAmount) : new Rect(0, 0, FillAmount, 1);
        var filled = new Rect(area.x, area.y, area.width * part.width, area.height * part.height);
        // A sliced bar is drawn shorter instead of cut, so that it keeps its rounded end.
        if (sprite.Border != default || FillAmount >= 1)
            draw.NineSlice(sprite, filled, paint, BorderScaleOf(sprite, area));
        else
            draw.Image(sprite, filled, part, paint);
    }

    // A picture sliced only sideways, like a pill or a ribbon, keeps the shape of its ends at any height.
    float BorderScaleOf(Sprite sprite, Rect area) =>
        sprite.Border is { Top: 0, Bottom: 0 } ? area.height / sprite.Size.y : BorderScale;

    Rect AreaOf(Sprite sprite)
    {
        var bounds = Bounds;
        if (Stretched || sprite.Border != default)
            return bounds;
        var size = sprite.Size * MathF.Min(bounds.width / sprite.Size.x, bounds.height / sprite.Size.y);
        return new Rect(bounds.Center.x - size.x / 2, bounds.Center.y - size.y / 2, size.x, size.y);
    }
}
