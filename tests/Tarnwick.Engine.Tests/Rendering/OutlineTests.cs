/*
 * Checks that the outline an atlas finds for a sprite cuts off no pixel that holds ink, and that a
 * disc's outline is tighter than its square. AssertHoldsEveryPixel adds the sprite to an atlas,
 * paints it again to a bitmap, and asks Holds about the points around each pixel that is not
 * empty. Outlines run from 0 to 1 with y upwards, while bitmap rows run downwards.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnwick.Engine.Tests;

public sealed class OutlineTests
{
    const int Pixels = 48;

    [Fact]
    public void The_outline_of_every_shipped_picture_holds_every_point_that_filtering_reads_a_pixel_at() =>
        Isolated.Run(() =>
        {
            foreach (var path in Content.ListResources("art", ".svg"))
                AssertHoldsEveryPixel(Sprite.Load(path), path);
        });

    [Theory]
    [InlineData("<circle cx='10' cy='10' r='10'/>")]
    [InlineData("<path d='M0 20 L20 0 L20 20 Z'/>")]
    [InlineData("<path d='M0 0 L20 20' stroke='#000' stroke-width='0.5'/>")]
    [InlineData("<rect x='19.5' y='0' width='0.5' height='0.5'/>")]
    [InlineData("<rect x='0' y='0' width='20' height='20'/>")]
    public void An_outline_holds_every_pixel_of_a_shape_that_reaches_its_edges_or_corners(string shape) =>
        AssertHoldsEveryPixel(
            Sprite.FromSvg("shape", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 20'>{shape}</svg>"),
            shape
        );

    [Fact]
    public void A_disc_is_drawn_as_an_octagon_that_covers_less_than_its_square()
    {
        var disc = Sprite.FromSvg(
            "disc",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 20'><circle cx='10' cy='10' r='10'/></svg>"
        );
        var region = new Atlas(256, 256).Add(disc, 100 / disc.Size.x);
        Assert.Equal(8, region.Outline?.Length);
        var square = region.Ink.width * region.Ink.height;
        // A regular octagon drawn around a circle fills about 0.83 of the circle's square, so the
        // range leaves little room for a looser shape.
        Assert.InRange(AreaOf(region.Outline!), 0.8f * square, 0.9f * square);
    }

    static void AssertHoldsEveryPixel(Sprite sprite, string name)
    {
        // The longer side comes to 48 pixels and the shorter keeps its proportion, with at least
        // one pixel after rounding: a sprite twice as wide as high gives 48 by 24.
        var scale = Pixels / MathF.Max(sprite.Size.x, sprite.Size.y);
        var region = new Atlas(256, 256).Add(sprite, scale);
        var (across, down) = (
            Math.Max(1, (int)MathF.Round(sprite.Size.x * scale)),
            Math.Max(1, (int)MathF.Round(sprite.Size.y * scale))
        );
        using var bitmap = sprite.ToBitmap(across, down);
        // One uint is one pixel of four bytes, so zero means neither colour nor alpha.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var ink = region.Ink;
        // A region without an outline is judged by its ink rectangle, whose corners go round in
        // order because Holds walks from each to the next.
        Vector2[] outline =
            region.Outline
            ??
            [
                new(ink.x, ink.y),
                new(ink.x + ink.width, ink.y),
                new(ink.x + ink.width, ink.y + ink.height),
                new(ink.x, ink.y + ink.height),
            ];
        for (var y = 0; y < down; y++)
        for (var x = 0; x < across; x++)
        {
            if (pixels[y * across + x] == 0)
                continue;
            // Bilinear filtering reads a pixel from points less than a pixel from its centre, along each axis.
            foreach (
                var (dx, dy) in (ReadOnlySpan<(float, float)>)
                    [(-0.5f, -0.5f), (1.5f, -0.5f), (1.5f, 1.5f), (-0.5f, 1.5f)]
            )
            {
                // Points beyond the picture are pulled back to its edge, and y is turned over: in
                // the top row, -0.5 becomes 0 and then 1.
                var point = new Vector2(
                    Math.Clamp(x + dx, 0, across) / across,
                    1 - Math.Clamp(y + dy, 0, down) / (float)down
                );
                Assert.True(Holds(outline, point), $"{name}: the pixel at ({x}, {y}) is cut off");
            }
        }
    }

    static bool Holds(Vector2[] outline, Vector2 point)
    {
        // A point inside a convex outline lies on the same side of every edge, whichever way the
        // corners run. Seen from both sides, it is outside.
        var (left, right) = (false, false);
        for (var i = 0; i < outline.Length; i++)
        {
            // The remainder joins the last corner to the first.
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            var side = Vector2.Cross(b - a, point - a);
            // A point on the edge is held; a float's rounding puts it a hair either side.
            left |= side > 1e-6f;
            right |= side < -1e-6f;
        }
        return !(left && right);
    }

    static float AreaOf(Vector2[] outline)
    {
        // The cross products add up to twice the signed area, and Abs drops the sign that the
        // direction gives: a unit square sums to 2 or -2, so its area is 1.
        var twice = 0f;
        for (var i = 0; i < outline.Length; i++)
            twice += Vector2.Cross(outline[i], outline[(i + 1) % outline.Length]);
        return MathF.Abs(twice) / 2;
    }
}
