/*
 * Checks the pixel bounds and sizes that widgets end up with, measured from the bottom left of the
 * screen. Each test builds a tree with Box and Stack, spawns it under a canvas and reads the
 * result. Anchored widgets are read right after a change, while stacks are read once a frame has
 * run. Unplaced boxes sit around the screen's centre, (540, 960), and the expected numbers start
 * from there.
 */
namespace Tarnwick.Engine.Tests.Ui;

public class LayoutTests
{
    static UiRect Box(float width, float height) => new UiRect().Sized(width, height);

    static UiRect Stack(Axis axis, params UiRect[] children) =>
        new UiRect { Layout = new StackLayout(axis, 10), Fit = Fit.Both }.With(children);

    [Fact]
    public void Anchored_children_follow_their_parent_and_report_screen_pixels() =>
        Isolated.Run(() =>
        {
            var (corner, inner) = (
                Box(100, 50).At(Anchor.TopRight, -10, -20),
                new UiRect().Fill(new Insets(10, 20, 30, 40))
            );
            var frame = Box(400, 400).With(corner, inner);
            new UiCanvas().With(frame).Spawn();

            frame.Size = (600, 200);
            // The frame now spans 240 to 840 by 860 to 1060. The box's top right corner is 10 left
            // of and 20 below the frame's, at (830, 1040), so its lower left is (730, 990).
            Assert.Equal(new Rect(730, 990, 100, 50), corner.ScreenBounds);
            // Insets run left, top, right, bottom: x is 240 + 10, y is 860 + 40, and the size is
            // 600 - 10 - 30 by 200 - 20 - 40.
            Assert.Equal(new Rect(250, 900, 560, 140), inner.ScreenBounds);

            corner.Position = new Vec3(840, 1060, 0);
            Assert.Equal(Vec2.Zero, corner.AnchoredPosition);
        });

    [Fact]
    public void Nested_stacks_fit_in_one_frame_and_close_up_over_hidden_children() =>
        Isolated.Run(() =>
        {
            var (first, last) = (Box(100, 40), Box(50, 60));
            // The 999 box has a place of its own through At, so the column neither arranges it nor
            // grows around it.
            var column = Stack(Axis.Vertical, Stack(Axis.Horizontal, first, last), Box(20, 20), Box(999, 999).At(0, 0))
                .Padded(5);
            new UiCanvas().With(column).Spawn();
            Frames.Run();
            // The row is 100 + 10 + 50 wide and 60 high. The column adds 5 of padding on each
            // side, and its height is 60 + 10 + 20 plus that padding.
            Assert.Equal(new Vec2(170, 100), column.Size);

            // Switched off while the whole column is hidden, which no hook reports.
            column.Active = false;
            first.Active = false;
            column.Active = true;
            Frames.Run();
            Assert.Equal(new Vec2(60, 100), column.Size);
            Assert.Equal(540, last.ScreenCenter.x);
        });

    [Fact]
    public void Growing_children_share_the_spare_room_and_long_texts_wrap_inside_it() =>
        Isolated.Run(() =>
        {
            var (one, three) = (new UiRect().Growing(), new UiRect().Growing(3));
            var text = new UiText("a long line of words that cannot possibly fit", new TextStyle(40, Color.White));
            var row = Stack(Axis.Horizontal, Box(100, 10), Stack(Axis.Vertical, text)).Wide(410);
            new UiCanvas().With(row, Stack(Axis.Horizontal, one, Box(80, 10), three).Wide(500)).Spawn();
            Frames.Run();

            // Two gaps of 10 and the fixed 80 leave 400 of the 500, shared 1 to 3.
            Assert.Equal((100, 300), (one.Width, three.Width));
            // The box and one gap leave 300 of the 410 for the text.
            Assert.InRange(text.Width, 200, 300);
            // The font stays at 40, so the text has wrapped instead of shrinking, and the row has
            // grown to its height.
            Assert.Equal((40, text.Height), (text.FittedFontSize, row.Height));
        });

    [Fact]
    public void A_clone_of_a_live_widget_lies_exactly_over_it_under_another_parent() =>
        Isolated.Run(() =>
        {
            var label = new UiText("Equip", new TextStyle(40, Color.White)).Fill(8);
            var original = new UiRect().At(Anchor.BottomEdge, 0, 30).Tall(80).With(label);
            var overlay = new UiCanvas().Spawn();
            new UiCanvas().With(Box(400, 400).At(100, 200).Scaled(1.5f).With(original)).Spawn();

            var copy = original.Clone().Spawn(original.Parent);
            // The copy leaves a parent scaled by 1.5 for one that is not, so equal screen bounds
            // show that the move makes up for the scale.
            copy.MoveUnder(overlay);
            Frames.Run();

            Assert.Equal(label.ScreenBounds, copy.Require<UiText>().ScreenBounds);
            Assert.Equal("Equip", copy.Require<UiText>().Text);
        });
}
