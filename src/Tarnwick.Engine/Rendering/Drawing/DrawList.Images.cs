/*
 * Lays sprites over rectangles as textured triangles. A drawing method calls Use first, because
 * that picks pixels to suit the drawn size and may switch the open batch to another texture;
 * vertices added after it land in that batch. Then the corners go out in one of two ways: through
 * a matrix that carries the unit square to the screen (Stamp, Radial, Shine), or through Patch,
 * which transforms the corners of an upright piece. Stamp and the Rect form of Patch also discard
 * the frame so far when an opaque picture hides it.
 */
using System.Numerics;

namespace Tarnwick.Engine;

// The ways to lay a picture over a rectangle.
public sealed partial class DrawList
{
    /// <summary>
    /// Tiled draws nothing at all when the rectangle's area exceeds that of this many tiles.
    /// </summary>
    const int MostTiles = 4096;
    static readonly Rect Whole = new(0, 0, 1, 1);

    public void Image(Sprite sprite, Rect rect, Paint paint)
    {
        if (paint.Color.a > 0)
            Stamp(sprite, UnitSquareTo(rect), paint);
    }

    /// <summary>Stretches a part of a picture, given from (0, 0) bottom left to (1, 1), over the rectangle.</summary>
    public void Image(Sprite sprite, Rect rect, Rect part, Paint paint)
    {
        // Zero sizes would divide by zero just below.
        if (paint.Color.a <= 0 || part.width == 0 || part.height == 0)
            return;
        // The size at which the whole picture would show, so that the pixels are fine enough for
        // the part: a quarter of the width stretched over 100 units needs a picture 400 wide.
        var whole = new Rect(0, 0, rect.width / part.width, rect.height / part.height);
        var packed = paint.Pack();
        Patch(Use(sprite, UnitSquareTo(whole)), rect, part, packed, packed);
    }

    /// <summary>
    /// There is no early return on alpha, since one end may be clear and the other not; Quad drops
    /// a triangle only when all three corners lack alpha.
    /// </summary>
    public void Gradient(Sprite sprite, Rect rect, Paint bottom, Paint top) =>
        Patch(Use(sprite, UnitSquareTo(rect)), rect, Whole, bottom.Pack(), top.Pack());

    /// <summary>Stretches only the middle of a picture. Borders too large for the rectangle shrink together.</summary>
    public void NineSlice(Sprite sprite, Rect rect, Paint paint, float borderScale = 1)
    {
        var (border, size) = (sprite.Border, sprite.Size);
        if (border == default)
        {
            Image(sprite, rect, paint);
            return;
        }
        if (paint.Color.a <= 0 || rect.width <= 0 || rect.height <= 0)
            return;

        // Pixels are chosen for the picture at its own size times the border scale, not for the
        // rectangle, since the corners are drawn at about that scale however far the middle
        // stretches.
        var region = Use(sprite, UnitSquareTo(new Rect(0, 0, size.x * borderScale, size.y * borderScale)));
        // Left and right borders of 20 each in a width of 30 give 0.75, so each takes 15 and the
        // middle column vanishes. The height is worked out apart from this. With no side borders
        // the division gives infinity and borderScale wins.
        var across = MathF.Min(borderScale, rect.width / (border.Left + border.Right));
        var up = MathF.Min(borderScale, rect.height / (border.Top + border.Bottom));
        ReadOnlySpan<float> xs = [0, border.Left * across, rect.width - border.Right * across, rect.width];
        ReadOnlySpan<float> ys = [0, border.Bottom * up, rect.height - border.Top * up, rect.height];
        ReadOnlySpan<float> us = [0, border.Left / size.x, 1 - border.Right / size.x, 1];
        ReadOnlySpan<float> vs = [0, border.Bottom / size.y, 1 - border.Top / size.y, 1];
        var packed = paint.Pack();
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            // Neighbours must share their corners exactly, or a seam of missing pixels shows.
            var (from, to) = (
                new Vector2(rect.x + xs[column], rect.y + ys[row]),
                new Vector2(rect.x + xs[column + 1], rect.y + ys[row + 1])
            );
            // Skips cells squeezed to nothing, such as the middle when the borders fill the
            // rectangle.
            if (to.X > from.X && to.Y > from.Y)
                Patch(region, from, to, new(us[column], vs[row]), new(us[column + 1], vs[row + 1]), packed, packed);
        }
    }

    /// <summary>Repeats a picture. <paramref name="offset"/> scrolls the pattern, in tiles.</summary>
    public void Tiled(Sprite sprite, Rect rect, Vec2 tile, Vec2 offset, Paint paint)
    {
        if (paint.Color.a <= 0 || tile.x <= 0 || tile.y <= 0 || rect.width * rect.height > MostTiles * tile.x * tile.y)
            return;
        var region = Use(sprite, UnitSquareTo(new Rect(0, 0, tile.x, tile.y)));
        var packed = paint.Pack();
        var (size, origin) = (new Vector2(tile.x, tile.y), new Vector2(rect.x, rect.y));
        // Only the fraction of the offset matters, and Floor keeps it from 0 up to 1 for negatives
        // too: -0.25 becomes 0.75.
        var start = new Vector2(offset.x - MathF.Floor(offset.x), offset.y - MathF.Floor(offset.y));
        var end = start + new Vector2(rect.width, rect.height) / size;
        for (var y = 0; y < end.Y; y++)
        for (var x = 0; x < end.X; x++)
        {
            var cell = new Vector2(x, y);
            // Cuts the cell to the rectangle, in tiles. For a width of 25, tiles of 10 and an
            // offset of 0.25, start is 0.25 and end 2.75, so the three columns are 7.5, 10 and 7.5
            // wide.
            var (from, to) = (Vector2.Max(cell, start), Vector2.Min(cell + Vector2.One, end));
            Patch(
                region,
                origin + (from - start) * size,
                origin + (to - start) * size,
                from - cell,
                to - cell,
                packed,
                packed
            );
        }
    }

    /// <summary>Shows a slice of a picture. Angles are degrees clockwise from straight up.</summary>
    public void Radial(Sprite sprite, Rect rect, float start, float sweep, Paint paint)
    {
        if (sweep < 0)
            (start, sweep) = (start + sweep, -sweep);
        var square = UnitSquareTo(rect);
        var (region, packed) = (Use(sprite, square), paint.Pack());
        var end = start + MathF.Min(sweep, 360);
        while (start < end)
        {
            // Stops at the square's next corner (45, 135 and so on), as a triangle spanning one
            // would cut it off. From 0 with a sweep of 100 the stops are 45 and 100. The extra
            // 0.001 treats a start just short of a corner as on it, which avoids a sliver.
            var nextCorner = MathF.Min((MathF.Floor((start + 45.001f) / 90) + 0.5f) * 90, end);
            Triangle(
                CornerOn(region, square, new Vector2(0.5f), packed),
                CornerOn(region, square, SquareRim(start), packed),
                CornerOn(region, square, SquareRim(nextCorner), packed)
            );
            start = nextCorner;
        }
    }

    /// <summary>A slanted band of light within a picture's outline; it crosses as its location runs from 0 to 1.</summary>
    public void Shine(Sprite sprite, Rect rect, float location, float width, Color color)
    {
        const int Rows = 8;
        const float Slant = 0.4f;
        var square = UnitSquareTo(rect);
        var region = Use(sprite, square);
        // At 0 the band's right edge just touches the picture's left side at the top; at 1 its
        // left edge touches the right side at the bottom. Width is a share of the picture's and
        // must be above zero, as Lit divides by it.
        var travel = (1 + Slant + 2 * width) * location - width - Slant;
        for (var row = 0; row < Rows; row++)
        for (var side = -1; side <= 0; side++)
        {
            var (low, high) = (row / (float)Rows, (row + 1f) / Rows);
            Quad(Lit(side, low), Lit(side + 1, low), Lit(side + 1, high), Lit(side, high));
        }

        Vertex Lit(int side, float y)
        {
            var centre = travel + Slant * y;
            var x = Math.Clamp(centre + side * width, 0, 1);
            // Light falls from full at the centre to none at a distance of width. It is measured
            // from the clamped x, so a band cut by the picture's side keeps its proper brightness
            // there.
            var light = color with { a = color.a * (1 - MathF.Abs(x - centre) / width) };
            return CornerOn(region, square, new Vector2(x, y), new Paint(light) { Flash = 1, Additive = 1 }.Pack());
        }
    }

    /// <summary>Brightens a picture that has just been drawn, by the colour's alpha.</summary>
    public void Glow(Sprite sprite, Rect rect, Color color) =>
        NineSlice(sprite, rect, new Paint(color) { Flash = 0.35f, Additive = 1 });

    /// <summary>Draws a picture on the parallelogram to which a matrix takes the unit square, ignoring <see cref="Transform"/>.</summary>
    internal void Stamp(Sprite sprite, in Matrix3x2 square, in Paint paint)
    {
        var region = Use(sprite, square);
        var (ink, packed) = (region.Ink, paint.Pack());
        if (ink.width <= 0)
            return;
        // Must come before Quad: dropping moves the open batch's start up to the current vertex
        // count, which would discard this picture as well.
        if (region.IsOpaque && packed.IsOpaque)
            DropWhatIsHidden(square);
        Quad(
            CornerOn(region, square, new Vector2(ink.x, ink.y), packed),
            CornerOn(region, square, new Vector2(ink.x + ink.width, ink.y), packed),
            CornerOn(region, square, new Vector2(ink.x + ink.width, ink.y + ink.height), packed),
            CornerOn(region, square, new Vector2(ink.x, ink.y + ink.height), packed)
        );
    }

    /// <summary>
    /// The matrix rows are the square's two sides on screen, so their lengths give the drawn size
    /// even when it is rotated.
    /// </summary>
    TextureRegion Use(Sprite sprite, in Matrix3x2 square) =>
        Use(sprite, Length(square.M11, square.M12), Length(square.M21, square.M22));

    // Exactly the vector's length, without the slow dot-product instruction that the library's compiles to.
    static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    void Patch(TextureRegion region, Rect rect, Rect part, PackedPaint bottom, PackedPaint top)
    {
        if (region.IsOpaque && bottom.IsOpaque && top.IsOpaque)
            DropWhatIsHidden(UnitSquareTo(rect));
        Patch(
            region,
            new Vector2(rect.x, rect.y),
            new Vector2(rect.x + rect.width, rect.y + rect.height),
            new Vector2(part.x, part.y),
            new Vector2(part.x + part.width, part.y + part.height),
            bottom,
            top
        );
    }

    /// <summary>
    /// NineSlice and Tiled call this form directly, so their pieces skip the test for hiding the
    /// frame.
    /// </summary>
    void Patch(
        TextureRegion region,
        Vector2 from,
        Vector2 to,
        Vector2 partFrom,
        Vector2 partTo,
        PackedPaint bottom,
        PackedPaint top
    ) =>
        Quad(
            Corner(region, Vector2.Transform(from, Transform), partFrom.X, partFrom.Y, bottom),
            Corner(region, Vector2.Transform(new Vector2(to.X, from.Y), Transform), partTo.X, partFrom.Y, bottom),
            Corner(region, Vector2.Transform(to, Transform), partTo.X, partTo.Y, top),
            Corner(region, Vector2.Transform(new Vector2(from.X, to.Y), Transform), partFrom.X, partTo.Y, top)
        );

    Matrix3x2 UnitSquareTo(Rect rect) => new Matrix3x2(rect.width, 0, 0, rect.height, rect.x, rect.y) * Transform;

    static Vertex CornerOn(TextureRegion region, in Matrix3x2 square, Vector2 point, PackedPaint paint) =>
        Corner(region, Vector2.Transform(point, square), point.X, point.Y, paint);

    /// <summary>
    /// SinCos gives the sine first, so 0 degrees points up and 90 right. Dividing by the larger
    /// component pushes the point out to the rim: 45 degrees gives (1, 1), and 30 about (0.79, 1).
    /// </summary>
    static Vector2 SquareRim(float degrees)
    {
        var (x, y) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }
}
