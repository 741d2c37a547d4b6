/*
 * Draws the same quads by two routes and demands equal batches and equal vertices. One test
 * compares drawing straight into a list with drawing into a part that is then appended; the other
 * compares a list that has been through a dense frame with a new one. A frame with a part runs
 * Begin, NewPart, StartPart, the drawing, Append and End, and the results are read after End.
 */
namespace Tarnwick.Engine.Tests.Rendering;

public sealed class DrawPartTests
{
    [Fact]
    public void A_part_joins_its_list_as_if_drawn_there_however_much_it_holds() =>
        Isolated.Run(() =>
        {
            // More than a list makes room for by doubling once.
            const int Quads = 6000;
            static void Crowd(DrawList draw)
            {
                for (var i = 0; i < Quads; i++)
                    draw.Image(Sprite.White, new Rect(i % 100, i % 50, 5, 5), Color.White);
            }
            var atlas = new Atlas();
            // Both lists use one atlas, so a difference cannot come from where the sprite was
            // packed.
            var (direct, joined) = (new DrawList(atlas), new DrawList(atlas));
            direct.Begin(pixelsPerUnit: 1);
            joined.Begin(pixelsPerUnit: 1);
            // A quad ahead of the part makes Append join onto a list that already holds something.
            direct.Image(Sprite.White, new Rect(10, 10, 100, 100), Color.White);
            joined.Image(Sprite.White, new Rect(10, 10, 100, 100), Color.White);

            Crowd(direct);
            var part = joined.NewPart();
            joined.StartPart(part);
            Crowd(part);
            joined.Append(part);
            direct.End();
            joined.End();

            Assert.Equal(direct.Batches.ToArray(), joined.Batches.ToArray());
            Assert.True(direct.Vertices.SequenceEqual(joined.Vertices), "the same vertices, in the same order");
        });

    [Fact]
    public void Room_made_ahead_and_arrays_used_again_show_nothing_of_an_earlier_frame() =>
        Isolated.Run(() =>
        {
            static void Crowd(DrawList draw, int quads, Color color)
            {
                for (var i = 0; i < quads; i++)
                    draw.Image(Sprite.White, new Rect(i % 100, i % 50, 5, 5), color);
            }
            static void Frame(DrawList draw, int quads, Color color, bool inPart)
            {
                draw.Begin(pixelsPerUnit: 1);
                if (inPart)
                {
                    var part = draw.NewPart();
                    draw.StartPart(part);
                    Crowd(part, quads, color);
                    draw.Append(part);
                }
                else
                    Crowd(draw, quads, color);
                draw.End();
            }
            var atlas = new Atlas();
            var reused = new DrawList(atlas);
            // Room for 32768 vertices: at six a quad the dense frame's 72000 go past it, while the
            // light frame's 1800 fit.
            reused.ReserveVertices(1 << 15);
            DrawList.ReserveParts(1);

            // A dense frame through every size of borrowed array, then a light one that takes up what it left.
            Frame(reused, 12_000, Color.Black, inPart: true);
            // White after black, so a vertex left over from the dense frame would show by its
            // colour too.
            Frame(reused, 300, Color.White, inPart: true);
            var fresh = new DrawList(atlas);
            Frame(fresh, 300, Color.White, inPart: false);

            Assert.Equal(fresh.Batches.ToArray(), reused.Batches.ToArray());
            Assert.True(fresh.Vertices.SequenceEqual(reused.Vertices), "only this frame's vertices");
        });
}
