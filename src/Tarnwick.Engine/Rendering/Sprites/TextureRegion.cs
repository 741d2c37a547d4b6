namespace Tarnwick.Engine;

/// <summary>Where a sprite's pixels lie: in a render texture or, without one, in the atlas.</summary>
/// <param name="Ink">The share of the picture that is not empty, so that empty margins need not be filled.</param>
sealed record TextureRegion(RenderTexture? Texture, float U, float V, float Width, float Height, Rect Ink)
{
    public bool IsOpaque { get; init; }

    /// <summary>The atlas's row that holds it; none for a render texture's.</summary>
    internal Shelf? Shelf { get; init; }

    /// <summary>Its pixels in the atlas, with their padding.</summary>
    internal (int Across, int Down) Room { get; init; }

    /// <summary>How long the atlas took to paint it.</summary>
    internal TimeSpan Painting { get; init; }

    internal bool IsInAtlas => Shelf is { IsFreed: false };
}
