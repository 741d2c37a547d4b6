namespace Tarnwick.Engine.Tests;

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
            Assert.Equal(
                Text("12/30").PreferredWidth,
                Text("<color=#86F684>12</color>/<color=green>30").PreferredWidth
            );
            Assert.Equal(Text("ab").PreferredWidth / 2, Text("<size=50%>ab</size>").PreferredWidth, 0.01f);
            Assert.True(Text("a <3 b>").PreferredWidth > Text("a 3 b").PreferredWidth);

            Isolated.ExpectError("nothing.svg");
            Assert.True(Text("<sprite=nothing>").PreferredWidth > Text("nothing").PreferredWidth);
        });

    [Fact]
    public void A_text_wraps_before_it_shrinks_and_shrinks_before_it_splits_a_word() =>
        Isolated.Run(() =>
        {
            var wrapped = Text("claim your reward").Sized(240, 100);
            var shrunk = Text("Belohnungen").Sized(200, 300);
            var hopeless = Text("far too many words for so small a box").Sized(60, 20);

            Assert.Equal((2, 40), (wrapped.LineCount, wrapped.FittedFontSize));
            Assert.Equal(1, shrunk.LineCount);
            Assert.InRange(shrunk.FittedFontSize, 21, 39);
            Assert.Equal((false, true), (shrunk.Overflows, hopeless.Overflows));
        });
}
