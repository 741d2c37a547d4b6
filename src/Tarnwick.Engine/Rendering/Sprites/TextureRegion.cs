namespace Tarnwick.Engine;

/// <summary>Where a sprite's pixels lie: in a render texture or, without one, in the atlas.</summary>
/// <param name="Ink">The share of the picture that is not empty, so that empty margins need not be filled.</param>
sealed record TextureRegion(RenderTexture? Texture, float U, float V, float Width, float Height, Rect Ink)
{
    public bool IsOpaque { get; init; }
}
