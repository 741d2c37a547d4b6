using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Where a sprite's pixels lie: in a render texture or, without one, in the atlas.</summary>
/// <param name="Ink">The share of the picture that is not empty, so that empty margins need not be filled.</param>
sealed record TextureRegion(RenderTexture? Texture, float U, float V, float Width, float Height, Rect Ink)
{
    public bool IsOpaque { get; init; }

    /// <summary>
    /// A convex outline inside <see cref="Ink"/> that holds every pixel the picture can show, from (0, 0) bottom left
    /// to (1, 1); null where its corners are worth no triangles of their own.
    /// </summary>
    public Vector2[]? Outline { get; init; }
}
