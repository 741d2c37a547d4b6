using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Culls, sorts and draws a set of drawables.</summary>
sealed class DrawQueue
{
    const float StepsPerUnit = 64;
    const int MiddleStep = 1 << 23;
    const int SerialMask = (1 << 24) - 1;

    long[] _keys = [];
    int[] _indices = [];

    public void Draw(ReadOnlySpan<Drawable> drawables, Diorama? host, DrawList draw, in Projection view)
    {
        var visible = Sorted(drawables, host, view);
        var underShadows = 0;
        while (underShadows < visible.Length && drawables[visible[underShadows]].Layer < DrawLayer.Shadows)
            underShadows++;

        var transform = draw.Transform;
        DrawEach(drawables, visible[..underShadows], draw, view);
        if (Quality.Shadows)
            foreach (var index in visible)
                drawables[index].DrawShadow(draw, view);
        DrawEach(drawables, visible[underShadows..], draw, view);
        draw.Transform = transform;
    }

    static void DrawEach(ReadOnlySpan<Drawable> drawables, ReadOnlySpan<int> indices, DrawList draw, in Projection view)
    {
        foreach (var index in indices)
        {
            draw.Transform = Matrix3x2.Identity;
            drawables[index].Draw(draw, view);
        }
    }

    ReadOnlySpan<int> Sorted(ReadOnlySpan<Drawable> drawables, Diorama? host, in Projection view)
    {
        if (_keys.Length < drawables.Length)
            (_keys, _indices) = (new long[drawables.Length * 2], new int[drawables.Length * 2]);

        var count = 0;
        for (var i = 0; i < drawables.Length; i++)
        {
            var drawable = drawables[i];
            if (drawable.Slot < 0 || drawable.Host != host)
                continue;
            var position = drawable.Owner.Position;
            if (view.Sees(position, drawable.Reach))
                (_keys[count], _indices[count++]) = (KeyOf(drawable, position.y), i);
        }
        Array.Sort(_keys, _indices, 0, count);
        return _indices.AsSpan(0, count);
    }

    // The serial keeps equals in the order they were made, so that they never flicker.
    static long KeyOf(Drawable drawable, float y) =>
        (long)drawable.Layer << 56
        | (long)Math.Clamp(drawable.Order + 128, 0, 255) << 48
        | (long)Math.Clamp(MiddleStep - (long)MathF.Round(y * StepsPerUnit), 0, 2 * MiddleStep - 1) << 24
        | (long)(drawable.Serial & SerialMask);
}
