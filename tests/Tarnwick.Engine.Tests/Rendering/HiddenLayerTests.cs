namespace Tarnwick.Engine.Tests;

public sealed class HiddenLayerTests
{
    const int VerticesPerQuad = 6;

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
            draw.Fill(new Rect(10, 10, 100, 100), Color.White);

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
}
