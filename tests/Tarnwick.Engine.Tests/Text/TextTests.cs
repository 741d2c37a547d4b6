/*
 * Checks how text is broken into lines, measured, fitted to a box and drawn. The first tests
 * compare break rules, widths, line counts and font sizes. The last one drives a TextBlock and a
 * DrawList by hand, reads the vertices back and turns each quad into a word, so that the drawing
 * order can be compared as one string.
 */
namespace Tarnwick.Engine.Tests.Text;

public class TextTests
{
    static UiText Text(string words) => new(words, new TextStyle(40, Color.White));

    [Theory]
    [InlineData('a', 'b', false)]
    [InlineData(' ', 'b', true)]
    [InlineData(' ', '!', false)]
    [InlineData('-', '5', false)]
    [InlineData('呪', '文', true)]
    [InlineData('す', '。', false)]
    [InlineData('「', '呪', false)]
    [InlineData('주', '문', false)]
    public void Lines_break_where_the_script_allows(char before, char after, bool allowed) =>
        Assert.Equal(allowed, LineBreaks.AllowedBetween(before, after));

    [Fact]
    public void Tags_take_no_room_but_a_stray_bracket_is_shown() =>
        Isolated.Run(() =>
        {
            // The second colour tag is left open, and it too must add no width.
            Assert.Equal(
                Text("12/30").PreferredWidth,
                Text("<color=#86F684>12</color>/<color=green>30").PreferredWidth
            );
            Assert.Equal(Text("ab").PreferredWidth / 2, Text("<size=50%>ab</size>").PreferredWidth, 0.01f);
            // Were the part in brackets taken for a tag, this text would come out narrower than
            // the one without them.
            Assert.True(Text("a <3 b>").PreferredWidth > Text("a 3 b").PreferredWidth);

            Isolated.ExpectError("nothing.svg");
            Assert.True(Text("<sprite=nothing>").PreferredWidth > Text("nothing").PreferredWidth);
        });

    [Fact]
    public void A_text_wraps_before_it_shrinks_and_shrinks_before_it_splits_a_word() =>
        Isolated.Run(() =>
        {
            var wrapped = Text("claim your reward").Sized(240, 100);
            // A single word has no space to wrap at, so a width of 200 has to bring the size below
            // 40 while the line count stays 1.
            var shrunk = Text("Belohnungen").Sized(200, 300);
            var hopeless = Text("far too many words for so small a box").Sized(60, 20);

            Assert.Equal((2, 40), (wrapped.LineCount, wrapped.FittedFontSize));
            Assert.Equal(1, shrunk.LineCount);
            Assert.InRange(shrunk.FittedFontSize, 21, 39);
            Assert.Equal((false, true), (shrunk.Overflows, hopeless.Overflows));
        });

    [Theory]
    [InlineData("opaque", 1, "1 outline, 0 whole, 2 whole, 1 face")]
    [InlineData("fading", 0.5f, "0 outline, 1 outline, 2 outline, 0 face, 1 face, 2 face")]
    [InlineData("in another colour", 1, "0 outline, 1 outline, 2 outline, 0 face, 1 face, 2 face")]
    public void An_opaque_outlined_letter_is_drawn_once_after_the_outlines_it_may_cover_and_before_the_faces(
        string text,
        float opacity,
        string drawn
    ) =>
        Isolated.Run(() =>
        {
            var (outline, face) = (Color.Hex("#1b1430"), new Color(1, 0, 0));
            var block = new TextBlock();
            block.Set("808", FontWeight.Bold);
            block.Arrange(1, 1, Vec2.Zero, wrap: false);
            // The letters are made with a red face, so the case drawn in green cannot use them
            // whole: it draws outlines first and faces after, as the half-transparent case does.
            block.MakeLetters(0.13f, outline, face);
            var draw = new DrawList(new Atlas());
            draw.Begin(pixelsPerUnit: 1);
            var style = new TextStyle(100, text == "in another colour" ? new Color(0, 1, 0) : face)
            {
                Outline = 0.13f,
                OutlineColor = outline,
            };
            block.Draw(draw, new Rect(0, 0, 400, 100), Anchor.Center.Middle, style, opacity);
            draw.End();

            // Each quad is told by its paint, and its letter by where it is centred: the pictures share a centre.
            var quads = draw.Vertices.ToArray().Chunk(6).ToArray();
            // Six vertices make the two triangles of a quad. Rounding their mean x gives a
            // letter's outline and face the same number, and the sorted distinct numbers then
            // index the letters 0, 1 and 2 from left to right.
            var centres = quads.Select(quad => MathF.Round(quad.Average(corner => corner.Position.X))).ToArray();
            var letters = centres.Distinct().Order().ToList();
            // The mask drops the top byte, so a quad at half opacity gets the same name as an
            // opaque one. Red reads as 0x0000FF here because it sits in the lowest byte.
            var kinds = quads.Select(quad =>
                (quad[0].Paint.Color & 0xFFFFFF) switch
                {
                    0xFFFFFF => "whole",
                    0x0000FF or 0x00FF00 => "face",
                    _ => "outline",
                }
            );
            Assert.Equal(
                drawn,
                string.Join(", ", centres.Zip(kinds, (centre, kind) => $"{letters.IndexOf(centre)} {kind}"))
            );
        });
}
