/*
 * Counts the vertices left after a frame to show which quads the draw list dropped. A quad goes
 * when a later one hides the whole screen, even if that one was drawn in a part, and also when it
 * is too faint to show. The tests read the list only after End.
 */
namespace Tarnwick.Engine.Tests.Rendering;

public sealed class HiddenLayerTests
{
    /// <summary>
    /// Two triangles of three vertices each, with none shared between them.
    /// </summary>
    const int VerticesPerQuad = 6;

    /// <summary>
    /// Each cover after the first misses one condition for hiding the screen, so both quads stay:
    /// alpha of 0.99, additive blending, a left edge at 5, a clip 500 high, a sprite other than the
    /// plain white one, or a render texture as the target.
    /// </summary>
    [Theory]
    [InlineData("opaque", 1)]
    [InlineData("faded", 2)]
    [InlineData("additive", 2)]
    [InlineData("shifted", 2)]
    [InlineData("clipped", 2)]
    [InlineData("holed", 2)]
    [InlineData("into a texture", 2)]
    public void Only_a_cover_that_hides_the_whole_screen_drops_what_lies_under_it(string cover, int quadsDrawn) =>
        Isolated.Run(() =>
        {
            var draw = new DrawList(new Atlas());
            draw.Begin(pixelsPerUnit: 0.1f);
            draw.Image(Sprite.White, new Rect(10, 10, 100, 100), Color.White);

            // The clip and the target begin after the first picture, so they bear on the cover
            // alone.
            if (cover == "clipped")
                draw.PushClip(new Rect(0, 0, Screen.Width, 500));
            if (cover == "into a texture")
                draw.BeginTarget(new RenderTexture(8, 8), Screen.Bounds);
            draw.Image(
                cover == "holed" ? Discs.Firm : Sprite.White,
                new Rect(cover == "shifted" ? 5 : 0, 0, Screen.Width, Screen.Height),
                new Paint(Color.White.WithAlpha(cover == "faded" ? 0.99f : 1))
                {
                    Additive = cover == "additive" ? 1 : 0,
                }
            );
            draw.End();

            Assert.Equal(quadsDrawn * VerticesPerQuad, draw.Batches.ToArray().Sum(batch => batch.Count));
        });

    [Fact]
    public void A_cover_drawn_in_a_part_drops_all_that_came_before_the_part_and_nothing_after() =>
        Isolated.Run(() =>
        {
            var draw = new DrawList(new Atlas());
            draw.Begin(pixelsPerUnit: 0.1f);
            draw.Image(Sprite.White, new Rect(10, 10, 100, 100), Color.White);
            var (covering, after) = (draw.NewPart(), draw.NewPart());
            draw.StartPart(covering);
            draw.StartPart(after);

            covering.Image(Sprite.White, new Rect(10, 10, 100, 100), Color.White);
            covering.Image(Sprite.White, Screen.Bounds, new Paint(Color.White));
            covering.Image(Sprite.White, new Rect(20, 20, 10, 10), Color.White);
            after.Image(Sprite.White, new Rect(30, 30, 10, 10), Color.White);
            draw.Append(covering);
            draw.Append(after);
            draw.End();

            // Five quads were drawn. The one before the part and the one under the cover inside it
            // are gone, which leaves the cover and the two drawn after it: 18 vertices.
            Assert.Equal(3 * VerticesPerQuad, draw.Batches.ToArray().Sum(batch => batch.Count));
        });

    /// <summary>
    /// In steps of 1/255, an alpha of 0.001 is about 0.26 and 0.003 about 0.77, so the cases lie on
    /// either side of half a step.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 0)]
    [InlineData(0.003f, 1)]
    public void A_picture_too_faint_to_change_a_pixel_adds_no_triangles(float alpha, int quadsDrawn) =>
        Isolated.Run(() =>
        {
            var draw = new DrawList(new Atlas());
            draw.Begin(pixelsPerUnit: 0.1f);
            draw.Image(Sprite.White, new Rect(10, 10, 100, 100), new Paint(Color.White.WithAlpha(alpha)) { Flash = 1 });
            draw.Gradient(Sprite.White, new Rect(10, 10, 100, 100), Color.White.WithAlpha(alpha), Color.White);
            draw.End();

            // The gradient keeps both halves, as each has a corner with alpha.
            Assert.Equal((quadsDrawn + 1) * VerticesPerQuad, draw.Vertices.Length);
        });
}
