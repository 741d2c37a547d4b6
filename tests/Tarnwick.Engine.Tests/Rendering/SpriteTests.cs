/*
 * Follows sprites from SVG text or a painter callback to pixels: splitting into parts,
 * recolouring, and resolving into an atlas at a number of pixels per unit. The atlas tests call
 * BeginFrame, ask for sizes with Resolve, and read from Uploads what was newly painted. They clear
 * Uploads between steps to see what the next step adds. Pictures painted in the atlas are held
 * against the same pictures painted alone or ahead of time, pixel for pixel.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnwick.Engine.Tests.Rendering;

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

    /// <summary>
    /// Reads the middle of each ten-pixel third, far from the borders, so that smoothed edges
    /// cannot change the answer.
    /// </summary>
    static SKColor[] Thirds(Sprite sprite)
    {
        using var bitmap = sprite.ToBitmap(30, 10);
        return [bitmap.GetPixel(5, 5), bitmap.GetPixel(15, 5), bitmap.GetPixel(25, 5)];
    }

    /// <summary>
    /// One rule shows in each third: the dark 1b1430 stays, the gradient's red turns by 120 degrees
    /// into green, and 123456 becomes exactly 654321 rather than a turned hue. The middle third
    /// also shows that the reference to "#bad" was not recoloured, or the gradient would be lost.
    /// </summary>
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
        // The SVG gives the pivot in viewBox units from the top, and the sprite holds it as
        // fractions from the bottom: 15 of 30 is 0.5, and 10 of 10 is 0.
        Assert.Equal(new Vec2(0.5f, 0), flag.Pivot);
        // Shapes outside a named group form parts with an empty name, split where the group comes
        // between them.
        Assert.Equal(["", "cloth", ""], flag.Parts.Select(part => part.Name));
        // A part keeps the whole picture's canvas, so the cloth stays in the middle third with
        // clear pixels on both sides, and it still finds the gradient defined outside its group.
        Assert.Equal([0u, 0xffff0000, 0u], Thirds(flag.Parts[1].Sprite));

        // What follows a part without a pivot of its own stays in one layer with it, all of it painted.
        var banner = Sprite.FromSvg(
            "banner",
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 10">
              <g id="pole" data-pivot="5 10"><rect width="10" height="10" fill="#f00"/></g>
              <rect x="10" width="10" height="10" fill="#0f0"/>
              <rect x="20" width="10" height="10" fill="#00f"/>
            </svg>
            """
        );
        Assert.Equal(["pole", ""], banner.Parts.Select(part => part.Name));
        Assert.Equal([0u, 0xff00ff00, 0xff0000ff], Thirds(banner.Parts[1].Sprite));
    }

    [Fact]
    public void A_sprite_finds_the_pixels_for_each_size_again_until_the_atlas_empties()
    {
        var atlas = new Atlas(256, 256);
        atlas.BeginFrame(patient: true);
        var sprite = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.White));
        var (small, large) = (sprite.Resolve(atlas, 20), sprite.Resolve(atlas, 64));
        // The pixels made for 64 are too large to serve 30, so a third region appears, although in
        // the next test 64 does serve 50.
        var middle = sprite.Resolve(atlas, 30);

        Assert.Equal(3, new[] { small, middle, large }.Distinct().Count());
        // 25 lies between sizes already seen, but its nearest pixels are those made for 30.
        Assert.Equal(
            [small, small, middle, large, small],
            new[] { 19f, 20.5f, 25, 60, 20 }.Select(size => sprite.Resolve(atlas, size))
        );
        // The sprite remembers its regions by size, and must not hand out one from before the
        // atlas was emptied.
        atlas.Empty(coarser: false);
        Assert.NotSame(small, sprite.Resolve(atlas, 20));
    }

    [Fact]
    public void Starting_again_chooses_each_size_afresh_but_paints_only_what_the_atlas_no_longer_holds()
    {
        var atlas = new Atlas(256, 256);
        atlas.BeginFrame(patient: true);
        var sprite = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.White));
        var large = sprite.Resolve(atlas, 64);
        Assert.Same(large, sprite.Resolve(atlas, 50));
        // Cleared so that the count below covers only what is painted after Start.
        atlas.Uploads.Clear();

        // As in an empty atlas, 50 gets pixels of its own; 64 keeps those it has.
        atlas.Start(coarser: false);
        var own = sprite.Resolve(atlas, 50);
        Assert.NotSame(large, own);
        Assert.Same(large, sprite.Resolve(atlas, 64));
        // The only upload has the size of the room made for 50, so 64 was found again without
        // painting.
        Assert.Equal((own.Room.Across, own.Room.Down), (Assert.Single(atlas.Uploads).Width, atlas.Uploads[0].Height));

        // Pixels lost with their row come back at the size they had.
        atlas.ClearPixels();
        Assert.Equal(own.Room, sprite.Resolve(atlas, 50).Room);
        Assert.Single(atlas.Uploads);
    }

    [Fact]
    public void A_frame_s_uploads_share_one_buffer_which_the_next_frame_fills_again()
    {
        var atlas = new Atlas(256, 256);
        atlas.BeginFrame(patient: true);
        var red = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Red));
        var blue = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Blue));
        red.Resolve(atlas, 40);
        blue.Resolve(atlas, 20);
        // Copied, because the list is cleared below while these entries are still compared.
        var waiting = atlas.Uploads.ToArray();
        Assert.Same(waiting[0].Pixels, waiting[1].Pixels);
        // The second picture begins right where the first one's pixels end.
        Assert.Equal(waiting[0].Start + waiting[0].Width * waiting[0].Height, waiting[1].Start);
        // Raw pixels read as uints have red in the lowest byte, so 0xff0000ff is red and
        // 0xffff0000 is blue, the reverse of SKColor's order. A single distinct value means that
        // the margins have the picture's colour too.
        Assert.Equal([0xff0000ffu], waiting[0].Span.ToArray().Distinct());
        Assert.Equal([0xffff0000u], waiting[1].Span.ToArray().Distinct());

        atlas.Uploads.Clear();
        // With Uploads cleared the buffer counts as free, so this picture starts at 0 and paints
        // over what waiting[0] points to. An upload's pixels must be read before then.
        blue.Resolve(atlas, 30);
        var again = Assert.Single(atlas.Uploads);
        Assert.Same(waiting[0].Pixels, again.Pixels);
        Assert.Equal(0, again.Start);
        Assert.Equal([0xffff0000u], again.Span.ToArray().Distinct());

        // A frame that needs more than the buffer holds gets arrays of its own, and the buffer grows for the next.
        atlas = new Atlas(2048, 2048);
        atlas.BeginFrame(patient: true);
        red.Resolve(atlas, 600);
        blue.Resolve(atlas, 20);
        var alone = atlas.Uploads[0];
        // An array of exactly this picture's length is one made for it alone, not the shared
        // buffer.
        Assert.Equal(alone.Width * alone.Height, alone.Pixels.Length);
        atlas.Uploads.Clear();
        // The same load again, with the colours exchanged: both pictures now fit into the one
        // grown buffer.
        blue.Resolve(atlas, 600);
        red.Resolve(atlas, 20);
        var shared = atlas.Uploads.ToArray();
        Assert.Same(shared[0].Pixels, shared[1].Pixels);
        Assert.NotSame(alone.Pixels, shared[0].Pixels);
    }

    [Fact]
    public void A_painter_that_throws_or_leaves_a_save_behind_does_not_shift_the_next_picture()
    {
        var atlas = new Atlas(256, 256);
        atlas.BeginFrame(patient: true);
        var throws = Sprite.Painted(
            Vec2.One,
            canvas =>
            {
                // The exception leaves this save and the tiny clip on the canvas, and a clip that
                // survived would keep the next picture from filling its room.
                canvas.Save();
                canvas.ClipRect(new SKRect(0, 0, 0.1f, 0.1f));
                throw new InvalidOperationException("broken brush");
            }
        );
        var leaves = Sprite.Painted(
            Vec2.One,
            canvas =>
            {
                // This painter returns normally but never restores, so its save and its scale are
                // left for the atlas to undo.
                canvas.Save();
                canvas.Scale(0.25f);
            }
        );
        var red = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Red));

        Assert.Throws<InvalidOperationException>(() => throws.Resolve(atlas, 40));
        leaves.Resolve(atlas, 30);
        foreach (var size in (float[])[40, 20])
        {
            red.Resolve(atlas, size);
            // The newest upload must be red throughout; a leftover clip would leave other values
            // among its pixels.
            Assert.Equal([0xff0000ffu], atlas.Uploads[^1].Span.ToArray().Distinct());
        }
    }

    [Fact]
    public void The_atlas_paints_each_size_as_a_picture_of_its_own_would_be() =>
        Isolated.Run(() =>
        {
            // Gradients under transforms, a clip path, parts, soft discs, and a stroked outline such as a letter's.
            var letter = Sprite.Painted(
                new Vec2(10, 14),
                canvas =>
                {
                    using var path = SKPath.ParseSvgPathData("M2 12 5 2 8 12M3.5 8h3");
                    using var pen = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.StrokeAndFill,
                        StrokeWidth = 1.3f,
                        StrokeJoin = SKStrokeJoin.Round,
                    };
                    canvas.DrawPath(path, pen);
                }
            );
            Sprite[] pictures =
            [
                Sprite.Load("ui/frames/rays"),
                Sprite.Load("hud/dawn"),
                Sprite.Load("hud/chest-body"),
                Sprite.Load("hero/wizard").Parts[^1].Sprite,
                Discs.Soft,
                letter,
            ];
            var atlas = new Atlas(2048, 2048);
            atlas.BeginFrame(patient: true);
            // From large to small, so that a smaller picture is painted where a larger one was before.
            foreach (var pixels in new[] { 300f, 90, 41, 13 })
            foreach (var picture in pictures)
            {
                // Sprites differ in their units, so the scale is taken from the longer side, which
                // comes to the wanted number of pixels.
                var perUnit = pixels / MathF.Max(picture.Size.x, picture.Size.y);
                var region = picture.Resolve(atlas, perUnit);
                var upload = atlas.Uploads[^1];
                // An upload has a margin one pixel wide on every side, which a picture painted
                // alone lacks. An upload 43 wide therefore holds 41 pixels of picture, and its
                // first picture row starts at index 44, past the top margin row and one pixel of
                // the left margin.
                var (across, down) = (upload.Width - 2, upload.Height - 2);
                using var alone = picture.ToBitmap(across, down);
                var expected = MemoryMarshal.Cast<byte, uint>(alone.GetPixelSpan());
                for (var row = 0; row < down; row++)
                    Assert.True(
                        expected
                            .Slice(row * across, across)
                            .SequenceEqual(upload.Span.Slice((row + 1) * upload.Width + 1, across)),
                        $"{picture} at {across} x {down}, row {row}"
                    );
                // Its margins and opacity too, as an atlas that painted nothing larger finds them.
                var lone = picture.Resolve(new Atlas(512, 512), perUnit);
                Assert.Equal((lone.Ink, lone.IsOpaque), (region.Ink, region.IsOpaque));
                atlas.Uploads.Clear();
            }
        });

    [Fact]
    public void A_size_painted_ahead_comes_out_pixel_for_pixel_as_the_atlas_paints_it() =>
        Isolated.Run(() =>
        {
            // Circles each with an opacity of its own, which the painter gives layers of their own, and a part.
            (Sprite Picture, float PerUnit)[] cases =
            [
                (Sprite.Load("walls/cage-ring"), 1),
                (Sprite.Load("walls/cage-ring"), 0.41f),
                (Sprite.Load("hero/wizard").Parts[^1].Sprite, 1.7f),
                (Discs.Soft, 90),
            ];
            foreach (var (picture, perUnit) in cases)
            {
                var atlas = new Atlas(1024, 1024);
                atlas.BeginFrame(patient: true);
                picture.Resolve(atlas, perUnit);
                // Copied, as the second painting may fill the same buffer again.
                var painted = atlas.Uploads[^1].Span.ToArray();

                // PaintAhead's work has to be waited for before the second Resolve; otherwise the
                // atlas could paint the picture itself and the comparison would prove nothing.
                picture.PaintAhead(perUnit);
                Sprite.PaintedAhead.Wait();
                // Without this, Resolve would return the region from the first painting and
                // nothing new would be uploaded.
                atlas.Empty(coarser: false);
                picture.Resolve(atlas, perUnit);
                Assert.True(painted.AsSpan().SequenceEqual(atlas.Uploads[^1].Span), $"{picture} at {perUnit}");
            }
        });

    /// <summary>
    /// The cases are a group that is never closed, a missing viewBox, a pivot that is not numbers,
    /// and a part's pivot with one number in place of two.
    /// </summary>
    [Theory]
    [InlineData("<svg viewBox='0 0 1 1'><g></svg>")]
    [InlineData("<svg/>")]
    [InlineData("<svg viewBox='0 0 1 1' data-pivot='feet'/>")]
    [InlineData("<svg viewBox='0 0 1 1'><g id='arm' data-pivot='1'/></svg>")]
    public void A_faulty_picture_names_its_file(string svg) =>
        Assert.StartsWith("bat.svg", Assert.Throws<ContentException>(() => Sprite.FromSvg("bat.svg", svg)).Message);
}
