/*
 * Plays pointer and key input into spawned canvases and checks which widgets react. Input is
 * reported as a state and takes effect in the frame that follows, so Move pairs the two, and Swipe
 * and Click are built from Move. Buttons write their name into a shared list when clicked, which
 * makes the order and number of clicks the result of most tests. Positions are screen pixels,
 * mostly given from Screen.Center, where an unplaced widget lies.
 */
namespace Tarnwick.Engine.Tests.Ui;

public class PointerTests
{
    static UiButton Button(List<string> clicks, string name) =>
        new UiRect().Sized(200).Add(new UiButton { OnClick = () => clicks.Add(name) });

    /// <summary>
    /// One report and one frame: without the frame between them, a second report could replace the
    /// first before any widget had seen it.
    /// </summary>
    static void Move(Vec2 to, bool down)
    {
        Pointer.Report(to, down);
        Frames.Run();
    }

    /// <summary>
    /// Holds the pointer down for frames + 1 steps, both ends included, then lets go at the end
    /// point. With frames: 5 the steps lie at 0, 0.2 and so on up to 1. The count must be at least
    /// 1, as it divides the step.
    /// </summary>
    static void Swipe(Vec2 from, Vec2 to, int frames = 1)
    {
        for (var i = 0; i <= frames; i++)
            Move(Vec2.Lerp(from, to, (float)i / frames), down: true);
        Move(to, down: false);
    }

    static void Click(Vec2 at) => Swipe(at, at);

    [Fact]
    public void A_click_goes_to_the_frontmost_widget_that_may_take_it() =>
        Isolated.Run(() =>
        {
            List<string> clicks = [];
            var front = new UiCanvas { Order = 1 }
                .With(Button(clicks, "front"))
                .Spawn();
            new UiCanvas()
                .With(
                    Button(clicks, "back"),
                    new UiRect { Clips = true }
                        .Sized(50)
                        .With(Button(clicks, "masked"))
                )
                .Spawn();

            Click(Screen.Center);
            // The front canvas still blocks the pointer while it takes no clicks, so the second
            // click is lost and adds no name.
            front.Interactable = false;
            Click(Screen.Center);
            // Now the pointer passes through to the canvas behind, where the masked button lies
            // over its earlier sibling.
            front.BlocksPointer = false;
            Click(Screen.Center);
            // 80 pixels out is beyond the mask, which reaches 25 from the centre, but within the
            // 100 that both buttons reach, so the click falls to the back one.
            Click(Screen.Center + (80, 0));

            Assert.Equal(["front", "masked", "back"], clicks);
        });

    [Fact]
    public void Sliding_off_or_losing_the_widget_is_no_click_for_anyone() =>
        Isolated.Run(() =>
        {
            List<string> clicks = [];
            var left = Button(clicks, "left");
            new UiCanvas().With(left, Button(clicks, "right").At(200, 0)).Spawn();

            // Pressed in the middle of the left button and released in the middle of the right
            // one, which is 200 further on.
            Swipe(Screen.Center, Screen.Center + (200, 0));
            Move(Screen.Center, down: true);
            // Hidden between press and release, with the pointer still in place.
            left.Owner.Active = false;
            Move(Screen.Center, down: false);

            Assert.Empty(clicks);
        });

    [Fact]
    public void A_drag_takes_the_press_from_a_button_then_coasts_and_springs_back_into_range() =>
        Isolated.Run(() =>
        {
            List<string> clicks = [];
            var content = new UiRect().Sized(400, 1000).At(Anchor.Top).With(Button(clicks, "item").Fill());
            var view = new UiRect { Clips = true }
                .Sized(400)
                .With(content)
                .Add(new UiScrollView { Content = content, Vertical = true });
            new UiCanvas().With(view).Spawn();

            // The finger moves 36 pixels a frame and lets go 180 above the centre, still inside
            // the view and over the button, so only the drag can have cancelled the click.
            Swipe(Screen.Center, Screen.Center + (0, 180), frames: 5);
            Assert.InRange(content.AnchoredY, 100, 200);
            Frames.RunFor(3);

            Assert.Empty(clicks);
            // The content is 1000 high in a view of 400, so its range ends at 600, where the
            // normalized position is 0.
            Assert.Equal(600, content.AnchoredY, 0.01f);
            Assert.Equal(0, view.VerticalNormalizedPosition, 0.001f);
        });

    // A world that no one sees may be played in place of this one: neither a press nor a key reaches its screens, and
    // this one's take them again once it plays.
    [Fact]
    public void No_press_or_key_reaches_the_screens_of_a_world_that_no_one_sees() =>
        Isolated.Run(() =>
        {
            List<string> clicks = [];
            new UiCanvas().With(Button(clicks, "seen").PressedBy(Keys.Escape)).Spawn();
            Engine.Scenes.Register(
                "pointer/unseen",
                () => [new UiCanvas().With(Button(clicks, "unseen").PressedBy(Keys.Escape))]
            );
            var unseen = World.Current.Branch(unseen: true);
            // The scene has to be loaded after this, so that it belongs to the unseen world and
            // not to the one on screen.
            unseen.Enter();
            Engine.Scenes.Load("pointer/unseen");
            Frames.Run();

            // Each call could add two names, one from the click and one from Escape. The key is
            // let go at the end, so that the next call presses it anew.
            void PressAndTap()
            {
                Click(Screen.Center);
                Keyboard.Report(Keys.Escape);
                Frames.Run();
                Keyboard.Report(Keys.None);
                Frames.Run();
            }

            PressAndTap();
            // With the branch gone the first world plays again, and the second call alone accounts
            // for both entries.
            unseen.Drop();
            PressAndTap();

            Assert.Equal(["seen", "seen"], clicks);
        });

    [Fact]
    public void A_recycling_list_snaps_to_a_cell_and_keeps_only_a_few_views() =>
        Isolated.Run(() =>
        {
            var content = new UiRect().At(Anchor.LeftEdge);
            var list = new UiRect { Clips = true }
                .Sized(1080, 400)
                .With(content)
                .Add(new UiRecyclingList { Content = content, Horizontal = true });
            new UiCanvas().With(list).Spawn();
            List<string> events = [];
            list.ScrollingChanged += scrolling => events.Add($"{scrolling}");
            list.Snapped += index => events.Add($"{index}");
            list.Source = new Cells(list);
            list.ReloadData();
            list.JumpTo(20);

            // Drags 500 pixels to the left in small steps, most of the way across a 600 wide cell,
            // so the nearest cell to rest on is the next one, 21.
            Swipe((900, 960), (400, 960), frames: 90);
            Frames.RunFor(2);

            // The listeners were attached before the reload and the jump, so this also shows that
            // neither of those raises an event.
            Assert.Equal(["True", "False", "21"], events);
            Assert.Equal(21 * 600, list.ScrollPosition, 0.01f);
            Assert.Equal(540, list.GetCellViewAt(21)!.ScreenCenter.x, 0.01f);
            // A centred cell leaves 240 pixels free on either side, so three of the 50 cells are
            // in sight.
            Assert.InRange(content.Children.Count, 3, 4);
        });

    sealed class Cells(UiRecyclingList list) : IRecyclingListSource
    {
        readonly UiRect _template = new();

        public int GetNumberOfCells() => 50;

        public float GetCellViewSize(int dataIndex) => 600;

        /// <summary>
        /// Views come from the list itself and share one template, which lets it hand out again a
        /// view that has scrolled away.
        /// </summary>
        public UiRect GetCellView(int dataIndex) => list.TakeCell(_template);
    }
}
