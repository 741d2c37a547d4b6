namespace Tarnwick.Engine;

/// <summary>A picture that a draw list draws into, and that can then be shown like any sprite.</summary>
public sealed class RenderTexture : Sprite
{
    readonly TextureRegion _whole;

    public RenderTexture(int width, int height)
        : base("render texture", new Vec2(width, height))
    {
        (Width, Height) = (width, height);
        _whole = new TextureRegion(this, 0, 0, 1, 1, new Rect(0, 0, 1, 1));
    }

    public int Width { get; }
    public int Height { get; }

    internal override TextureRegion Resolve(Atlas atlas, float pixelsPerUnit) => _whole;
}
