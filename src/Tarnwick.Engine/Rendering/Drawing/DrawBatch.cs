using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A corner of a triangle, in screen units.</summary>
public readonly record struct Vertex(Vector2 Position, float U, float V, PackedPaint Paint);

/// <summary>A run of triangles that one call can draw.</summary>
/// <param name="Texture">What is read; null for the atlas.</param>
/// <param name="Target">What is written; null for the window.</param>
/// <param name="View">The screen area that the target shows.</param>
/// <param name="Clears">Whether the target is emptied first.</param>
public readonly record struct DrawBatch(
    int Start,
    int Count,
    RenderTexture? Texture,
    RenderTexture? Target,
    Rect View,
    Rect Clip,
    bool Clears
);
