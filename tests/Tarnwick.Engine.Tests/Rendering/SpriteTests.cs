using SkiaSharp;

namespace Tarnwick.Engine.Tests;

public sealed class SpriteTests
{
    // The gradient's id looks like a colour on purpose.
    const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 10" data-pivot="15 10">
          <linearGradient id="bad"><stop stop-color="#f00"/><stop offset="1" stop-color="#f00"/></linearGradient>
          <rect width="10" height="10" fill="#1b1430"/>
          <g id="cloth" data-pivot="10 5"><rect x="10" width="10" height="10" fill="url(#bad)"/></g>
          <rect x="20" width="10" height="10" fill="#123456"/>
        </svg>
        """;

    static SKColor[] Thirds(Sprite sprite)
    {
        using var bitmap = sprite.ToBitmap(30, 10);
        return [bitmap.GetPixel(5, 5), bitmap.GetPixel(15, 5), bitmap.GetPixel(25, 5)];
    }

    [Fact]
    public void A_palette_turns_hues_and_swaps_colours_but_spares_the_ink() =>
        Assert.Equal(
            [0xff1b1430, 0xff00ff00, 0xff654321],
            Thirds(Sprite.FromSvg("flag", Flag).Recoloured(Palette.Load("hue:120 #123456>#654321")))
        );

    [Fact]
    public void Parts_keep_their_order_their_gradients_and_only_their_own_shapes()
    {
        var flag = Sprite.FromSvg("flag", Flag);
        Assert.Equal(new Vec2(0.5f, 0), flag.Pivot);
        Assert.Equal(["", "cloth", ""], flag.Parts.Select(part => part.Name));
        Assert.Equal([0u, 0xffff0000, 0u], Thirds(flag.Parts[1].Sprite));
    }

    [Fact]
    public void A_sprite_finds_the_pixels_for_each_size_again_until_the_atlas_empties()
    {
        var atlas = new Atlas(256, 256);
        atlas.BeginFrame(patient: true);
        var sprite = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.White));
        var (small, large) = (sprite.Resolve(atlas, 20), sprite.Resolve(atlas, 64));
        var middle = sprite.Resolve(atlas, 30);

        Assert.Equal(3, new[] { small, middle, large }.Distinct().Count());
        // 25 lies between sizes already seen, but its nearest pixels are those made for 30.
        Assert.Equal(
            [small, small, middle, large, small],
            new[] { 19f, 20.5f, 25, 60, 20 }.Select(size => sprite.Resolve(atlas, size))
        );
        atlas.Empty(coarser: false);
        Assert.NotSame(small, sprite.Resolve(atlas, 20));
    }

    [Fact]
    public void A_new_size_reuses_the_buffer_of_an_upload_that_was_taken_and_holds_only_its_own_pixels()
    {
        var atlas = new Atlas(256, 256);
        atlas.BeginFrame(patient: true);
        var red = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Red));
        var blue = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Blue));
        red.Resolve(atlas, 40);
        blue.Resolve(atlas, 20);
        var waiting = atlas.Uploads.ToArray();
        Assert.NotSame(waiting[0].Pixels, waiting[1].Pixels);
        var bluePixel = waiting[1].Pixels[0];

        atlas.Uploads.Clear();
        blue.Resolve(atlas, 30);
        var again = Assert.Single(atlas.Uploads);
        // The smallest that fits: the red one, for the blue one of before is too small.
        Assert.Same(waiting[0].Pixels, again.Pixels);
        Assert.All(
            again.Pixels.AsSpan(0, again.Width * again.Height).ToArray(),
            pixel => Assert.Equal(bluePixel, pixel)
        );
        Assert.True(again.Width * again.Height < again.Pixels.Length);
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 1 1'><g></svg>")]
    [InlineData("<svg/>")]
    [InlineData("<svg viewBox='0 0 1 1' data-pivot='feet'/>")]
    [InlineData("<svg viewBox='0 0 1 1'><g id='arm' data-pivot='1'/></svg>")]
    public void A_faulty_picture_names_its_file(string svg) =>
        Assert.StartsWith("bat.svg", Assert.Throws<ContentException>(() => Sprite.FromSvg("bat.svg", svg)).Message);
}
