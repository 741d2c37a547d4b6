/*
 * Checks how VisibleTriangles.Pick thins a batch to the triangles that can change a pixel and
 * divides what is left into runs. Each test builds its input with Corner and Batch, calls Pick on
 * a fresh instance, and reads the Vertices and Runs which that call left behind.
 */
using System.Numerics;
using Tarnwick.Desktop;

namespace Tarnwick.Game.Tests.Desktop;

public sealed class VisibleTrianglesTests
{
    // A window of 100 by 50 pixels over a clip of 1000 by 500 units: a pixel is 10 units.
    static readonly Rect Window = new(0, 0, 100, 50);
    static readonly Rect Clip = new(0, 0, 1000, 500);
    const uint Opaque = 0xFF000000;

    /// <summary>
    /// The triangle reaches 20 units right and up from (x, y). At x = -25 it ends at -5, half a
    /// pixel outside, and stays; at -50 it ends at -30, three pixels outside, and goes.
    /// </summary>
    [Theory]
    [InlineData("inside", 500, 250, 255, 255, true)]
    [InlineData("straddling the left edge", -10, 250, 255, 255, true)]
    [InlineData("left, within a pixel", -25, 250, 255, 255, true)]
    [InlineData("left, beyond a pixel", -50, 250, 255, 255, false)]
    [InlineData("right, beyond a pixel", 1015, 250, 255, 255, false)]
    [InlineData("below, within a pixel", 500, -25, 255, 255, true)]
    [InlineData("below, beyond a pixel", 500, -50, 255, 255, false)]
    [InlineData("above, beyond a pixel", 500, 515, 255, 255, false)]
    [InlineData("without alpha", 500, 250, 0, 0, false)]
    [InlineData("with alpha at one corner", 500, 250, 0, 1, true)]
    public void A_triangle_is_kept_only_if_it_can_change_a_pixel(
        string triangle,
        float x,
        float y,
        uint firstAlphas,
        uint lastAlpha,
        bool kept
    )
    {
        // Two corners share firstAlphas, so the values 0 and 1 leave a trace of alpha at the last
        // corner alone, which is enough to keep the triangle.
        Vertex[] vertices =
        [
            Corner(x, y, firstAlphas << 24 | 0xFFFFFF),
            Corner(x + 20, y, firstAlphas << 24 | 0xFFFFFF),
            Corner(x + 20, y + 20, lastAlpha << 24 | 0xFFFFFF),
        ];
        var visible = new VisibleTriangles();
        visible.Pick(vertices, [Batch(0, 3)], Window);
        Assert.True(visible.Vertices.Length == (kept ? 3 : 0), triangle);
    }

    [Fact]
    public void Runs_split_where_grey_starts_and_stops_and_only_the_first_empties_the_target()
    {
        var target = new RenderTexture(100, 50);
        float[] xs = [100, 5000, 200, 300, 400];
        uint[] greys = [0, 0, 0x80 << 8, 0x80 << 8, 0];
        // Only the first corner of a triangle carries the grey effect, so one grey corner must put
        // the whole triangle in a grey run.
        var vertices = xs.Zip(greys)
            .SelectMany(pair =>
                new[]
                {
                    Corner(pair.First, 10, Opaque, pair.Second),
                    Corner(pair.First + 10, 10),
                    Corner(pair.First, 20),
                }
            )
            .ToArray();
        var visible = new VisibleTriangles();

        visible.Pick(vertices, [Batch(0, 15) with { Target = target, Clears = true }], Window);

        var runs = visible
            .Runs.ToArray()
            .Select(run => (run.Batch.Start, run.Batch.Count, run.Greys, run.Batch.Clears));
        // Starts count in the thinned vertices: the triangle at 5000 lies outside the clip and is
        // dropped, so the grey run starts at 3, not 6. If a later run cleared too, it would wipe
        // what the first had drawn.
        Assert.Equal(new[] { (0, 3, false, true), (3, 6, true, false), (9, 3, false, false) }, runs);
        Assert.Equal(
            new[] { 100f, 200, 300, 400 },
            visible.Vertices.ToArray().Where((_, i) => i % 3 == 0).Select(v => v.Position.X)
        );
    }

    [Fact]
    public void A_batch_that_only_empties_its_target_is_kept()
    {
        var visible = new VisibleTriangles();
        // With no vertices there is nothing to draw, but dropping the batch would leave the
        // target's old contents in place.
        visible.Pick([], [Batch(0, 0) with { Target = new RenderTexture(8, 8), Clears = true }], Window);
        Assert.True(Assert.Single(visible.Runs.ToArray()).Batch.Clears);
    }

    static DrawBatch Batch(int start, int count) => new(start, count, null, null, Clip, Clip, false);

    static Vertex Corner(float x, float y, uint colour = Opaque, uint effects = 0) =>
        new(new Vector2(x, y), 0, 0, new PackedPaint(colour, effects));
}
