/*
 * Holds one vertex array and a buffer that only grows, rewritten from its start by each load.
 */
using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>A frame's vertices on the GPU, laid out as <see cref="SpriteShader"/> reads them.</summary>
sealed unsafe class VertexBuffer
{
    const int ColorOffset = 4 * sizeof(float);
    const int EffectsOffset = ColorOffset + sizeof(uint);

    readonly uint _array = Rlgl.LoadVertexArray();
    uint _buffer;
    int _capacity;

    /// <summary>Copies the vertices over, and leaves them bound for drawing.</summary>
    public void Load(ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.EnableVertexArray(_array);
        if (vertices.IsEmpty)
            return;
        // Doubling spares a new buffer for small increases: 3000 vertices make room for 6000,
        // which then serves until a frame exceeds that.
        if (vertices.Length > _capacity)
            Grow(vertices.Length * 2);
        fixed (Vertex* first = vertices)
            Rlgl.UpdateVertexBuffer(_buffer, first, vertices.Length * sizeof(Vertex), 0);
    }

    void Grow(int capacity)
    {
        // On the first call the buffer is 0, which OpenGL ignores when deleting.
        Rlgl.UnloadVertexBuffer(_buffer);
        (_buffer, _capacity) = (Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true), capacity);
        // Attributes remember the buffer bound when they are described, so a new buffer needs all
        // three again.
        Describe(0, Rlgl.FLOAT, 0);
        Describe(1, Rlgl.UNSIGNED_BYTE, ColorOffset);
        Describe(2, Rlgl.UNSIGNED_BYTE, EffectsOffset);
    }

    static void Describe(uint location, int type, int offset)
    {
        // Bytes are normalised, so 255 reaches the shader as 1.0, while floats pass unchanged.
        Rlgl.SetVertexAttribute(location, 4, type, type != Rlgl.FLOAT, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
