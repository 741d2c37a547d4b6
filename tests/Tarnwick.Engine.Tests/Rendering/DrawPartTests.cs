namespace Tarnwick.Engine.Tests;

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
                    draw.Fill(new Rect(i % 100, i % 50, 5, 5), Color.White);
            }
            var atlas = new Atlas();
            var (direct, joined) = (new DrawList(atlas), new DrawList(atlas));
            direct.Begin(pixelsPerUnit: 1);
            joined.Begin(pixelsPerUnit: 1);
            direct.Fill(new Rect(10, 10, 100, 100), Color.White);
            joined.Fill(new Rect(10, 10, 100, 100), Color.White);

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
}
