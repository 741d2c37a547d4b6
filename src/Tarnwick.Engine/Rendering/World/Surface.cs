using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A plane to draw pictures on: one that faces the camera, or one that lies on the ground.</summary>
readonly struct Surface
{
    // Larger pictures on the ground are cut up, because each triangle is textured without perspective.
    const float LargestCell = 3;
    const int MostCells = 12;

    readonly Matrix3x2 _toScreen;
    readonly Matrix3x2 _toGround;
    readonly float _z;
    readonly bool _lying;

    public Surface(Matrix3x2 toScreen) => _toScreen = toScreen;

    public Surface(Vec3 origin, Vector2 across, Vector2 up) =>
        (_toGround, _z, _lying) = (new Matrix3x2(across.X, across.Y, up.X, up.Y, origin.x, origin.y), origin.z, true);

    /// <summary>Draws a sprite where a matrix puts the unit square on this plane.</summary>
    public void Draw(DrawList draw, in Projection view, Sprite sprite, in Matrix3x2 square, in Paint paint)
    {
        if (paint.Color.a <= 0)
            return;
        if (!_lying)
        {
            draw.Stamp(sprite, square * _toScreen, paint);
            return;
        }

        var ground = square * _toGround;
        var (width, height) = (
            new Vector2(ground.M11, ground.M12).Length(),
            new Vector2(ground.M21, ground.M22).Length()
        );
        var centre = Vector2.Transform(new Vector2(0.5f), ground);
        view.Point(new Vec3(centre.X, centre.Y, _z), out var scale);
        var region = draw.Use(sprite, width * scale, height * scale);
        if (scale > 0 && region.Ink.width > 0)
            Lay(draw, view, region, region.Ink, ground, _z, Cells(width), Cells(height), paint.Pack());
    }

    public static int Cells(float length) => Math.Clamp((int)MathF.Ceiling(length / LargestCell), 1, MostCells);

    /// <summary>Lays a part of a picture on the ground as a grid of quads.</summary>
    public static void Lay(
        DrawList draw,
        in Projection view,
        TextureRegion region,
        Rect part,
        in Matrix3x2 ground,
        float z,
        int columns,
        int rows,
        PackedPaint paint
    )
    {
        Span<Vertex> below = stackalloc Vertex[columns + 1];
        for (var row = 0; row <= rows; row++)
        {
            Vertex left = default;
            for (var column = 0; column <= columns; column++)
            {
                var point = new Vector2(part.x + part.width * column / columns, part.y + part.height * row / rows);
                var world = Vector2.Transform(point, ground);
                var corner = DrawList.Corner(
                    region,
                    view.Point(new Vec3(world.X, world.Y, z), out _),
                    point.X,
                    point.Y,
                    paint
                );
                if (column > 0)
                {
                    if (row > 0)
                        draw.Quad(below[column - 1], below[column], corner, left);
                    below[column - 1] = left;
                }
                left = corner;
            }
            below[columns] = left;
        }
    }
}
